using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Bosses;

/// <summary>
/// The exit door of a boss arena. The level hides it until the boss is beaten; then
/// <see cref="MapLevel.FinishLevelBoss"/> shows it, tags it "Door" for the hero to enter and
/// lights its doorway (the fourth child).
/// </summary>
public static class ExitDoorKind
{
    public static readonly Vector2 SIZE = new(1.6f, 2.4f);

    public static void Register(LevelKinds kinds) => kinds.Add(
        new LevelTemplate(C.EXIT_DOOR, TemplateRole.Finish, "the exit door of a boss arena: hidden until the boss is beaten, then the hero walks in to finish the level. The node is the door's centre; it stands on the ground")
        {
            Size = SIZE,
        },
        (o, _) =>
        {
            Area(o, SIZE * new Vector2(0.6f, 1f), Vector2.Zero);
            Shape(Child(o, "Frame"), SIZE, new Color(120, 80, 50), "Default").CornerRadius = 0.5f;
            Shape(Child(o, "Panel", new Vector2(0, -0.1f)), SIZE - new Vector2(0.4f, 0.4f), new Color(90, 55, 35), "Default").CornerRadius = 0.35f;
            Shape(Child(o, "Knob", new Vector2(0.4f, -0.2f)), new Vector2(0.18f), new Color(250, 200, 60), "Default").CornerRadius = 0.09f;
            // Lit when the door opens: the doorway glows.
            var glow = Child(o, "Open", new Vector2(0, -0.1f));
            Shape(glow, SIZE - new Vector2(0.4f, 0.4f), new Color(255, 240, 160), "Default").CornerRadius = 0.35f;
            glow.SetActive(false);
        });
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Gameplay;

/// <summary>The kinds that mark places: groups, checkpoints, revive points, the finish and zoom areas.</summary>
public static class MarkerKinds
{
    /// <summary>Height of a restart point above the ground: the ball's radius.</summary>
    public const float RESTART_HEIGHT = 0.5f;

    /// <summary>Height of the finish's exit line: more than any level stands tall.</summary>
    public const float EXIT_LINE_HEIGHT = 200f;

    private static readonly Vector2 restartArea = new(1, 2.5f);

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(C.GROUP, TemplateRole.Group, "an empty container; its children are placed relative to it")
        {
            TakesChildren = true,
            KeepsOutOfTerrain = false,
        })
        // Both restart nodes are where the hero comes back (the ball's centre); their areas stand on the ground below.
        .Add(new LevelTemplate(C.CHECK_POINT, TemplateRole.Trigger, "a checkpoint flag; the node is where the hero comes back, the ball's centre, so it stands half a unit or more above the ground")
        {
            Tag = LevelVocabulary.TAG_CHECK_POINT,
            Size = restartArea,
        }, (o, _) =>
        {
            Area(o, restartArea, new Vector2(0, restartArea.Y / 2 - RESTART_HEIGHT));
            o.AddComponent<CheckPointFlag>();
            Sprite(o, CheckPointFlag.PICTURE_DOWN, new Vector2(1, 2), new Vector2(0, -RESTART_HEIGHT), "Default");
        })
        .Add(new LevelTemplate(C.REVIVE_POINT, TemplateRole.Trigger, "an unmarked revive point: a revive after passing it puts the hero's centre here")
        {
            Size = restartArea,
        }, (o, _) =>
        {
            Area(o, restartArea, new Vector2(0, restartArea.Y / 2 - RESTART_HEIGHT));
            o.AddComponent<CheckRevive>();
        })
        .Add(new LevelTemplate(C.FINISH, TemplateRole.Finish, "the finish: entering its area ends the level; the hero rolls right to the exit trigger")
        {
            Tag = LevelVocabulary.TAG_COMPLETE,
            Fields =
            [
                TemplateField.Vector("size", new Vector2(2, 4), "the finish area", 0.5f),
                TemplateField.Float("exit", 3, "how far right of the node the NextLevel trigger stands", 1, 20),
            ],
        }, (o, node) => Finish(o, node.Fields.Vector("size"), node.Fields.Float("exit")))
        .Add(new LevelTemplate(C.ZOOM_AREA, TemplateRole.Trigger, "entering it zooms the camera out (size 6) or back in (4.5)")
        {
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Choice("mode", null, "which way the camera zooms", "out", "in"),
                TemplateField.Vector("size", new Vector2(2, 9), "the trigger area", 0.5f),
            ],
        }, (o, node) =>
        {
            o.Tag = node.Fields.String("mode") == "out" ? Constants.TAG_ZOOM_OUT : Constants.TAG_ZOOM_IN;
            Area(o, node.Fields.Vector("size"), Vector2.Zero);
        });

    private static void Finish(GameObject o, Vector2 size, float exit)
    {
        Area(o, size, Vector2.Zero);
        Sprite(o, "obj/finish", new Vector2(2, 2.5f), new Vector2(0, -size.Y / 2), "Default");
        // Confetti bursts from the top of the arch when the hero rolls in.
        for (var i = 0; i < Art.Effects.CONFETTI_COUNT; i++)
        {
            var confetti = Child(o, $"Confetti{i}", new Vector2(i % 2 == 0 ? -0.8f : 0.8f, 2.5f - size.Y / 2)).AddComponent<ParticleSystem>();
            confetti.SortingLayer = Constants.LAYER.EFFECTS;
            confetti.Picture = $"fx/confetti_{i}";
            confetti.Burst = 7;
            confetti.Rate = 0;
            confetti.Loop = false;
            confetti.PlayOnEnable = false;
            confetti.Duration = 0.1f;
            confetti.Direction = i % 2 == 0 ? 110 : 70;
            confetti.Spread = 35;
            confetti.SpeedMin = 4f;
            confetti.SpeedMax = 7f;
            confetti.Gravity = new Vector2(0, -9.81f);
            confetti.Damping = 0.6f;
            confetti.LifetimeMin = 1.2f;
            confetti.LifetimeMax = 1.8f;
            confetti.StartSize = confetti.EndSize = 0.28f;
            confetti.AngularVelocityMin = -360;
            confetti.AngularVelocityMax = 360;
            confetti.EndColor = new Color(255, 255, 255, 0);
        }
        // The exit line reaches far above and below the arch: a hero thrown high over the finish
        // (a cage's push can send it 12 units up) still crosses it, so finishing never depends on a bounce.
        var line = Child(o, "Exit", new Vector2(exit, 0));
        line.Tag = Constants.TAG_NEXTLEVEL;
        Area(line, new Vector2(1, EXIT_LINE_HEIGHT), Vector2.Zero);
    }
}

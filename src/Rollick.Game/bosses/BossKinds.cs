using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Bosses;

/// <summary>
/// The level kinds of this folder (the bosses of the arena levels), in catalogue order. Each kind
/// registers its catalogue entry and its builder side by side from its own file; a new kind joins
/// this list (see docs/gameplay.md, "Adding a kind of level object").
/// </summary>
public static class BossKinds
{
    public static void Register(LevelKinds kinds)
    {
        ExitDoorKind.Register(kinds);
        MonsterKinds.Register(kinds);
        AngryKinds.Register(kinds);
        FactoryKinds.Register(kinds);
        IceKinds.Register(kinds);
    }
}

using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Enemies;

/// <summary>
/// The level kinds of this folder (creatures the hero stomps and that fight back), in catalogue order. Each kind
/// registers its catalogue entry and its builder side by side from its own file; a new kind joins
/// this list (see docs/gameplay.md, "Adding a kind of level object").
/// </summary>
public static class EnemyKinds
{
    public static void Register(LevelKinds kinds)
    {
        TurtleKind.Register(kinds);
        CaterpillarKind.Register(kinds);
        CandyKind.Register(kinds);
        BambooGunKind.Register(kinds);
        SnowmanKind.Register(kinds);
        RollingKind.Register(kinds);
        BombsKind.Register(kinds);
    }
}

namespace Rollick.Game.Gameplay;

/// <summary>The boss of the level being played, once its fight has begun (for the scripts' `@boss.x` triggers); null on other levels.</summary>
public static class LevelBoss
{
    public static IBossFight? Current { get; private set; }

    public static void Began(IBossFight boss) => Current = boss;

    /// <summary>Forgets <paramref name="boss"/> when it is the one noted (a level's objects going away).</summary>
    public static void Gone(IBossFight boss)
    {
        if (ReferenceEquals(Current, boss)) Current = null;
    }
}

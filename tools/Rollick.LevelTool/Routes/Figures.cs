using Rollick.Game.Foundation;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// The fragility a level's route must reach, by world (25 levels a world): 0.8 in worlds 1 and 2,
/// 0.6 in 3 and 4, 0.4 beyond; a level marked hard (`hardLevel`) needs 0.2 less than its world.
/// A boss fight needs at least <see cref="BOSS"/> whatever its world: a player learns its rhythm,
/// and a fight won only with frame-exact timing is not one to ship. Files that are not shipped
/// levels play as level 1, so they need the world-1 figure.
/// </summary>
public static class Figures
{
    public const double BOSS = 0.5;
    public const double HARD_ALLOWANCE = 0.2;

    public static double For(RouteLevel level)
    {
        var world = (level.Number - 1) / Constants.LEVEL_PER_WORLD + 1;
        var figure = world <= 2 ? 0.8 : world <= 4 ? 0.6 : 0.4;
        if (IsHard(level)) figure -= HARD_ALLOWANCE;
        return level.Level.LevelBoss ? Math.Max(figure, BOSS) : figure;
    }

    private static bool IsHard(RouteLevel level) => level.Level.HardLevel;
}

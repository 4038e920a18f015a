namespace Rollick.Game.State;

/// <summary>
/// Row lookup shared by the per-level tables (row level − 1). A level past the end reads the last
/// row and a level below 1 the first: after the last level is finished the level to play next is
/// one past the table, and the popups that price or reward it must not crash.
/// </summary>
internal static class LevelTable
{
    public static T Row<T>(T[] rows, int level)
    {
        if (rows.Length == 0) throw new InvalidOperationException($"the {typeof(T).Name} table has no rows");
        return rows[Math.Clamp(level - 1, 0, rows.Length - 1)];
    }
}

namespace Rollick.Engine.Drawing;

/// <summary>
/// The sorting layers, back to front. The runtime knows "Default" (the world) and "UI" (canvases);
/// the game adds its own around them before it builds any scene. Unknown names sort with "Default".
/// </summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";
    public const string UI = "UI";

    private static readonly List<string> order = [DEFAULT, UI];

    public static IReadOnlyList<string> Order => order;

    /// <summary>Bumped when a layer is added, so cached indices know to look again.</summary>
    internal static int Version { get; private set; }

    public static int IndexOf(string name)
    {
        var i = order.IndexOf(name);
        return i >= 0 ? i : order.IndexOf(DEFAULT);
    }

    /// <summary>Adds a layer just in front of <paramref name="after"/> (or at the front); a known name stays where it is.</summary>
    public static void Add(string name, string? after = null)
    {
        if (order.Contains(name)) return;
        var at = after is null ? order.Count : order.IndexOf(after) + 1;
        order.Insert(at <= 0 ? order.Count : at, name);
        Version++;
    }

    /// <summary>Adds a layer just behind <paramref name="before"/>; a known name stays where it is.</summary>
    public static void AddBehind(string name, string before)
    {
        if (order.Contains(name)) return;
        order.Insert(Math.Max(0, order.IndexOf(before)), name);
        Version++;
    }
}

namespace Rollick.Engine.Drawing;

/// <summary>
/// The sorting layers, back to front. Unknown names sort with "Default". The game may add layers
/// before it builds any scene.
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> order = ["Background", "Default", "Player", "Foreground", "Effects", "UI", "Popup", "Overlay"];

    public static IReadOnlyList<string> Order => order;

    /// <summary>Bumped when a layer is added, so cached indices know to look again.</summary>
    internal static int Version { get; private set; }

    public static int IndexOf(string name)
    {
        var i = order.IndexOf(name);
        return i >= 0 ? i : order.IndexOf("Default");
    }

    /// <summary>Adds a layer just in front of <paramref name="after"/> (or at the front).</summary>
    public static void Add(string name, string? after = null)
    {
        if (order.Contains(name)) return;
        var at = after is null ? order.Count : order.IndexOf(after) + 1;
        order.Insert(at <= 0 ? order.Count : at, name);
        Version++;
    }
}

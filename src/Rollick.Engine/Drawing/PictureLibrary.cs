namespace Rollick.Engine.Drawing;

/// <summary>
/// Every picture the game can draw, by name ("coin", "ui/button_green", "char/Hero/body"). Builders
/// are registered at start and run on first use (or all at once when the window builds its
/// atlas), so headless runs pay nothing for art they never draw.
/// </summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Func<Picture>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture> built = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public IEnumerable<string> Names => builders.Keys;
    public int Count => builders.Count;

    /// <summary>Bumped on each registration, so the atlas knows to grow.</summary>
    public int Version { get; private set; }

    public void Register(string name, Func<Picture> build)
    {
        lock (gate)
        {
            builders[name] = build;
            built.Remove(name);
            Version++;
        }
    }

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>The picture, built on first use; null for an unknown name.</summary>
    public Picture? Get(string name)
    {
        lock (gate)
        {
            if (built.TryGetValue(name, out var p)) return p;
            if (!builders.TryGetValue(name, out var build)) return null;
            p = build();
            built[name] = p;
            return p;
        }
    }
}

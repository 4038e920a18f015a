namespace Rollick.Engine.Drawing;

/// <summary>
/// Every picture the game can draw, by name ("coin", "ui/button_green", "char/Hero/body"). Builders
/// are registered at start and run on first use, so a run pays only for the art it draws. A
/// window's atlas uploads a picture's pixels and then <see cref="Release"/>s them; the library
/// keeps the picture's <see cref="PictureShape"/>, and builds the pixels again from the builder
/// if they are ever asked for (a texture dropped for being idle, a lost device). Builders run
/// outside the library's lock, so several pictures can be built at once on different threads.
/// </summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> prewarm = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public IEnumerable<string> Names => entries.Keys;
    public int Count => entries.Count;

    /// <summary>Bumped on each registration, so the atlas knows to look for replaced pictures.</summary>
    public int Version { get; private set; }

    public void Register(string name, Func<Picture> build)
    {
        lock (gate)
        {
            var registration = entries.TryGetValue(name, out var old) ? old.Registration + 1 : 1;
            entries[name] = new Entry(build, registration);
            Version++;
        }
    }

    public bool Has(string name)
    {
        lock (gate) return entries.ContainsKey(name);
    }

    /// <summary>The picture with its pixels, built on first use (and again after <see cref="Release"/>); null for an unknown name.</summary>
    public Picture? Get(string name)
    {
        Entry? entry;
        lock (gate)
        {
            if (!entries.TryGetValue(name, out entry)) return null;
            if (entry.Built is { } held) return held;
        }
        var picture = entry.Build();
        lock (gate)
        {
            // A picture re-registered while this one was being built keeps its new builder; this caller still gets what it asked for.
            if (entries.TryGetValue(name, out var now) && ReferenceEquals(now, entry))
            {
                entry.Built ??= picture;
                entry.Shape = picture.Shape;
                return entry.Built;
            }
        }
        return picture;
    }

    /// <summary>
    /// The picture's size, pivot and borders; null for an unknown name. Builds the picture the
    /// first time (keeping its pixels for the atlas, which is usually next to ask), never again.
    /// </summary>
    public PictureShape? Describe(string name)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(name, out var entry)) return null;
            if (entry.Shape is { } shape) return shape;
        }
        return Get(name)?.Shape;
    }

    /// <summary>Drops a picture's pixels (the atlas has them on the graphics card); its shape stays known.</summary>
    public void Release(string name)
    {
        lock (gate)
            if (entries.TryGetValue(name, out var entry)) entry.Built = null;
    }

    /// <summary>Whether the library holds the picture's pixels now.</summary>
    public bool HoldsPixels(string name)
    {
        lock (gate) return entries.TryGetValue(name, out var entry) && entry.Built is not null;
    }

    /// <summary>Bytes of pixels the library holds now (pictures built but not uploaded, or built for their shape only).</summary>
    public long HeldPixelBytes
    {
        get
        {
            lock (gate)
            {
                long bytes = 0;
                foreach (var entry in entries.Values) bytes += entry.Built?.Rgba.LongLength ?? 0;
                return bytes;
            }
        }
    }

    /// <summary>The registration a name is at (0 for an unknown name): the atlas compares it to notice a replaced picture.</summary>
    public int RegistrationOf(string name)
    {
        lock (gate) return entries.TryGetValue(name, out var entry) ? entry.Registration : 0;
    }

    /// <summary>
    /// Asks the drawing pass to have these pictures ready before they are first drawn (a scene's
    /// art, at its load): a window builds them together, on every core, at the start of its next
    /// frame. Headless runs ignore the request.
    /// </summary>
    public void Prewarm(IEnumerable<string> names)
    {
        lock (gate)
            foreach (var name in names) prewarm.Add(name);
    }

    /// <summary>Moves the pending prewarm names into <paramref name="into"/>; false when there were none.</summary>
    internal bool TakePrewarm(List<string> into)
    {
        lock (gate)
        {
            if (prewarm.Count == 0) return false;
            into.AddRange(prewarm);
            prewarm.Clear();
            return true;
        }
    }

    private sealed class Entry(Func<Picture> build, int registration)
    {
        public Func<Picture> Build { get; } = build;
        public int Registration { get; } = registration;
        public Picture? Built { get; set; }
        public PictureShape? Shape { get; set; }
    }
}

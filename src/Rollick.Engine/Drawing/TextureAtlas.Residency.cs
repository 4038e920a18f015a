using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

// What stays on the card: once a frame, before anything is drawn, the atlas forgets pictures that
// were registered anew, builds what a scene asked to prewarm, and releases own textures that have
// not been drawn for a while.
internal sealed partial class TextureAtlas
{
    private readonly List<string> prewarmNames = new();
    private readonly List<AtlasRegion> stale = new();
    private int seenVersion = -1;

    /// <summary>Frames begun so far (<see cref="Sync"/> calls).</summary>
    public long Frame { get; private set; }

    /// <summary>Starts a frame against the library. Cheap when nothing was registered or asked for.</summary>
    public void Sync(PictureLibrary library)
    {
        this.library = library;
        Frame++;
        if (library.Version != seenVersion)
        {
            seenVersion = library.Version;
            ForgetReplaced(library);
        }
        if (library.TakePrewarm(prewarmNames)) Prewarm(library);
        ReleaseIdle();
    }

    /// <summary>Drops regions whose picture was registered again; the new one is built when next drawn. Its old page space is not reused.</summary>
    private void ForgetReplaced(PictureLibrary library)
    {
        foreach (var region in regions.Values)
            if (library.RegistrationOf(region.Name) != region.Registration) stale.Add(region);
        foreach (var region in stale) Forget(region);
        stale.Clear();
        // A broken picture that was registered again gets another try.
        failed.Clear();
    }

    private void Prewarm(PictureLibrary library)
    {
        prewarmNames.RemoveAll(name => regions.ContainsKey(name) || failed.Contains(name) || !library.Has(name));
        var built = new Picture?[prewarmNames.Count];
        var errors = new Exception?[prewarmNames.Count];
        var registrations = prewarmNames.Select(library.RegistrationOf).ToArray();
        Parallel.For(0, prewarmNames.Count, i =>
        {
            try { built[i] = library.Get(prewarmNames[i]); }
            catch (Exception e) { errors[i] = e; }
        });
        // Tallest first: the shelves then waste little.
        var order = Enumerable.Range(0, prewarmNames.Count).Where(i => built[i] is not null)
            .OrderByDescending(i => built[i]!.Height).ThenBy(i => prewarmNames[i], StringComparer.Ordinal).ToArray();
        foreach (var i in order) Add(prewarmNames[i], built[i]!, registrations[i]);
        for (var i = 0; i < errors.Length; i++)
            if (errors[i] is { } e) Failed(prewarmNames[i], e);
        if (order.Length > 0)
            Log.Info($"atlas: prewarmed {order.Length} pictures; {regions.Count} on {pages.Count} page(s) and {ownTextures.Count} own texture(s), {TextureBytes / 1048576.0:0.#} MB");
        prewarmNames.Clear();
    }

    private void ReleaseIdle()
    {
        for (var i = ownTextures.Count - 1; i >= 0; i--)
            if (Frame - ownTextures[i].LastDrawnFrame > IdleFrames) Forget(ownTextures[i]);
    }

    private void Forget(AtlasRegion region)
    {
        regions.Remove(region.Name);
        if (!region.OwnTexture) return;
        ownTextures.Remove(region);
        region.Texture.Dispose();
    }
}

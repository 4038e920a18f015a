using Microsoft.Xna.Framework;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

// What stays on the card: once a frame, before anything is drawn, the atlas forgets pictures that
// were registered anew, builds what a scene asked to prewarm, uploads what was built in the
// background for being near the screen, and releases own textures that have been neither drawn
// nor near the screen for a while.
internal sealed partial class TextureAtlas
{
    private readonly List<string> prewarmNames = new();
    private readonly List<AtlasRegion> stale = new();
    private readonly Dictionary<string, (int Registration, Task<Picture?> Build)> building = new(StringComparer.Ordinal);
    private readonly List<string> built = new();
    private int seenVersion = -1;
    private bool prewarming;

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
        if (building.Count > 0) UploadBuilt(library);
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
        // A new scene's first frame names all its art: the old pages go first if it wants little of them.
        if (sceneChangedAfter == Frame - 1) StartOverIfLeftBehind(prewarmNames);
        // A picture named again is in use as much as one drawn: the packing after a scene change
        // keeps it (a reloaded level's other coin frames and faces, which its first frame does not draw).
        foreach (var name in prewarmNames)
            if (regions.TryGetValue(name, out var held)) held.LastDrawnFrame = Frame;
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
        // Every shared picture is placed first, so each page is made or grown once, to its final
        // size, rather than doubling (with a copy of itself) as the pictures go on one by one.
        var spots = new (int Page, Point At)?[built.Length];
        foreach (var i in order)
            if (!IsLarge(built[i]!)) spots[i] = packer.Place(built[i]!.Width, built[i]!.Height);
        for (var page = 0; page < packer.PageCount; page++)
        {
            while (pages.Count <= page) NewPage();
            if (packer.PageDimensions(page).Y != pages[page].Height) Grow(page);
        }
        DisposeRetiredPages();
        prewarming = true;
        foreach (var i in order)
        {
            // Its pixels may go with the next collection while the rest are uploaded.
            var picture = built[i]!;
            built[i] = null;
            Add(prewarmNames[i], picture, registrations[i], spots[i]);
        }
        prewarming = false;
        for (var i = 0; i < errors.Length; i++)
            if (errors[i] is { } e) Failed(prewarmNames[i], e);
        // The pixels are all garbage now; the rest of this long frame need not carry them.
        if (builtSinceCollect >= COLLECT_AFTER_BYTES / 4) ReturnBuildGarbage();
        if (order.Length > 0)
            Log.Info($"atlas: prewarmed {order.Length} pictures; {regions.Count} on {pages.Count} page(s) and {ownTextures.Count} own texture(s), {TextureBytes / 1048576.0:0.#} MB");
        prewarmNames.Clear();
    }

    /// <summary>A picture near the screen but not on it: kept if it is on the card, else built on another thread and uploaded at a later frame's start.</summary>
    public void Prefetch(string name)
    {
        if (regions.TryGetValue(name, out var region))
        {
            region.LastDrawnFrame = Frame;
            return;
        }
        if (library is not { } lib || failed.Contains(name) || building.ContainsKey(name)) return;
        var registration = lib.RegistrationOf(name);
        if (registration == 0) return;
        building[name] = (registration, Task.Run(() => lib.Get(name)));
    }

    /// <summary>Pictures being built in the background now.</summary>
    public int BuildingCount => building.Count;

    private void UploadBuilt(PictureLibrary library)
    {
        foreach (var (name, (registration, task)) in building)
            if (task.IsCompleted) built.Add(name);
        foreach (var name in built)
        {
            var (registration, task) = building[name];
            building.Remove(name);
            if (task.Exception is { } error) Failed(name, error.InnerException ?? error);
            else if (regions.ContainsKey(name) || library.RegistrationOf(name) != registration) library.Release(name);
            else if (task.GetAwaiter().GetResult() is { } picture) Add(name, picture, registration);
        }
        built.Clear();
    }

    private long sceneChangedAfter = -1;

    /// <summary>
    /// Call before the <see cref="Sync"/> of the first frame of a new scene. An own texture the new
    /// scene does not draw (or keep near the screen) in that frame goes at the next one, instead
    /// of holding its megabytes for <see cref="IdleFrames"/> more (the home map's backdrop under a
    /// level), and the shared pages are packed anew if the old scene's pictures fill most of them.
    /// </summary>
    public void SceneChanged() => sceneChangedAfter = Frame;

    private void ReleaseIdle()
    {
        var leftBehind = sceneChangedAfter >= 0 && Frame >= sceneChangedAfter + 2;
        for (var i = ownTextures.Count - 1; i >= 0; i--)
        {
            var drawn = ownTextures[i].LastDrawnFrame;
            if (Frame - drawn > IdleFrames || (leftBehind && drawn <= sceneChangedAfter)) Forget(ownTextures[i]);
        }
        if (!leftBehind) return;
        CompactPages(sceneChangedAfter);
        sceneChangedAfter = -1;
    }

    private void Forget(AtlasRegion region)
    {
        regions.Remove(region.Name);
        if (!region.OwnTexture) return;
        ownTextures.Remove(region);
        region.Texture.Dispose();
    }
}

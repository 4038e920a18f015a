using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// The drawing pass. Each frame it takes the live renderables from the runtime's registry, sorts
/// them (space, sorting layer, order, tree order), clears to the main camera's background, draws
/// the world ones through that camera and then the screen ones in virtual pixels. It only reads
/// the scenes. Steady frames allocate nothing: the queue, the batch and the painter's scratch
/// buffers are reused, and the atlas only builds and uploads pictures the first time they are drawn.
/// </summary>
public sealed class SceneRenderer : IDrawPass
{
    private readonly Runtime runtime;
    private readonly RenderRegistry registry;
    private readonly DrawQueue queue = new();
    private readonly Painter painter;
    private readonly HashSet<IRenderable> failed = new(ReferenceEqualityComparer.Instance);
    private DrawBatch? batch;
    private TextureAtlas? atlas;
    private Scenes.Scene? drawnScene;
    private FontLibrary? fonts;
    private readonly Lazy<FontLibrary> fontFile;
    private bool drewFirstFrame;
    private bool drewGameFrame;
    private int seenAdditions = -1;
    private readonly List<string> wanted = new();
    private readonly List<string> named = new();
    private bool wantEverything;

    public SceneRenderer(Runtime runtime)
    {
        this.runtime = runtime;
        registry = RenderRegistry.For(runtime);
        painter = new Painter();
        runtime.ReportContributors += Report;
        fontFile = new Lazy<FontLibrary>(() => FontLibrary.Load(runtime.Assets.ContentRoot, warm: true), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// Reads the font and lays out a first text with it, on the calling thread: a window's start
    /// does it on another thread while the window opens, so that <see cref="LoadContent"/> and
    /// the first text drawn do not pay for it (about 20 ms, most of it compiling the font's code).
    /// </summary>
    public void PrepareFonts() => _ = fontFile.Value;

    /// <summary>The camera the last frame was drawn through (null when the scenes have none).</summary>
    public Camera? CurrentCamera { get; private set; }

    /// <summary>Renderables drawn in the last frame.</summary>
    public int LastDrawn { get; private set; }

    /// <summary>Draw calls sent in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    internal TextureAtlas? Atlas => atlas;

    /// <summary>False when the font could not be loaded (text is then skipped, and the log says why).</summary>
    internal bool HasFont => fonts?.HasFont == true;

    public void LoadContent(GraphicsDevice device)
    {
        batch = new DrawBatch(device);
        // Pictures are built and uploaded as they are first drawn (or prewarmed), not here.
        atlas = new TextureAtlas(device) { BeforePageChange = batch.Flush, PictureBuilt = runtime.Memory.Request };
        fonts = fontFile.Value;
        painter.Bind(batch, atlas, fonts, new FontQuadSink(batch, device));
    }

    public void Draw(GraphicsDevice device, RenderTarget2D target)
    {
        if (batch is null || atlas is null)
        {
            device.Clear(Color.Black);
            return;
        }
        registry.Fill(queue);
        // A new scene's first frame asks for all its art, on the card or not, so that the atlas
        // can tell whether the old scene's pages are worth keeping.
        var sceneChanged = runtime.Scenes.Active != drawnScene;
        if (sceneChanged)
        {
            drawnScene = runtime.Scenes.Active;
            atlas.SceneChanged();
        }
        if (registry.Additions != seenAdditions) PrewarmNewArt(everything: sceneChanged);
        atlas.Sync(runtime.Pictures);
        var camera = Camera.MainOf(runtime);
        CurrentCamera = camera;
        device.Clear(camera?.Background ?? new Color(40, 44, 70));

        batch.ResetCounters();
        painter.BeginSpace(RenderSpace.World, CameraView.Of(camera));
        for (var i = 0; i < queue.WorldCount; i++) DrawOne(queue[i]);
        painter.BeginSpace(RenderSpace.Screen, default);
        for (var i = queue.WorldCount; i < queue.Count; i++) DrawOne(queue[i]);
        painter.Flush();
        LastDrawn = queue.Count;
        LastDrawCalls = batch.DrawCalls;
        if (!drewGameFrame) LogFirstFrame(game: true);
    }

    public void DrawWaiting(GraphicsDevice device, Hosting.WaitingCard card)
    {
        device.Clear(card.Background);
        if (batch is null) return;
        painter.BeginSpace(RenderSpace.Screen, default);
        painter.Text(card.Title, card.TitleAt, card.TitleStyle);
        painter.Flush();
        if (!drewFirstFrame) LogFirstFrame(game: false);
    }

    /// <summary>
    /// Renderables were added (a scene loaded, objects spawned): the pictures their sprites and
    /// terrain name, and those of the screen canvases' images that are on screen now, that are not
    /// on the card yet are built together, on every core, before this frame draws, rather than one
    /// after another as each is first drawn. Hidden popups and map sections out of view are left
    /// to be built when they show.
    /// </summary>
    private void PrewarmNewArt(bool everything)
    {
        wantEverything = everything;
        seenAdditions = registry.Additions;
        for (var i = 0; i < queue.Count; i++)
            switch (queue[i])
            {
                case SpriteRenderer { Picture: { } p }: WantPicture(p); break;
                case TerrainRenderer t:
                    if (t.FillPicture is { } fill) WantPicture(fill);
                    if (t.EdgePicture is { } edge) WantPicture(edge);
                    break;
                case UI.Canvas { Space: UI.CanvasSpace.Screen, Visible: true } canvas:
                    WantImagesOnScreen(canvas.GameObject);
                    break;
            }
        if (everything) WantSceneArt(runtime.Scenes.Active);
        if (wanted.Count == 0) return;
        runtime.Pictures.Prewarm(wanted);
        wanted.Clear();
    }

    // What play had to build because no prewarm named it (the bench reads this).
    private void Report(System.Text.Json.Nodes.JsonObject report)
    {
        var built = atlas?.BuiltInPlay ?? [];
        report["drawing"] = new System.Text.Json.Nodes.JsonObject
        {
            ["pictures_built_in_play"] = built.Count,
            ["bytes_built_in_play"] = built.Sum(b => b.Bytes),
            ["built_in_play"] = new System.Text.Json.Nodes.JsonArray(built.Take(40).Select(b => (System.Text.Json.Nodes.JsonNode?)b.Name).ToArray()),
        };
    }

    /// <summary>A new scene's art (<see cref="SceneArt"/>); screen canvases keep to what is on screen.</summary>
    private void WantSceneArt(Scenes.Scene scene)
    {
        foreach (var root in scene.Roots) SceneArt.Name(root, named, shownImages: null);
        foreach (var name in named) WantPicture(name);
        named.Clear();
    }

    private void WantImagesOnScreen(Core.GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UI.Image { IsActiveAndEnabled: true, Picture: { Length: > 0 } picture } image && OnScreen(image.Rect.ScreenRect))
                WantPicture(picture);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) WantImagesOnScreen(children[i].GameObject);
    }

    private static bool OnScreen(RectF r) =>
        r.Right >= 0 && r.X <= Hosting.Display.VIRTUAL_WIDTH && r.Bottom >= 0 && r.Y <= Hosting.Display.VIRTUAL_HEIGHT;

    private void WantPicture(string name)
    {
        if (wantEverything || !atlas!.TryFind(name, out _)) wanted.Add(name);
    }

    /// <summary>
    /// Start-up time as the player sees it: from the process starting to the first frame drawn (the
    /// waiting card, when the game was not in yet), and to the first frame of the game's scene.
    /// </summary>
    private void LogFirstFrame(bool game)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var ms = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        if (!drewFirstFrame) Log.Info($"first frame drawn {ms:0} ms after the process started{(game ? "" : " (the waiting card)")}");
        if (game) Log.Info($"first frame of the game drawn {ms:0} ms after the process started; atlas: {atlas!.RegionCount} pictures, {atlas.TextureBytes / 1048576.0:0.#} MB");
        drewFirstFrame = true;
        drewGameFrame |= game;
    }

    private void DrawOne(IRenderable r)
    {
        if (failed.Count > 0 && failed.Contains(r)) return;
        try
        {
            r.Draw(painter);
        }
        catch (Exception e)
        {
            // A renderable that throws is reported once and left out from then on, so one bad piece does not flood the log every frame.
            failed.Add(r);
            runtime.ReportError($"drawing {r}", e);
        }
        painter.AfterRenderable();
    }

    /// <summary>Fills <paramref name="into"/> with what would be drawn now, in order (for tests and tools; no device needed).</summary>
    public void CollectDrawOrder(List<IRenderable> into)
    {
        registry.Fill(queue);
        for (var i = 0; i < queue.Count; i++) into.Add(queue[i]);
        queue.Clear();
    }

    public void Dispose()
    {
        if (atlas is not null)
            Log.Info($"atlas at the end: {atlas.RegionCount} pictures on {atlas.PageCount} page(s) and {atlas.OwnTextureCount} own texture(s), {atlas.TextureBytes / 1048576.0:0.#} MB; the library holds {runtime.Pictures.HeldPixelBytes / 1048576.0:0.#} MB of pixels ({atlas.Describe()})");
        batch?.Dispose();
        atlas?.Dispose();
        fonts?.Dispose();
        batch = null;
        atlas = null;
    }
}

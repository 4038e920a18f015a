using System.Buffers;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// The pictures being drawn, on the graphics card. A picture is built and uploaded the first time
/// it is drawn, synchronously, so it appears in that same frame (or ahead of time, when a scene
/// asks the library to prewarm it); its pixels are then dropped from the library. Small pictures
/// share pages 2048 wide that start 256 tall and double as they fill; pictures with a side over
/// <see cref="LARGE_SIDE"/> (backgrounds) get a texture of their own, released once it has not
/// been drawn for <see cref="IdleFrames"/> frames and built again when next drawn. Each shared
/// picture is surrounded by a copy of its own edge pixels so that filtering at its border never
/// picks up a neighbour; pixels are premultiplied as the pictures are. Each page also holds a small
/// white block that shapes are drawn with, so shapes and pictures share a texture and a batch.
/// Pages are 8-bit RGBA: the art is soft gradients and outlines that 16-bit formats would band.
/// </summary>
internal sealed partial class TextureAtlas : IDisposable
{
    public const int PAGE_SIZE = 2048;
    public const int FIRST_PAGE_HEIGHT = 256;
    public const int PADDING = 2;
    /// <summary>
    /// The largest side a shared picture may have: two such pictures with their padding fill a
    /// page's width. A wider one (a 1024-wide parallax layer) would sit alone on its shelf and
    /// leave the other half empty, so it is better off on a texture of its own.
    /// </summary>
    public const int LARGE_SIDE = PAGE_SIZE / 2 - 2 * PADDING;
    public const int IDLE_FRAMES = 300;
    private const int WHITE_SIZE = 4;

    /// <summary>Pixels built since the last collection after which the build garbage is handed back to the system.</summary>
    public const long COLLECT_AFTER_BYTES = 12L << 20;

    /// <summary>
    /// The same while a prewarm uploads what it built: every picture's pixels are alive at its start
    /// and each upload adds its size on the card, so the garbage goes back in smaller steps.
    /// </summary>
    public const long PREWARM_COLLECT_AFTER_BYTES = 4L << 20;

    private readonly GraphicsDevice device;
    private AtlasPacker packer = NewPacker();
    private readonly List<Texture2D> pages = new();
    private readonly List<Vector2> whiteUvs = new();
    private readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);
    private readonly List<AtlasRegion> ownTextures = new();
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private PictureLibrary? library;
    private long builtSinceCollect;

    public TextureAtlas(GraphicsDevice device)
    {
        this.device = device;
        packer.AddPage();
        NewPage();
    }

    public int PageCount => pages.Count;
    public int RegionCount => regions.Count;

    /// <summary>Pictures on textures of their own now.</summary>
    public int OwnTextureCount => ownTextures.Count;

    /// <summary>Frames after which an undrawn picture's own texture is released.</summary>
    public int IdleFrames { get; set; } = IDLE_FRAMES;

    /// <summary>Called before a page texture is replaced mid-frame (it grew), so vertices batched against the old one are sent first.</summary>
    public Action? BeforePageChange { get; set; }

    /// <summary>Pictures built after their scene's first frame other than by a prewarm: each is a build during play (name, bytes of pixels).</summary>
    public List<(string Name, long Bytes)> BuiltInPlay { get; } = new();

    /// <summary>Called after a picture was built and uploaded (the runtime settles its memory once building stops).</summary>
    public Action? PictureBuilt { get; set; }

    /// <summary>Bytes of pixels on the graphics card: shared pages and own textures.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var p in pages) bytes += 4L * p.Width * p.Height;
            foreach (var r in ownTextures) bytes += 4L * r.Texture.Width * r.Texture.Height;
            return bytes;
        }
    }

    public Texture2D Page(int index) => pages[index];

    /// <summary>The textures now on the card, for the log: each page's size and each own texture's picture and size.</summary>
    public string Describe() =>
        string.Join(", ", pages.Select(p => $"page {p.Width}x{p.Height}").Concat(ownTextures.Select(r => $"{r.Name} {r.Texture.Width}x{r.Texture.Height}")));

    /// <summary>Texture coordinates of the white block on a page.</summary>
    public Vector2 WhiteUv(int page) => whiteUvs[page];

    /// <summary>The white block's coordinates on <paramref name="texture"/> if it is a shared page, else on the first page.</summary>
    public Vector2 WhiteOn(Texture2D? texture, out Texture2D page)
    {
        for (var i = 0; i < pages.Count; i++)
            if (pages[i] == texture && packer.IsShared(i))
            {
                page = pages[i];
                return whiteUvs[i];
            }
        page = pages[0];
        return whiteUvs[0];
    }

    /// <summary>The picture's region, building and uploading it now if it is not on the card; false for an unknown or broken picture.</summary>
    public bool TryGet(string name, out AtlasRegion region)
    {
        if (!regions.TryGetValue(name, out region!) && !Load(name, out region)) return false;
        region.LastDrawnFrame = Frame;
        return true;
    }

    /// <summary>The picture's region if it is on the card now; never builds.</summary>
    public bool TryFind(string name, out AtlasRegion region) => regions.TryGetValue(name, out region!);

    private bool Load(string name, out AtlasRegion region)
    {
        region = null!;
        if (library is null || failed.Contains(name)) return false;
        var registration = library.RegistrationOf(name);
        if (registration == 0) return false;
        Picture? picture;
        try { picture = library.Get(name); }
        catch (Exception e)
        {
            Failed(name, e);
            return false;
        }
        if (picture is null) return false;
        region = Add(name, picture, registration);
        return true;
    }

    private void Failed(string name, Exception e)
    {
        // Reported once: the name is not tried again until it is registered anew.
        failed.Add(name);
        Log.Error($"picture '{name}' could not be built", e);
    }

    private static bool IsLarge(Picture picture) => picture.Width > LARGE_SIDE || picture.Height > LARGE_SIDE;

    /// <param name="placed">Where the packer already put a shared picture (a prewarm places them all before uploading any).</param>
    private AtlasRegion Add(string name, Picture picture, int registration, (int Page, Point At)? placed = null)
    {
        var region = new AtlasRegion(name, picture.Shape, registration) { LastDrawnFrame = Frame };
        if (IsLarge(picture))
        {
            // The sampler clamps at the texture's edge, which is the padding a picture alone needs.
            var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
            texture.SetData(picture.Rgba);
            region.Place(-1, texture, new Rectangle(0, 0, picture.Width, picture.Height));
            ownTextures.Add(region);
        }
        else
        {
            var (page, at) = placed ?? packer.Place(picture.Width, picture.Height);
            while (pages.Count <= page) NewPage();
            if (packer.PageDimensions(page).Y != pages[page].Height) Grow(page);
            Upload(pages[page], picture, at);
            region.Place(page, pages[page], new Rectangle(at.X, at.Y, picture.Width, picture.Height));
        }
        regions[name] = region;
        if (!prewarming && Frame >= sceneChangedAfter + 2) BuiltInPlay.Add((name, picture.Rgba.LongLength));
        library?.Release(name);
        builtSinceCollect += picture.Rgba.Length;
        if (builtSinceCollect >= (prewarming ? PREWARM_COLLECT_AFTER_BYTES : COLLECT_AFTER_BYTES)) ReturnBuildGarbage();
        PictureBuilt?.Invoke();
        return region;
    }

    /// <summary>
    /// Building pictures leaves their pixel arrays and SkiaSharp's scratch as garbage, which the
    /// collector would keep as committed heap for a long while; only a burst of building (a scene's
    /// art on its first frame, a background) comes here, and that frame is already a long one.
    /// </summary>
    private void ReturnBuildGarbage()
    {
        builtSinceCollect = 0;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void NewPage()
    {
        var index = pages.Count;
        // Left uncleared (a reused one keeps the last scene's pixels): only the padded pictures' own pixels are ever sampled.
        var texture = TakeRetiredPage(index) ?? new Texture2D(device, packer.PageDimensions(index).X, packer.PageDimensions(index).Y, false, SurfaceFormat.Color);
        var dims = packer.PageDimensions(index);
        pages.Add(texture);
        whiteUvs.Add(Vector2.Zero);
        if (!packer.IsShared(index)) return;
        // The packer keeps the top-left corner of every shared page free: a white block whose centre shapes sample.
        var white = new byte[WHITE_SIZE * WHITE_SIZE * 4];
        Array.Fill(white, (byte)255);
        Upload(texture, new Picture(WHITE_SIZE, WHITE_SIZE, white), new Point(PADDING, PADDING));
        whiteUvs[index] = WhiteCentre(dims);
    }

    private static Vector2 WhiteCentre(Point pageSize) => new Vector2(PADDING + WHITE_SIZE / 2f, PADDING + WHITE_SIZE / 2f) / new Vector2(pageSize.X, pageSize.Y);

    /// <summary>Moves a page onto a taller texture (the packer grew it): its pixels are copied on the card side, its regions re-pointed.</summary>
    private void Grow(int page)
    {
        BeforePageChange?.Invoke();
        var old = pages[page];
        var dims = packer.PageDimensions(page);
        var texture = new Texture2D(device, dims.X, dims.Y, false, SurfaceFormat.Color);
        // A plain array, not a pooled one: a pool would keep page-sized buffers alive for good.
        var data = new byte[old.Width * old.Height * 4];
        old.GetData(data);
        texture.SetData(0, new Rectangle(0, 0, old.Width, old.Height), data, 0, data.Length);
        pages[page] = texture;
        whiteUvs[page] = WhiteCentre(dims);
        foreach (var region in regions.Values)
            if (region.Page == page) region.Place(page, texture, region.Bounds);
        old.Dispose();
    }

    /// <summary>
    /// Writes the picture into the page straight from its own pixels, then its extruded border as
    /// four thin strips: no page-sized scratch buffer, pooled or not, is ever made for it.
    /// </summary>
    private static void Upload(Texture2D texture, Picture picture, Point at)
    {
        var w = picture.Width;
        var h = picture.Height;
        var src = picture.Rgba;
        texture.SetData(0, new Rectangle(at.X, at.Y, w, h), src, 0, w * h * 4);

        // Top and bottom: the first and last rows, repeated, with the corner pixels carried out sideways.
        var row = (w + 2 * PADDING) * 4;
        var strip = ArrayPool<byte>.Shared.Rent(Math.Max(row * PADDING, PADDING * h * 4));
        try
        {
            for (var side = 0; side < 2; side++)
            {
                var sy = side == 0 ? 0 : h - 1;
                for (var y = 0; y < PADDING; y++) ExtrudedRow(src, w, sy, strip.AsSpan(y * row, row));
                texture.SetData(0, new Rectangle(at.X - PADDING, side == 0 ? at.Y - PADDING : at.Y + h, w + 2 * PADDING, PADDING), strip, 0, row * PADDING);
            }
            // Left and right: each row's edge pixel, repeated.
            for (var side = 0; side < 2; side++)
            {
                var sx = side == 0 ? 0 : w - 1;
                for (var y = 0; y < h; y++)
                    for (var x = 0; x < PADDING; x++)
                        Buffer.BlockCopy(src, (y * w + sx) * 4, strip, (y * PADDING + x) * 4, 4);
                texture.SetData(0, new Rectangle(side == 0 ? at.X - PADDING : at.X + w, at.Y, PADDING, h), strip, 0, PADDING * h * 4);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(strip);
        }
    }

    /// <summary>Row <paramref name="sy"/> of the picture with <see cref="PADDING"/> copies of its end pixels on either side.</summary>
    private static void ExtrudedRow(byte[] src, int w, int sy, Span<byte> into)
    {
        var line = src.AsSpan(sy * w * 4, w * 4);
        line.CopyTo(into[(PADDING * 4)..]);
        for (var x = 0; x < PADDING; x++)
        {
            line[..4].CopyTo(into[(x * 4)..]);
            line[^4..].CopyTo(into[((PADDING + w + x) * 4)..]);
        }
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        DisposeRetiredPages();
        foreach (var r in ownTextures) r.Texture.Dispose();
        pages.Clear();
        ownTextures.Clear();
        regions.Clear();
    }
}

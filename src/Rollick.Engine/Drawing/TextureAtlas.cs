using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Every picture of the library on a few large textures. Built at load from all registered
/// pictures (tallest first), and grown when pictures are registered later. Each picture is
/// surrounded by a copy of its own edge pixels so that filtering at its border never picks up a
/// neighbour; pixels are premultiplied as the pictures are. Each page also holds a small white
/// block that shapes are drawn with, so shapes and pictures share a texture and a batch.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PAGE_SIZE = 2048;
    public const int PADDING = 2;
    private const int WHITE_SIZE = 4;

    private readonly GraphicsDevice device;
    private readonly AtlasPacker packer = new(PAGE_SIZE, PADDING, WHITE_SIZE + 2 * PADDING);
    private readonly List<Texture2D> pages = new();
    private readonly List<Vector2> whiteUvs = new();
    private readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);
    private int seenVersion = -1;

    public TextureAtlas(GraphicsDevice device)
    {
        this.device = device;
        packer.AddPage();
        NewPage();
    }

    public int PageCount => pages.Count;
    public int RegionCount => regions.Count;

    public Texture2D Page(int index) => pages[index];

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

    public bool TryGet(string name, out AtlasRegion region) => regions.TryGetValue(name, out region!);

    /// <summary>Adds pictures registered (or re-registered) since the last call. Cheap when nothing changed.</summary>
    public void Sync(PictureLibrary library)
    {
        if (library.Version == seenVersion) return;
        seenVersion = library.Version;
        var fresh = new List<(string Name, Picture Picture)>();
        foreach (var name in library.Names)
        {
            Picture? picture;
            try { picture = library.Get(name); }
            catch (Exception e)
            {
                Log.Error($"picture '{name}' could not be built", e);
                continue;
            }
            if (picture is null) continue;
            if (regions.TryGetValue(name, out var had) && ReferenceEquals(had.Picture, picture)) continue;
            fresh.Add((name, picture));
        }
        if (fresh.Count == 0) return;
        fresh.Sort(static (a, b) => b.Picture.Height != a.Picture.Height ? b.Picture.Height.CompareTo(a.Picture.Height) : string.CompareOrdinal(a.Name, b.Name));
        foreach (var (name, picture) in fresh) Add(name, picture);
    }

    private void Add(string name, Picture picture)
    {
        var (page, at) = packer.Place(picture.Width, picture.Height);
        while (pages.Count <= page) NewPage();
        var texture = pages[page];
        Upload(texture, picture, at);
        var size = new Vector2(texture.Width, texture.Height);
        var bounds = new Rectangle(at.X, at.Y, picture.Width, picture.Height);
        regions[name] = new AtlasRegion(picture, page, texture, bounds,
            new Vector2(bounds.Left, bounds.Top) / size, new Vector2(bounds.Right, bounds.Bottom) / size);
    }

    private void NewPage()
    {
        var index = pages.Count;
        var dims = packer.PageDimensions(index);
        var texture = new Texture2D(device, dims.X, dims.Y, false, SurfaceFormat.Color);
        texture.SetData(new byte[dims.X * dims.Y * 4]);
        pages.Add(texture);
        whiteUvs.Add(Vector2.Zero);
        if (!packer.IsShared(index)) return;
        // The packer keeps the top-left corner of every shared page free: a white block whose centre shapes sample.
        var white = new byte[WHITE_SIZE * WHITE_SIZE * 4];
        Array.Fill(white, (byte)255);
        Upload(texture, new Picture(WHITE_SIZE, WHITE_SIZE, white), new Point(PADDING, PADDING));
        whiteUvs[index] = new Vector2(PADDING + WHITE_SIZE / 2f, PADDING + WHITE_SIZE / 2f) / new Vector2(dims.X, dims.Y);
    }

    /// <summary>Writes the picture and its extruded border into the page.</summary>
    private static void Upload(Texture2D texture, Picture picture, Point at)
    {
        var w = picture.Width + 2 * PADDING;
        var h = picture.Height + 2 * PADDING;
        var data = new byte[w * h * 4];
        var src = picture.Rgba;
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp(y - PADDING, 0, picture.Height - 1);
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Clamp(x - PADDING, 0, picture.Width - 1);
                Buffer.BlockCopy(src, (sy * picture.Width + sx) * 4, data, (y * w + x) * 4, 4);
            }
        }
        texture.SetData(0, new Rectangle(at.X - PADDING, at.Y - PADDING, w, h), data, 0, data.Length);
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

// After a scene change: shared pages keep the pictures of every scene drawn so far, since a
// picture's place on a page is never given back. When the pictures the new scene has not drawn
// (nor kept near the screen) fill a quarter of the pages' area or more, the pages are packed
// anew with only the pictures in use, copied across on the card; the others are built again if
// they are ever drawn. It costs a read of each page and a copy per picture, once, in the frame
// after the scene's first, which a load has made a long one already.
internal sealed partial class TextureAtlas
{
    private static AtlasPacker NewPacker() => new(PAGE_SIZE, PADDING, WHITE_SIZE + 2 * PADDING, FIRST_PAGE_HEIGHT);

    /// <summary>Repacks the shared pages when pictures not drawn since <paramref name="since"/> fill a quarter of their area or more.</summary>
    private void CompactPages(long since)
    {
        long pageArea = 0, leftArea = 0;
        for (var p = 0; p < pages.Count; p++)
            if (packer.IsShared(p)) pageArea += (long)pages[p].Width * pages[p].Height;
        var kept = new List<AtlasRegion>();
        foreach (var region in regions.Values)
        {
            if (region.OwnTexture) continue;
            if (region.LastDrawnFrame > since) kept.Add(region);
            else leftArea += (long)(region.Bounds.Width + 2 * PADDING) * (region.Bounds.Height + 2 * PADDING);
        }
        if (leftArea * 4 < pageArea) return;

        BeforePageChange?.Invoke();
        var fresh = NewPacker();
        fresh.AddPage();
        // Tallest first: the shelves then waste little.
        kept.Sort((a, b) => b.Bounds.Height != a.Bounds.Height ? b.Bounds.Height.CompareTo(a.Bounds.Height) : string.CompareOrdinal(a.Name, b.Name));
        var spots = kept.ConvertAll(r => fresh.Place(r.Bounds.Width, r.Bounds.Height));

        var oldPages = pages.ToArray();
        var oldPixels = new byte[oldPages.Length][];
        var droppedCount = regions.Count - kept.Count - ownTextures.Count;
        pages.Clear();
        whiteUvs.Clear();
        packer = fresh;
        for (var p = 0; p < packer.PageCount; p++) NewPage();
        for (var i = 0; i < kept.Count; i++)
        {
            var region = kept[i];
            var (page, at) = spots[i];
            var from = region.Page;
            // Read each old page once; a rectangle read would fetch the whole texture each time.
            var source = oldPixels[from] ??= ReadPage(oldPages[from]);
            CopyPadded(source, oldPages[from].Width, region.Bounds, pages[page], at);
            region.Place(page, pages[page], new Rectangle(at.X, at.Y, region.Bounds.Width, region.Bounds.Height));
        }
        foreach (var region in regions.Values)
            if (!region.OwnTexture && region.LastDrawnFrame <= since) stale.Add(region);
        foreach (var region in stale) regions.Remove(region.Name);
        stale.Clear();
        foreach (var page in oldPages) page.Dispose();
        Log.Info($"atlas: pages packed anew after a scene change; {kept.Count} pictures kept, {droppedCount} dropped, {TextureBytes / 1048576.0:0.#} MB");
    }

    private static byte[] ReadPage(Texture2D page)
    {
        // A plain array, not a pooled one: a pool would keep page-sized buffers alive for good.
        var data = new byte[page.Width * page.Height * 4];
        page.GetData(data);
        return data;
    }

    /// <summary>Copies a region with its padding ring from a page's pixels onto another page.</summary>
    private static void CopyPadded(byte[] source, int sourceWidth, Rectangle bounds, Texture2D into, Point at)
    {
        var w = bounds.Width + 2 * PADDING;
        var h = bounds.Height + 2 * PADDING;
        var block = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            Buffer.BlockCopy(source, ((bounds.Y - PADDING + y) * sourceWidth + bounds.X - PADDING) * 4, block, y * w * 4, w * 4);
        into.SetData(0, new Rectangle(at.X - PADDING, at.Y - PADDING, w, h), block, 0, block.Length);
    }
}

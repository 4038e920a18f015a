using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Places rectangles on square pages with shelves: each shelf is as tall as the first rectangle put
/// on it, rectangles go left to right, and a new shelf opens below when a row is full. Fed tallest
/// first it wastes little. Every placed rectangle keeps <see cref="Padding"/> pixels of its own
/// border around it, so filtering never reaches a neighbour.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<Page> pages = new();

    /// <param name="reserved">A square kept free at the top-left of every shared page (padding included), for the page's own use.</param>
    public AtlasPacker(int pageSize, int padding, int reserved = 0)
    {
        Reserved = reserved;
        if (pageSize < 16) throw new ArgumentOutOfRangeException(nameof(pageSize), pageSize, "atlas pages must be at least 16 pixels");
        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }
    public int Reserved { get; }
    public int Padding { get; }
    public int PageCount => pages.Count;

    /// <summary>The page size of each page (pages for pictures bigger than <see cref="PageSize"/> are their own size).</summary>
    public Point PageDimensions(int page) => pages[page].Size;

    /// <summary>Opens an empty shared page and returns its number.</summary>
    public int AddPage()
    {
        pages.Add(new Page(new Point(PageSize, PageSize), shared: true) { X = Reserved, ShelfHeight = Reserved });
        return pages.Count - 1;
    }

    /// <summary>Places a rectangle of the given size; returns its page and its top-left corner inside the padding.</summary>
    public (int Page, Point At) Place(int width, int height)
    {
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        if (w > PageSize || h > PageSize)
        {
            // Too big for a shared page: it gets a page of its own.
            pages.Add(new Page(new Point(w, h), shared: false));
            return (pages.Count - 1, new Point(Padding, Padding));
        }
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Shared && TryPlace(pages[i], w, h, out var at))
                return (i, new Point(at.X + Padding, at.Y + Padding));
        var page = AddPage();
        TryPlace(pages[page], w, h, out var first);
        return (page, new Point(first.X + Padding, first.Y + Padding));
    }

    private bool TryPlace(Page page, int w, int h, out Point at)
    {
        var emptyShelf = page.X == 0;
        var shelf = emptyShelf ? Math.Max(page.ShelfHeight, h) : page.ShelfHeight;
        if (page.X + w <= PageSize && h <= shelf && page.Y + shelf <= PageSize)
        {
            page.ShelfHeight = shelf;
            at = new Point(page.X, page.Y);
            page.X += w;
            return true;
        }
        var nextY = page.Y + page.ShelfHeight;
        if (nextY + h > PageSize) { at = default; return false; }
        page.Y = nextY;
        page.ShelfHeight = h;
        at = new Point(0, nextY);
        page.X = w;
        return true;
    }

    /// <summary>Whether a page takes many pictures (and has the reserved corner), or holds one oversized picture.</summary>
    public bool IsShared(int page) => pages[page].Shared;

    private sealed class Page(Point size, bool shared)
    {
        public Point Size { get; } = size;
        public bool Shared { get; } = shared;
        public int X { get; set; }
        public int Y { get; set; }
        public int ShelfHeight { get; set; }
    }
}

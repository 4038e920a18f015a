using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Places rectangles on square pages with shelves: each shelf is as tall as the rectangle that
/// opened it, and rectangles go left to right. A rectangle takes the lowest open shelf it fits
/// that is not more than twice its height (so small pictures arriving after tall ones, in the
/// order they are first drawn, fill a row of their own kind instead of opening a tall shelf each
/// time), else a new shelf below the others, else any shelf it fits. Every placed rectangle keeps <see cref="Padding"/> pixels of its own
/// border around it, so filtering never reaches a neighbour. Shared pages are
/// <see cref="PageSize"/> wide and may start shorter (<see cref="FirstHeight"/>): a page doubles
/// its height when a rectangle does not fit, up to square, before a new page is opened.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<Page> pages = new();

    /// <param name="reserved">A square kept free at the top-left of every shared page (padding included), for the page's own use.</param>
    public AtlasPacker(int pageSize, int padding, int reserved = 0)
        : this(pageSize, padding, reserved, pageSize) { }

    /// <param name="firstHeight">The height a shared page starts at (it doubles as needed, up to <paramref name="pageSize"/>).</param>
    public AtlasPacker(int pageSize, int padding, int reserved, int firstHeight)
    {
        Reserved = reserved;
        if (pageSize < 16) throw new ArgumentOutOfRangeException(nameof(pageSize), pageSize, "atlas pages must be at least 16 pixels");
        if (firstHeight < Math.Max(16, reserved) || firstHeight > pageSize)
            throw new ArgumentOutOfRangeException(nameof(firstHeight), firstHeight, $"a page's first height must lie between {Math.Max(16, reserved)} and the page size {pageSize}");
        PageSize = pageSize;
        Padding = padding;
        FirstHeight = firstHeight;
    }

    public int FirstHeight { get; }

    public int PageSize { get; }
    public int Reserved { get; }
    public int Padding { get; }
    public int PageCount => pages.Count;

    /// <summary>The size of each page now (pages for pictures bigger than <see cref="PageSize"/> are their own size; shared pages grow).</summary>
    public Point PageDimensions(int page) => pages[page].Size;

    /// <summary>Opens an empty shared page and returns its number.</summary>
    public int AddPage()
    {
        var page = new Page(new Point(PageSize, FirstHeight), shared: true) { Bottom = Reserved };
        if (Reserved > 0) page.Shelves.Add(new Shelf { Y = 0, Height = Reserved, X = Reserved });
        pages.Add(page);
        return pages.Count - 1;
    }

    /// <summary>Places a rectangle of the given size; returns its page and its top-left corner inside the padding.</summary>
    public (int Page, Point At) Place(int width, int height)
    {
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        // Too big for a shared page (whose first shelf starts below the reserved corner): it gets a page of its own.
        if (w > PageSize || h > PageSize - Reserved)
        {
            pages.Add(new Page(new Point(w, h), shared: false));
            return (pages.Count - 1, new Point(Padding, Padding));
        }
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Shared && TryPlace(pages[i], w, h, out var at))
                return (i, new Point(at.X + Padding, at.Y + Padding));
        // No page has room at its size: let the first one that can grow take it, else a new page.
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Shared && TryGrowInto(pages[i], w, h, out var at))
                return (i, new Point(at.X + Padding, at.Y + Padding));
        var page = AddPage();
        if (!TryPlace(pages[page], w, h, out var first) && !TryGrowInto(pages[page], w, h, out first))
            throw new InvalidOperationException($"a {width}x{height} picture does not fit an empty {PageSize} pixel page");
        return (page, new Point(first.X + Padding, first.Y + Padding));
    }

    private bool TryGrowInto(Page page, int w, int h, out Point at)
    {
        while (page.Size.Y < PageSize)
        {
            page.Size = new Point(PageSize, Math.Min(PageSize, page.Size.Y * 2));
            if (TryPlace(page, w, h, out at)) return true;
        }
        at = default;
        return false;
    }

    private bool TryPlace(Page page, int w, int h, out Point at)
    {
        var best = BestShelf(page, w, h, maxWaste: true);
        if (best is null && page.Bottom + h <= page.Size.Y)
        {
            best = new Shelf { Y = page.Bottom, Height = h };
            page.Shelves.Add(best);
            page.Bottom += h;
        }
        best ??= BestShelf(page, w, h, maxWaste: false);
        if (best is null)
        {
            at = default;
            return false;
        }
        at = new Point(best.X, best.Y);
        best.X += w;
        return true;
    }

    /// <summary>The lowest shelf with room for the rectangle; with <paramref name="maxWaste"/>, only one at most twice its height.</summary>
    private Shelf? BestShelf(Page page, int w, int h, bool maxWaste)
    {
        Shelf? best = null;
        foreach (var shelf in page.Shelves)
        {
            if (shelf.X + w > PageSize || h > shelf.Height || (maxWaste && shelf.Height > 2 * h)) continue;
            if (best is null || shelf.Height < best.Height) best = shelf;
        }
        return best;
    }

    /// <summary>Whether a page takes many pictures (and has the reserved corner), or holds one oversized picture.</summary>
    public bool IsShared(int page) => pages[page].Shared;

    private sealed class Page(Point size, bool shared)
    {
        public Point Size { get; set; } = size;
        public bool Shared { get; } = shared;
        public List<Shelf> Shelves { get; } = new();

        /// <summary>Where the next shelf opens.</summary>
        public int Bottom { get; set; }
    }

    private sealed class Shelf
    {
        public int Y { get; init; }
        public int Height { get; init; }
        public int X { get; set; }
    }
}

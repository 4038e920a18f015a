using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

public sealed class AtlasPackerTests
{
    // Pages that start short and grow (first height under the page size) take pictures in the order
    // they are first drawn, not tallest first.
    [Theory]
    [InlineData(1, 300, 8, 120, 1024, true)]
    [InlineData(2, 60, 200, 400, 1024, true)]
    [InlineData(3, 500, 2, 40, 1024, true)]
    [InlineData(4, 300, 8, 120, 64, false)]
    [InlineData(5, 60, 200, 400, 16, false)]
    [InlineData(6, 500, 2, 40, 32, true)]
    public void Every_picture_is_placed_inside_a_page_without_touching_another(int seed, int count, int minSide, int maxSide, int firstHeight, bool tallestFirst)
    {
        const int PAGE = 1024, PAD = 2, RESERVED = 8;
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => new Point(random.Next(minSide, maxSide), random.Next(minSide, maxSide))).ToList();
        if (tallestFirst) sizes = sizes.OrderByDescending(s => s.Y).ToList();
        sizes.Add(new Point(PAGE + 10, 30));

        var packer = new AtlasPacker(PAGE, PAD, RESERVED, firstHeight);
        var placed = sizes.Select(s => (Size: s, Spot: packer.Place(s.X, s.Y))).ToList();

        foreach (var (size, (page, at)) in placed)
        {
            var bounds = packer.PageDimensions(page);
            Assert.True(at.X - PAD >= 0 && at.Y - PAD >= 0 && at.X + size.X + PAD <= bounds.X && at.Y + size.Y + PAD <= bounds.Y, $"{size} at {at} leaves page {page} of {bounds}");
            if (packer.IsShared(page)) Assert.False(at.X - PAD < RESERVED && at.Y - PAD < RESERVED, $"{size} at {at} is in the reserved corner");
        }
        foreach (var group in placed.GroupBy(p => p.Spot.Page))
        {
            var rects = group.Select(p => new Rectangle(p.Spot.At.X - PAD, p.Spot.At.Y - PAD, p.Size.X + 2 * PAD, p.Size.Y + 2 * PAD)).ToList();
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                    Assert.False(rects[i].Intersects(rects[j]), $"page {group.Key}: {rects[i]} overlaps {rects[j]}");
        }
        Assert.False(packer.IsShared(placed[^1].Spot.Page), "a picture wider than a page gets a page of its own");
    }

    [Fact]
    public void A_short_page_doubles_its_height_before_a_second_page_opens()
    {
        var packer = new AtlasPacker(1024, 2, 8, 64);
        packer.AddPage();
        Assert.Equal(new Point(1024, 64), packer.PageDimensions(0));
        var heights = new List<int> { 64 };
        // 60 tall with padding: one shelf per row of ten, so rows fill the page downwards.
        for (var i = 0; i < 160; i++)
        {
            var (page, _) = packer.Place(96, 56);
            Assert.Equal(0, page);
            if (heights.Count == 0 || heights[^1] != packer.PageDimensions(0).Y) heights.Add(packer.PageDimensions(0).Y);
        }
        Assert.Equal([64, 128, 256, 512, 1024], heights);
        Assert.Equal(1, packer.Place(96, 56).Page);
        // Its first shelf lies below the reserved corner: 8 + 60 needs the second height.
        Assert.Equal(new Point(1024, 128), packer.PageDimensions(1));
    }

    [Fact]
    public void Small_pictures_arriving_between_tall_ones_share_rows_instead_of_opening_a_row_each()
    {
        // In the order a scene first draws them: a tall picture, then a run of small ones, again and
        // again. Tallest first this packs into 560 rows (one row of tall ones, four of small ones).
        var packer = new AtlasPacker(2048, 2, 8, 256);
        packer.AddPage();
        for (var round = 0; round < 10; round++)
        {
            Assert.Equal(0, packer.Place(200, 300).Page);
            for (var i = 0; i < 6; i++) Assert.Equal(0, packer.Place(120, 60).Page);
        }
        Assert.Equal(1024, packer.PageDimensions(0).Y);
    }
}

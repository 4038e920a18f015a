using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

public sealed class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 300, 8, 120)]
    [InlineData(2, 60, 200, 400)]
    [InlineData(3, 500, 2, 40)]
    public void Every_picture_is_placed_inside_a_page_without_touching_another(int seed, int count, int minSide, int maxSide)
    {
        const int PAGE = 1024, PAD = 2, RESERVED = 8;
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => new Point(random.Next(minSide, maxSide), random.Next(minSide, maxSide)))
            .OrderByDescending(s => s.Y).ToList();
        sizes.Add(new Point(PAGE + 10, 30));

        var packer = new AtlasPacker(PAGE, PAD, RESERVED);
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
}

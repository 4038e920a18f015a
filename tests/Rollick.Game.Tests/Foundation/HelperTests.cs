/*
 * Pins down the small helpers for weighted draws, countdown texts, text filters, points along a
 * direction, shuffling and JSON arrays. The tests need no running game: they pass values in and
 * compare the results. Where chance is involved a seeded Random is handed in, which keeps a run
 * repeatable.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Foundation;

public sealed class HelperTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, 2)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 7, 0 }, 1)]
    public void A_single_positive_weight_or_none_decides_the_draw(int[] weights, int expected)
    {
        var random = new Random(3);
        // Repeated 50 times to show that chance plays no part: a zero weight is not drawn, and
        // with no positive weight, or no weights at all, the result is index 0.
        for (var i = 0; i < 50; i++) Assert.Equal(expected, Helper.RandomByWeight(weights, random));
    }

    [Fact]
    public void Draws_follow_the_weights()
    {
        var random = new Random(11);
        var counts = new int[3];
        for (var i = 0; i < 40_000; i++) counts[Helper.RandomByWeight(new[] { 1, 3, 0 }, random)]++;
        Assert.Equal(0, counts[2]);
        // Weights of 1 and 3 give about 10,000 and 30,000 of the 40,000 draws, a ratio near 3,
        // with 0.2 allowed either way.
        Assert.InRange(counts[1] / (double)counts[0], 2.8, 3.2);
    }

    /// <summary>
    /// Hours appear only above 3600 seconds, so 3600 is still 60:00 while 3601 is 01:00:01. They do
    /// not wrap at a day, as 90061 gives 25 hours, and negative input counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(3600, "60:00")]
    [InlineData(3601, "01:00:01")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90061, "25:01:01")]
    [InlineData(-5, "00:00")]
    public void Countdown_texts(long seconds, string expected) => Assert.Equal(expected, Helper.getFormattedTimeFromSeconds(seconds));

    /// <summary>
    /// Digits outside ASCII count as digits, and a no-break space counts as white space. Empty text
    /// passes as all digits.
    /// </summary>
    [Theory]
    [InlineData("", true, "", "")]
    [InlineData("0123", true, "0123", "0123")]
    [InlineData("12a3", false, "123", "12a3")]
    [InlineData("\u0661\u0662", true, "\u0661\u0662", "\u0661\u0662")]
    [InlineData(" \ta b\t ", false, "", "ab")]
    [InlineData("4\u00a02", false, "42", "42")]
    public void Text_filters(string text, bool allDigits, string digits, string noSpace)
    {
        Assert.Equal(allDigits, Helper.isAllDigit(text));
        Assert.Equal(digits, Helper.getDigitOnly(text));
        Assert.Equal(noSpace, Helper.getNonWhiteSpace(text));
    }

    [Fact]
    public void A_point_at_a_distance_along_a_unit_direction()
    {
        // The start plus distance times direction: (1, 2) + 3 × (0, 1) = (1, 5).
        Assert.Equal(new Vector2(1, 5), Helper.GetPointDistanceFromObject(3, Vector2.UnitY, new Vector2(1, 2)));
        Assert.Equal(new Vector2(-2, 0), Helper.GetPointDistanceFromObject(2, -Vector2.UnitX, Vector2.Zero));
    }

    [Fact]
    public void Shuffle_keeps_every_element_and_reaches_every_order()
    {
        var seen = new HashSet<string>();
        var random = new Random(5);
        for (var i = 0; i < 300; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            list.Shuffle(random);
            Assert.Equal(new[] { 1, 2, 3 }, list.Order());
            seen.Add(string.Join("", list));
        }
        // Three elements have 3 × 2 × 1 = 6 orders, and 300 shuffles must have produced them all.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Json_arrays_go_through_the_wrapper_both_ways()
    {
        var json = JsonHelper.arrayToJson(new[] { new Point2 { x = 1, y = 2 }, new Point2 { x = 3, y = 4 } });
        Assert.Equal("[{\"x\":1,\"y\":2},{\"x\":3,\"y\":4}]", json);
        var back = JsonHelper.getJsonArray<Point2>(json);
        Assert.Equal(2, back.Length);
        Assert.Equal(4, back[1].y);
        Assert.Empty(JsonHelper.getJsonArray<Point2>("[]"));
    }

    public sealed class Point2
    {
        /// <summary>
        /// The field names appear as keys in the expected JSON text, so renaming one breaks that
        /// comparison.
        /// </summary>
        public int x;
        public int y;
    }
}

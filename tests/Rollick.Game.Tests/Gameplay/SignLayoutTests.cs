/*
 * Checks that sign hints are split into lines that fit the board computed for them. SignLayout
 * chooses the lines and the board size, while the test measures those lines independently with the
 * real font file. The hints are a few awkward hand-written ones plus those SignTexts finds in the
 * level files, so a new level's signs are covered without touching the test.
 */
using System.Text.Json;
using FontStashSharp;
using Rollick.Game.Gameplay;
using Rollick.Game.Tests.Levels;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>A wooden sign's words stay on its board, measured with the game's own font.</summary>
public sealed class SignLayoutTests
{
    private const int MEASURE_PIXELS = 100;
    /// <summary>
    /// Lazy, so the font file is read once, at the first measurement, and shared by the cases after
    /// it.
    /// </summary>
    private static readonly Lazy<DynamicSpriteFont> font = new(() =>
    {
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(Path.Combine(ContentFolder.Root, "fonts", "Comfortaa-Bold.ttf")));
        return system.GetFont(MEASURE_PIXELS);
    });

    /// <summary>
    /// Scales pixels to world units: 250 pixels at a font size of 100 make 2.5 times TEXT_SIZE.
    /// </summary>
    private static float Measured(string line) => font.Value.MeasureString(line).X / MEASURE_PIXELS * SignLayout.TEXT_SIZE;

    public static TheoryData<string> Hints()
    {
        var data = new TheoryData<string>
        {
            "", "ok", "WWWWW MMMMM WWWWW", "a-very-long-single-word-with-no-breaks",
            "mmm www mmm www mmm www mmm www mmm www",
        };
        foreach (var file in Directory.GetFiles(ContentFolder.Levels, "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // SignTexts is lazy and reads the document as it goes, so it must be run through
            // before the using disposes it.
            foreach (var text in SignTexts(doc.RootElement)) data.Add(text);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Hints))]
    public void Every_line_of_a_hint_fits_inside_its_board(string hint)
    {
        var lines = SignLayout.Lines(hint);
        var board = SignLayout.BoardSize(lines);

        // The same words in the same order: wrapping may not drop, repeat or cut one, not even a
        // single word too long to break.
        Assert.Equal(hint.Split(' ', StringSplitOptions.RemoveEmptyEntries), lines.SelectMany(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        // 0.2 is the spare width the board must leave in all, not on each side.
        foreach (var line in lines) Assert.True(Measured(line) + 0.2f <= board.X, $"'{line}' is {Measured(line):0.00} wide on a board of {board.X:0.00}");
        Assert.True(board.X >= SignLayout.MIN_WIDTH && board.Y >= SignLayout.MIN_HEIGHT);
    }

    [Theory]
    [InlineData("tap jump!", new[] { "tap jump!" })]
    [InlineData("thorns sting: hop over", new[] { "thorns sting:", "hop over" })]
    [InlineData("too tall? shove the crate →", new[] { "too tall? shove", "the crate →" })]
    public void A_long_hint_wraps_into_even_lines_and_the_board_grows_upward_to_hold_them(string hint, string[] expected)
    {
        var lines = SignLayout.Lines(hint);

        Assert.Equal(expected, lines);
        // One line gives the minimum height; each further line adds one LINE_HEIGHT.
        Assert.Equal(SignLayout.MIN_HEIGHT + (expected.Length - 1) * SignLayout.LINE_HEIGHT, SignLayout.BoardSize(lines).Y, 3);
        // The lines stack from the top down, centred about the board's middle.
        if (lines.Count > 1) Assert.True(SignLayout.Baseline(0, lines.Count) > SignLayout.Baseline(1, lines.Count));
    }

    private static IEnumerable<string> SignTexts(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            // The kind is checked before GetString, which throws on a number. A null text becomes
            // an empty hint.
            if (e.TryGetProperty("template", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == "Sign"
                && e.TryGetProperty("fields", out var f) && f.TryGetProperty("text", out var text))
                yield return text.GetString() ?? "";
            // The walk also goes on inside a matched sign, so nested objects are found at any
            // depth.
            foreach (var p in e.EnumerateObject())
                foreach (var s in SignTexts(p.Value)) yield return s;
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                foreach (var s in SignTexts(item)) yield return s;
    }
}

using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay;

/// <summary>
/// How a wooden sign lays out its hint: words wrapped into lines that fit the widest board, and the
/// board sized to the lines. Widths are judged generously per letter (the level is built before any
/// font is at hand), so a board is never narrower than its text.
/// </summary>
public static class SignLayout
{
    public const float TEXT_SIZE = 0.32f;
    public const float MIN_WIDTH = 2.6f;
    public const float MIN_HEIGHT = 0.9f;
    public const float MAX_LINE_WIDTH = 3f;
    public const float LINE_HEIGHT = 0.4f;

    /// <summary>A letter of the sign's font at its widest for its shape, as a share of the text's height.</summary>
    private const float LETTER_WIDTH = 0.6f;
    private const string NARROW = " iljtfr!:;'.,|";
    private const string WIDE = "mwMW";
    private const float PADDING = 0.4f;

    public static float LineWidth(string line)
    {
        var shares = 0f;
        foreach (var c in line)
            shares += NARROW.Contains(c) ? 0.35f : WIDE.Contains(c) ? 0.9f : char.IsUpper(c) ? 0.75f : LETTER_WIDTH;
        return shares * TEXT_SIZE;
    }

    /// <summary>
    /// The hint's words in as few lines as fit <see cref="MAX_LINE_WIDTH"/>, of even lengths so a
    /// short last word is not left alone (a single longer word keeps its own line).
    /// </summary>
    public static IReadOnlyList<string> Lines(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var fewest = Wrap(words, MAX_LINE_WIDTH).Count;
        var limit = LineWidth(string.Join(' ', words)) / fewest;
        List<string> lines;
        while ((lines = Wrap(words, limit)).Count > fewest) limit += TEXT_SIZE * LETTER_WIDTH;
        return lines;
    }

    private static List<string> Wrap(string[] words, float limit)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in words)
        {
            var joined = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && LineWidth(joined) > limit)
            {
                lines.Add(line);
                joined = word;
            }
            line = joined;
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line);
        return lines;
    }

    public static Vector2 BoardSize(IReadOnlyList<string> lines)
    {
        var widest = lines.Max(LineWidth);
        return new Vector2(MathF.Max(MIN_WIDTH, widest + PADDING), MIN_HEIGHT + (lines.Count - 1) * LINE_HEIGHT);
    }

    /// <summary>Where line <paramref name="index"/> of <paramref name="count"/> stands, from the board's middle (text stands on its baseline).</summary>
    public static float Baseline(int index, int count) => ((count - 1) / 2f - index) * LINE_HEIGHT - TEXT_SIZE * 0.3f;
}

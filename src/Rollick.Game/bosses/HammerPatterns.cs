namespace Rollick.Game.Bosses;

/// <summary>One column's stamp in a pattern: which column, and how long after the pattern starts.</summary>
public readonly record struct HammerStamp(int Column, float Delay);

/// <summary>One stamping pattern of the factory boss: its stamps, and how long the boss stays hidden while it plays.</summary>
public sealed record HammerPattern(IReadOnlyList<HammerStamp> Stamps, float Hold);

/// <summary>
/// The factory boss's five stamping patterns over its seven columns (0 left to 6 right), for a
/// column stamping time <c>r</c>. They come in the fixed order 1, 2, 3, 4, 0 and repeat.
/// </summary>
public static class HammerPatterns
{
    public const int COLUMNS = 7;
    public const int COUNT = 5;
    public const float STAGGER = 0.3f;

    /// <summary>Pattern <paramref name="index"/> (0 to 4) for a stamping time of <paramref name="r"/> seconds.</summary>
    public static HammerPattern Of(int index, float r)
    {
        const int n = COLUMNS;
        switch (index)
        {
            case 1:
                // A wave from the left: columns 0 to 4, 0.3 s apart; the right edge is the way out.
                return new(Enumerable.Range(0, n - 2).Select(i => new HammerStamp(i, i * STAGGER)).ToArray(), 2 * r + STAGGER * n + 1.5f);
            case 2:
                // The same wave from the right.
                return new(Enumerable.Range(0, n - 2).Select(i => new HammerStamp(n - 1 - i, i * STAGGER)).ToArray(), 2 * r + STAGGER * n + 1.5f);
            case 3:
                {
                    // Odd columns, then even ones: step across between them.
                    var second = 2 * (r + 0.5f);
                    return new([new(1, 0), new(3, 0), new(5, 0), new(0, second), new(2, second), new(4, second), new(6, second)], (r + 0.5f) * 4 * 1.25f);
                }
            case 4:
                {
                    // Left three, right three, then the middle three.
                    var d1 = 2 * r + 0.5f;
                    var d2 = 2 * r + 1.3f + d1;
                    return new([new(0, 0), new(1, 0), new(2, 0), new(4, d1), new(5, d1), new(6, d1), new(2, d2), new(3, d2), new(4, d2)], 2 * r + d2 + 1.5f);
                }
            default:
                {
                    // The outer pairs, then all but the middle, then the middle alone.
                    var d1 = 2 * r + 1f;
                    var last = 1.5f * r + d1;
                    return new([new(0, 0), new(1, 0), new(5, 0), new(6, 0), new(0, d1), new(1, d1), new(2, d1), new(4, d1), new(5, d1), new(6, d1), new(3, last)],
                        2 * r + 1.5f * r + d1 + 1.5f);
                }
        }
    }
}

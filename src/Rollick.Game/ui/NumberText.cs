namespace Rollick.Game.Ui;

/// <summary>Cached strings for small whole numbers, so counters that tick every second allocate nothing.</summary>
public static class NumberText
{
    private const int CACHED = 1000;
    private static readonly string[] cache = Build();

    public static string Of(int n) => n is >= 0 and < CACHED ? cache[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var a = new string[CACHED];
        for (var i = 0; i < CACHED; i++) a[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }
}

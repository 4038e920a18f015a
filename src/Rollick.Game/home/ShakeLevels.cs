namespace Rollick.Game.Home;

/// <summary>The camera-shake choices of the settings: full, a quarter, or none.</summary>
public static class ShakeLevels
{
    public const int FULL = 100;
    public const int QUARTER = 25;
    public const int NONE = 0;

    /// <summary>A stored value that is not one of the choices reads as full strength.</summary>
    public static int Normalise(int percent) => percent is FULL or QUARTER or NONE ? percent : FULL;

    /// <summary>The choice after this one, as the settings button steps through them.</summary>
    public static int Next(int percent) => Normalise(percent) switch
    {
        FULL => QUARTER,
        QUARTER => NONE,
        _ => FULL,
    };

    public static string Name(int percent) => Normalise(percent) switch
    {
        FULL => "Full",
        QUARTER => "Quarter",
        _ => "Off",
    };
}

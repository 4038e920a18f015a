namespace Rollick.Engine.Platform;

/// <summary>Who and where we are: the platform's name and the game's package identity.</summary>
public static class PlatformInfo
{
    public const string PACKAGE_ID = "com.rollick.game";
    public const string PRODUCT_NAME = "Rollick";

    public static string Name =>
        OperatingSystem.IsWindows() ? "windows" :
        OperatingSystem.IsMacOS() ? "macos" :
        OperatingSystem.IsLinux() ? "linux" : "other";

    public static string Version =>
        typeof(PlatformInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}

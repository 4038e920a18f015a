/*
 * Works out the data folder's path by taking the first source that is not blank; it only builds
 * the path and creates nothing on disk.
 */
namespace Rollick.Engine.Platform;

/// <summary>Where the player's data lives: the option, else ROLLICK_DATA_DIR, else the platform's place.</summary>
public static class DataFolder
{
    public const string ENVIRONMENT_VARIABLE = "ROLLICK_DATA_DIR";

    public static string Resolve(string? option)
    {
        // A relative path is resolved against the current directory here, so the result stays put
        // if that directory changes later.
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        var fromEnv = Environment.GetEnvironmentVariable(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Rollick");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Rollick");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A blank XDG_DATA_HOME counts as unset: with home /home/u the result is
        // /home/u/.local/share/rollick.
        return Path.Combine(string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg, "rollick");
    }
}

/*
 * Finds the recorded level routes by walking up from the program's own folder until a parent holds
 * tests/routes, so the working directory does not matter; level numbers are parsed from the file
 * names.
 */
using System.Globalization;

namespace Rollick.Bench;

/// <summary>The level routes in tests/routes, and the bench's numeric arguments.</summary>
public static class BenchRoutes
{
    /// <summary>
    /// Length before ordinal order gives numeric order: Level2.input (12 characters) precedes
    /// Level10.input (13), where ordinal order alone would put Level10 first.
    /// </summary>
    public static string[] Levels() =>
        Directory.GetFiles(Folder(), "Level*.input").OrderBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal).ToArray();

    public static int LevelOf(string route) =>
        int.Parse(Path.GetFileNameWithoutExtension(route)["Level".Length..], CultureInfo.InvariantCulture);

    /// <summary>The number after the command's name on the command line, or <paramref name="fallback"/>.</summary>
    public static int IntArgument(string command, int fallback)
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, command);
        // A missing or non-numeric value gives the fallback.
        return at >= 0 && args.Length > at + 1 && int.TryParse(args[at + 1], out var n) ? n : fallback;
    }

    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "tests", "routes"))) return Path.Combine(dir.FullName, "tests", "routes");
        throw new DirectoryNotFoundException("tests/routes not found above " + AppContext.BaseDirectory);
    }
}

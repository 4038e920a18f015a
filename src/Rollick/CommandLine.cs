/*
 * Turns the argument list into LaunchOptions and throws UsageException for input it refuses. Parse
 * walks the arguments once from left to right and passes values through small converters that
 * check them and name the option in their message. Rules that span two options wait until the loop
 * is done. CheckPaths is a separate step because it touches the disk and creates the data folder.
 * Numbers are read with the invariant culture, so the machine's locale does not change what is
 * accepted.
 */
using System.Globalization;
using Rollick.Engine.Hosting;

namespace Rollick;

/// <summary>Parses the command line; a bad option is refused with a message that names it.</summary>
public static class CommandLine
{
    public const string USAGE = """
        usage: Rollick [options]
          --data-dir DIR              the player's data folder (also ROLLICK_DATA_DIR)
          --headless                  no window: run the simulation as fast as it can
          --frames N                  stop after N frames
          --seconds S                 stop after S seconds of game time
          --level N                   start straight into level N (1 to 134)
          --input FILE                play scripted input
          --screenshot FILE[@SECONDS] save a PNG at that moment of game time, or at the end (windowed only; repeatable)
          --report FILE               write the game's state as JSON when the run stops
          --seed N                    seed every random draw, for repeatable runs
          --scene NAME                open a development scene (sampler)
          --video ready|none|fail     how the rewarded-video stand-in behaves; MODE@SECONDS: none until then
          --clock YYYY-MM-DDTHH:MM    development: the device clock starts at this moment (UTC) and runs with the game
          --set NAME=N                development: store coins, gems, keys or lives before the game starts (repeatable)
          --fullscreen, --windowed    start in fullscreen or in a window
          --mute                      no sound for this run
          --help                      this text
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i past it, so the loop does not read a value as an
            // option. A next argument that starts with two dashes counts as missing: "--report
            // --mute" is refused, while "--seed -5" passes.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                return args[++i];
            }
            // For single values the last option wins, so "--fullscreen --windowed" ends windowed,
            // while screenshots and stored values add up. Name and value are separate arguments:
            // "--level=3" matches no case and is refused as unknown.
            o = arg switch
            {
                "--data-dir" => o with { DataDir = NonEmpty(arg, Value()) },
                "--headless" => o with { Headless = true },
                "--frames" => o with { Frames = PositiveLong(arg, Value()) },
                "--seconds" => o with { Seconds = PositiveSeconds(arg, Value()) },
                "--level" => o with { Level = LevelNumber(arg, Value()) },
                "--input" => o with { InputPath = NonEmpty(arg, Value()) },
                "--screenshot" => WithScreenshot(o, arg, Value()),
                "--report" => o with { ReportPath = NonEmpty(arg, Value()) },
                "--seed" => o with { Seed = Int(arg, Value()) },
                "--scene" => o with { Scene = Value() },
                "--video" => WithVideo(o, arg, Value()),
                "--clock" => o with { ClockStart = Moment(arg, Value()) },
                "--set" => WithStoredValue(o, arg, Value()),
                "--fullscreen" => o with { FullScreen = true },
                "--windowed" => o with { FullScreen = false },
                "--mute" => o with { Mute = true },
                "--help" or "-h" => o with { Help = true },
                _ => throw new UsageException($"unknown option '{arg}'"),
            };
        }
        // Checked after the loop so that the order of the two options makes no difference.
        if (o.Headless && o.Screenshots.Count > 0)
            throw new UsageException("--screenshot needs a window; leave out --headless (under no display, run it with xvfb-run -a)");
        // Only an explicit request for fullscreen conflicts; "--headless --windowed" is accepted.
        if (o.Headless && o.FullScreen == true)
            throw new UsageException("--fullscreen needs a window");
        return o;
    }

    /// <summary>
    /// The checks that need the file system, made before anything is opened: the data folder must
    /// be a folder that can be made, and the report must be a file.
    /// </summary>
    public static void CheckPaths(LaunchOptions o, string dataFolder)
    {
        // A trailing separator marks a folder even when nothing exists there yet, so "out/" is
        // refused before the run starts.
        if (o.ReportPath is { } report && (Directory.Exists(report) || Path.EndsInDirectorySeparator(report)))
            throw new UsageException($"--report '{report}' is a folder; name the file to write");
        var named = o.DataDir is null ? $"the data folder '{dataFolder}'" : $"--data-dir '{o.DataDir}'";
        if (File.Exists(dataFolder)) throw new UsageException($"{named} is a file, not a folder");
        try
        {
            // Makes missing parent folders too, and does nothing when the folder exists.
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new UsageException($"{named} cannot be made: {e.Message}");
        }
    }

    /// <summary>
    /// A value of spaces alone counts as empty, but an accepted value is returned untrimmed.
    /// </summary>
    private static string NonEmpty(string arg, string value) =>
        value.Trim().Length > 0 ? value : throw new UsageException($"{arg} needs a value, not an empty one");

    private static int LevelNumber(string arg, string value)
    {
        var n = Int(arg, value);
        return n is >= 1 and <= Rollick.Game.Foundation.Constants.MAX_LEVEL
            ? n
            : throw new UsageException($"{arg} '{value}' must be a level from 1 to {Rollick.Game.Foundation.Constants.MAX_LEVEL}");
    }

    private static LaunchOptions WithScreenshot(LaunchOptions o, string arg, string value)
    {
        var at = value.LastIndexOf('@');
        double? seconds = null;
        var path = value;
        if (at > 0)
        {
            seconds = PositiveSeconds(arg, value[(at + 1)..], allowZero: true);
            path = value[..at];
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"{arg} '{value}': the file must end in .png");
        // Adds to the list that o already holds and returns the same o, so repeated options
        // accumulate.
        o.Screenshots.Add(new ScreenshotRequest(path, seconds));
        return o;
    }

    /// <summary>
    /// The match is exact, case included: "Ready" is refused.
    /// </summary>
    private static string OneOf(string arg, string value, params string[] allowed) =>
        Array.IndexOf(allowed, value) >= 0 ? value : throw new UsageException($"{arg} '{value}': use one of {string.Join(", ", allowed)}");

    private static LaunchOptions WithVideo(LaunchOptions o, string arg, string value)
    {
        // "none@10" is split into the mode "none" and a start of 10 seconds; without an @
        // VideoFromSeconds is left as it was.
        var at = value.IndexOf('@');
        if (at < 0) return o with { Video = OneOf(arg, value, "ready", "none", "fail") };
        return o with { Video = OneOf(arg, value[..at], "ready", "none", "fail"), VideoFromSeconds = PositiveSeconds(arg, value[(at + 1)..], allowZero: true) };
    }

    private static LaunchOptions WithStoredValue(LaunchOptions o, string arg, string value)
    {
        var eq = value.IndexOf('=');
        var name = eq < 0 ? value : value[..eq];
        // Checking the name here lets StoredValues.Apply index SETTERS directly, without a missing
        // key.
        if (!Development.StoredValues.SETTERS.ContainsKey(name))
            throw new UsageException($"{arg} '{value}': write NAME=N with NAME one of {string.Join(", ", Development.StoredValues.SETTERS.Keys)}");
        // Without an equals sign n becomes -1, so "coins" gets the same message as "coins=-3".
        // "coins=" is refused earlier, by Int.
        var n = eq < 0 ? -1 : Int(arg, value[(eq + 1)..]);
        if (n < 0) throw new UsageException($"{arg} '{value}': the value must be a whole number from 0 up");
        o.StoredValues.Add(new KeyValuePair<string, int>(name, n));
        return o;
    }

    private static DateTime Moment(string arg, string value) =>
        Development.DevelopmentClock.Parse(value) ?? throw new UsageException($"{arg} '{value}' is not a moment; write it as 2026-01-02T12:00 (UTC)");

    /// <summary>
    /// Accepts a sign and surrounding spaces but no group separators; a number beyond the int range
    /// gets the same message as text.
    /// </summary>
    private static int Int(string arg, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new UsageException($"{arg} '{value}' is not a whole number");

    private static long PositiveLong(string arg, string value) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new UsageException($"{arg} '{value}' must be a whole number of 1 or more");

    /// <summary>
    /// Exponents are accepted, so "1e3" is 1000 seconds. The finite check is needed because
    /// "Infinity" parses and is above 0.
    /// </summary>
    private static double PositiveSeconds(string arg, string value, bool allowZero = false) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && (s > 0 || (allowZero && s == 0))
            ? s
            : throw new UsageException($"{arg} '{value}' must be a number of seconds{(allowZero ? "" : " above 0")}");
}

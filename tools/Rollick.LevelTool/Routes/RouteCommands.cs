/*
 * Replays stored routes in the game and reports or rewrites them. Each command silences the log,
 * opens the level for the length of the call, loads a route and plays it within MAX_SECONDS.
 * Fragility and Prove only print what Measure finds; Retrigger and Tune produce a new script
 * through RouteScript.Write. Exit code 1 means the level or its route falls short, while a
 * ToolException is left to the caller.
 */
using System.Globalization;
using Rollick.Engine.Diagnostics;

namespace Rollick.LevelTool.Routes;

/// <summary>The route commands: find, measure and prove the routes in tests/routes.</summary>
public static class RouteCommands
{
    /// <summary>Game seconds any play of a level may last.</summary>
    public const float MAX_SECONDS = 180f;

    /// <summary>
    /// The share does not affect the exit code: a route that finishes unshifted returns 0 even if
    /// few replays do. Prove is the command that holds the share against a figure.
    /// </summary>
    public static int Fragility(string argument, string? routeFile)
    {
        Quiet();
        using var level = RouteLevel.Open(argument);
        var path = routeFile ?? level.RoutePath;
        if (!File.Exists(path)) throw new ToolException($"fragility: no route at {path}; find one with `route {argument}`");
        var result = Routes.Fragility.Measure(level, RouteScript.Load(path), MAX_SECONDS);
        if (!result.RouteFinishes)
        {
            Console.WriteLine($"{level.Name}: the route does not finish the level");
            return 1;
        }
        Console.WriteLine($"{level.Name}: fragility {Share(result.Share)} ({result.Finished} of {result.Replays} finish), route {result.RouteSeconds:0.0} s");
        foreach (var failure in result.Failures) Console.WriteLine($"  {failure}");
        return 0;
    }

    /// <summary>`prove FILE`: the route finishes the level and its fragility meets the level's figure; one line, exit 1 when not.</summary>
    public static int Prove(string argument)
    {
        Quiet();
        using var level = RouteLevel.Open(argument);
        // A missing route is a failed proof here, with exit code 1, where Fragility throws for it.
        if (!File.Exists(level.RoutePath))
        {
            Console.WriteLine($"{level.Name}: no route at tests/routes/{level.Name}.input");
            return 1;
        }
        var figure = Figures.For(level);
        var route = RouteScript.Load(level.RoutePath);
        var result = Routes.Fragility.Measure(level, route, MAX_SECONDS);
        if (!result.RouteFinishes)
        {
            Console.WriteLine($"{level.Name}: its route does not finish it");
            return 1;
        }
        var hints = level.Level.Route;
        // Played once more because the measured result keeps no path. The guide's leg must reach
        // the number of hints; without hints the extra play is skipped.
        if (hints.Count > 0 && new RouteGuide(level.Level, hints).Measure(RoutePlayer.Play(level, route, MAX_SECONDS).Path).Leg < hints.Count)
        {
            Console.WriteLine($"{level.Name}: its route finishes without passing its hints ({string.Join(", ", hints)})");
            return 1;
        }
        // The margin absorbs rounding. A hard level in world 1 needs 0.8 - 0.2, which in doubles
        // is slightly above 0.6, so 12 of 20 replays would otherwise miss it.
        var ok = result.Share + 1e-9 >= figure;
        Console.WriteLine($"{level.Name}: finishes in {result.RouteSeconds:0.0} s, fragility {Share(result.Share)} (needs {Share(figure)}){(ok ? "" : " TOO FRAGILE")}");
        return ok ? 0 : 1;
    }

    /// <summary>`retrigger N`: the route rewritten with positional triggers where the hero was when each moment fired.</summary>
    public static int Retrigger(string argument, string? output)
    {
        Quiet();
        using var level = RouteLevel.Open(argument);
        var route = RouteScript.Load(level.RoutePath);
        var played = RoutePlayer.Play(level, route, MAX_SECONDS);
        // The rewrite takes its triggers from this play, so it needs one that reaches the finish.
        if (!played.Finished) throw new ToolException($"retrigger: the route of {level.Name} does not finish it");
        var rewritten = RouteTriggers.Rewrite(route.Where(e => e.Command != Rollick.Engine.Input.ScriptCommand.Expect).ToList(), played);
        var text = RouteScript.Write(rewritten, $"{level.Name}: a route with triggers where the hero's place matters", level.Number, played.GameSeconds);
        // Without an output file the script goes to standard output and the stored route stays as
        // it is.
        if (output is null) Console.Write(text);
        else File.WriteAllText(output, text);
        return 0;
    }

    /// <summary>`tune N [route]`: the route with each trigger moved to the middle of the values that still finish; written back in place.</summary>
    public static int Tune(string argument, string? routeFile)
    {
        Quiet();
        using var level = RouteLevel.Open(argument);
        var path = routeFile ?? level.RoutePath;
        var route = RouteScript.Load(path).Where(e => e.Command != Rollick.Engine.Input.ScriptCommand.Expect).ToList();
        var before = Routes.Fragility.Measure(level, route, MAX_SECONDS);
        var tuned = RouteTuner.Robust(level, route, Figures.For(level), MAX_SECONDS);
        // Measured with the same seeds and replay count as before tuning, so the two shares can be
        // compared.
        var after = Routes.Fragility.Measure(level, tuned, MAX_SECONDS);
        Console.WriteLine($"{level.Name}: fragility {Share(before.Share)} before, {Share(after.Share)} after tuning");
        // Overwrites the route only if the tuned one finishes and its share is no lower. A route
        // that did not finish before counts as share 0, so any finishing result replaces it. The
        // exit code is 0 whether or not the file was written.
        if (after.RouteFinishes && after.Share >= before.Share)
            File.WriteAllText(path, RouteScript.Write(tuned, $"{level.Name}: a route with triggers where the hero's place matters, tuned; fragility {Share(after.Share)}", level.Number, after.RouteSeconds));
        return 0;
    }

    /// <summary>
    /// The level is a static setting, so it stays raised for the rest of the process.
    /// </summary>
    internal static void Quiet() => Log.MinimumConsoleLevel = LogLevel.Warning;

    /// <summary>
    /// Also used in the text written into route files, so the decimal point must not follow the
    /// machine's culture.
    /// </summary>
    internal static string Share(double share) => share.ToString("0.00", CultureInfo.InvariantCulture);
}

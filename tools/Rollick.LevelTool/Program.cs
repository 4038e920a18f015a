/*
 * Turns the command line into one call and its result into the process's exit code. Main matches
 * the arguments by command name and count, and passes level names through LevelDirectory or hands
 * them to the route commands as typed. Whatever matches no pattern ends in Usage. A command
 * reports a problem it cannot work with by throwing ToolException, which Main turns into a message
 * and code 2.
 */
namespace Rollick.LevelTool;

/// <summary>
/// rollick-level: checks level files, draws them, tries them with a coarse solver and finds scripted routes through them.
/// Exit codes: 0 all well, 1 a level has faults, 2 a wrong command line.
/// </summary>
public static class Program
{
    /// <summary>
    /// The closing quotes set how much indentation is stripped from the lines, so moving them
    /// shifts the whole text or stops it compiling.
    /// </summary>
    private const string USAGE = """
        usage: rollick-level validate [dir]              check every Level<N>.json (default content/Level)
               rollick-level render <level|file> <png> [x0 x1]
                                                 draw a whole level (or the part from x0 to x1)
               rollick-level solve [level|file]...       check that the finish can be reached (default every level)
               rollick-level catalog                     print the template catalogue as a Markdown table
               rollick-level route <level|file> [--stale] [--hint x,y|node]... [--step S] [out.input]
                                                 find a route that finishes the level (default: write tests/routes/<name>.input)
               rollick-level fragility <level|file> [route.input]
                                                 replay the route 20 times with triggers and moments moved; print the share that finish
               rollick-level prove <level|file>          the route finishes the level and meets its world's fragility
               rollick-level tune <level|file> [route.input]   move each trigger to the middle of what works
               rollick-level retrigger <level|file> [out.input]
                                                 rewrite a timed route with positional triggers
               rollick-level stitch <theme> <piece>... <out.json>
                                                 assemble a level file from set pieces (`stitch pieces` lists them)
        """;

    public static int Main(string[] args)
    {
        try
        {
            // A pattern without a slice needs the exact argument count, so `render` with only one
            // end of the range falls through to Usage. For `stitch 2 a b out.json`, theme is "2"
            // and rest holds the other three: the last is the output, those before it the pieces.
            // `stitch 2 out.json` leaves one item in rest, fails the guard and prints the usage.
            return args switch
            {
                ["validate"] => Commands.Validate(LevelDirectory.Find()),
                ["validate", var dir] => Commands.Validate(dir),
                ["render", var level, var png] => Commands.Render(LevelDirectory.Resolve(level), png, null),
                ["render", var level, var png, var from, var to] => Commands.Render(LevelDirectory.Resolve(level), png, Span(from, to)),
                ["solve", .. var levels] when levels.Length > 0 => Commands.Solve(levels.Select(LevelDirectory.Resolve).ToList()),
                ["solve"] => Commands.Solve(LevelDirectory.All(LevelDirectory.Find())),
                ["catalog"] => Commands.Catalog(),
                ["route", var level, .. var options] => Routes.RouteFinder.Run(level, Routes.RouteOptions.Parse(options)),
                ["fragility", var level] => Routes.RouteCommands.Fragility(level, null),
                ["fragility", var level, var route] => Routes.RouteCommands.Fragility(level, route),
                ["tune", var level] => Routes.RouteCommands.Tune(level, null),
                ["tune", var level, var route] => Routes.RouteCommands.Tune(level, route),
                ["prove", var level] => Routes.RouteCommands.Prove(level),
                ["retrigger", var level] => Routes.RouteCommands.Retrigger(level, null),
                ["retrigger", var level, var output] => Routes.RouteCommands.Retrigger(level, output),
                ["stitch", "pieces"] => Pieces.StitchCommand.List(),
                ["stitch", var theme, .. var rest] when rest.Length >= 2 => Pieces.StitchCommand.Run(theme, rest[..^1], rest[^1]),
                _ => Usage(),
            };
        }
        catch (ToolException e)
        {
            // Code 2 thus also covers a missing piece or route file, not just mistyped arguments.
            // Other exception types are not caught here and end the process as unhandled.
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    /// <summary>
    /// Parses with the invariant culture, so 1.5 means the same on every machine. The bounds must
    /// differ and rise: 10 20 gives (10, 20), while 20 10 and 10 10 throw.
    /// </summary>
    private static (float, float) Span(string from, string to) =>
        float.TryParse(from, System.Globalization.CultureInfo.InvariantCulture, out var a) && float.TryParse(to, System.Globalization.CultureInfo.InvariantCulture, out var b) && a < b
            ? (a, b)
            : throw new ToolException($"render: '{from} {to}' is not a range of x from left to right");

    /// <summary>
    /// Goes to standard error, which keeps the text out of output redirected to a file.
    /// </summary>
    private static int Usage()
    {
        Console.Error.WriteLine(USAGE);
        return 2;
    }
}

namespace Rollick.LevelTool;

/// <summary>
/// rollick-level: checks level files, draws them, tries them with a coarse solver and finds scripted routes through them.
/// Exit codes: 0 all well, 1 a level has faults, 2 a wrong command line.
/// </summary>
public static class Program
{
    private const string USAGE = """
        usage: rollick-level validate [dir]              check every Level<N>.json (default content/Level)
               rollick-level render <level|file> <png> [x0 x1]
                                                 draw a whole level (or the part from x0 to x1)
               rollick-level solve [level|file]...       check that the finish can be reached (default every level)
               rollick-level catalog                     print the template catalogue as a Markdown table
               rollick-level route <level|scene> [out.input]
                                                 search a scripted route that finishes the level (or
                                                 a development scene's level, e.g. enemies)
        """;

    public static int Main(string[] args)
    {
        try
        {
            return args switch
            {
                ["validate"] => Commands.Validate(LevelDirectory.Find()),
                ["validate", var dir] => Commands.Validate(dir),
                ["render", var level, var png] => Commands.Render(LevelDirectory.Resolve(level), png, null),
                ["render", var level, var png, var from, var to] => Commands.Render(LevelDirectory.Resolve(level), png, Span(from, to)),
                ["solve", .. var levels] when levels.Length > 0 => Commands.Solve(levels.Select(LevelDirectory.Resolve).ToList()),
                ["solve"] => Commands.Solve(LevelDirectory.All(LevelDirectory.Find())),
                ["catalog"] => Commands.Catalog(),
                ["route", var target] => RouteFinder.Run(target, null),
                ["route", var target, var output] => RouteFinder.Run(target, output),
                _ => Usage(),
            };
        }
        catch (ToolException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static (float, float) Span(string from, string to) =>
        float.TryParse(from, System.Globalization.CultureInfo.InvariantCulture, out var a) && float.TryParse(to, System.Globalization.CultureInfo.InvariantCulture, out var b) && a < b
            ? (a, b)
            : throw new ToolException($"render: '{from} {to}' is not a range of x from left to right");

    private static int Usage()
    {
        Console.Error.WriteLine(USAGE);
        return 2;
    }
}

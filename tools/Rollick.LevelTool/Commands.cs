/*
 * Implements validating, rendering, solving and cataloguing for the level tool. Findings go to
 * standard output and summaries to standard error, so the findings can be piped on their own.
 * Render and Solve read files through Load, which prints a badly formed level's issues and returns
 * null. Exit code 0 means nothing was wrong and 1 means a level had faults, while a ToolException
 * is left to the caller.
 */
using Rollick.Game.Gameplay.Levels;

namespace Rollick.LevelTool;

/// <summary>The tool's commands; each prints what it found and returns the exit code.</summary>
public static class Commands
{
    public static int Validate(string dir)
    {
        var files = LevelDirectory.All(dir);
        // An empty folder is an error, as otherwise a mistyped path would report 0 levels and no
        // faults.
        if (files.Count == 0) throw new ToolException($"no Level<N>.json files in {dir}");
        var faults = 0;
        foreach (var file in files)
        {
            var issues = LevelValidator.ValidateFile(file);
            foreach (var issue in issues) Console.WriteLine(issue);
            faults += issues.Count;
            // A null number fails the range pattern too, so digits too large for an int are
            // reported here. Level0.json matches the file name pattern but is also counted as a
            // fault, on top of any issues in its content.
            if (LevelDirectory.NumberOf(file) is not (>= 1 and <= Rollick.Game.Foundation.Constants.MAX_LEVEL))
            {
                Console.WriteLine($"{Path.GetFileName(file)}:$: the number in the name is not a level from 1 to {Rollick.Game.Foundation.Constants.MAX_LEVEL}, so the game never loads this file");
                faults++;
            }
        }
        Console.Error.WriteLine(faults == 0 ? $"{files.Count} levels, no faults" : $"{files.Count} levels, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    public static int Render(string file, string png, (float From, float To)? span)
    {
        var level = Load(file);
        if (level is null) return 1;
        var solution = LevelSolver.Solve(level);
        LevelPicture.Save(level, solution, LevelDirectory.NumberOf(file), png, span);
        Console.Error.WriteLine($"wrote {png}");
        return 0;
    }

    /// <summary>
    /// Works through all the files even after a failure. It counts failed files, not issues, so a
    /// level with three issues adds one, and notes, including coins out of reach, do not affect the
    /// exit code.
    /// </summary>
    public static int Solve(IReadOnlyList<string> files)
    {
        var failed = 0;
        foreach (var file in files)
        {
            var level = Load(file);
            if (level is null)
            {
                failed++;
                continue;
            }
            var solution = LevelSolver.Solve(level);
            foreach (var issue in solution.Issues) Console.WriteLine(issue);
            foreach (var note in solution.CoinsOutOfReach) Console.WriteLine($"note: {note}");
            foreach (var note in solution.Notes) Console.WriteLine($"note: {note}");
            Console.Error.WriteLine($"{level.FileName}: {solution.Summary}");
            if (solution.Issues.Count > 0) failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    public static int Catalog()
    {
        Console.WriteLine("| template | role | tag | fields (type = default; no default means required) |");
        Console.WriteLine("| --- | --- | --- | --- |");
        foreach (var template in LevelTemplateCatalog.Standard.All)
        {
            // A bar inside a type name is escaped because a plain one would end the Markdown table
            // cell and shift the columns after it.
            var fields = template.Fields.Count == 0
                ? "none"
                : string.Join("; ", template.Fields.Select(f => $"`{f.Name}` {f.TypeName.Replace("|", "\\|")}{Limits(f)}{(f.Required ? " (required)" : $" = {Show(f.Default)}")}"));
            // The zoom area is listed with two possible tags in place of the single tag its
            // template holds.
            var tag = template.Name == LevelTemplateCatalog.ZOOM_AREA ? "ZoomOut or ZoomIn" : template.Tag;
            if (template.Layer != 0) tag += $", layer {template.Layer}";
            Console.WriteLine($"| `{template.Name}` | {template.Role.ToString().ToLowerInvariant()} | {tag} | {fields}. {template.Description} |");
        }
        return 0;
    }

    private static string Limits(TemplateField field) => field.LimitText is { Length: > 0 } limits ? $" ({limits})" : "";

    /// <summary>
    /// Numbers use the invariant culture so that the decimal mark is a point on any machine; with a
    /// decimal comma, the vector [1.5, 2] would be ambiguous. Booleans are spelled out because
    /// ToString gives True and False.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        bool b => b ? "true" : "false",
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
        Microsoft.Xna.Framework.Vector2 v => $"[{v.X.ToString(System.Globalization.CultureInfo.InvariantCulture)}, {v.Y.ToString(System.Globalization.CultureInfo.InvariantCulture)}]",
        null => "none",
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Turns a format error into printed issues and null, so callers must check for null before
    /// using the level. Other exceptions pass through.
    /// </summary>
    private static LevelFile? Load(string file)
    {
        try
        {
            return LevelLoader.Load(file);
        }
        catch (LevelFormatException e)
        {
            foreach (var issue in e.Issues) Console.WriteLine(issue);
            return null;
        }
    }
}

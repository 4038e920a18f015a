/*
 * Assembles a level as JSON from set pieces laid end to end and writes it to disk. Run checks the
 * theme and the pieces' templates first, then walks the pieces with a running x and ground height,
 * which tell Moved how far to shift each copied node. Box and Numbers build the new nodes, and the
 * finished file goes through LevelValidator, whose issues decide the exit code. List loads the
 * same pieces only to describe them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.LevelTool.Pieces;

/// <summary>
/// `rollick-level stitch THEME PIECE... OUT.json`: an ordinary level file made of a start run, the
/// set pieces in order (each placed where the one before ended, at the height its exit left the
/// ground) and a finish run with the cage and the finish, in the theme's ground. A designer then
/// edits it by hand; `route` and `fragility` prove it.
/// </summary>
public static class StitchCommand
{
    private const float START_RUN = 10f;
    private const float FINISH_RUN = 22f;
    /// <summary>
    /// Ground boxes reach this far below their surface, and the end wall starts at the same depth.
    /// </summary>
    private const float DEPTH = 6f;

    // The theme's top ground and its blocks (posts, pit floors, ceilings).
    private static readonly (string Ground, string Block)[] THEMES =
        [("grass", "stone"), ("sand", "wood"), ("snow", "ice"), ("dirt", "stone"), ("metal", "metal"), ("grass", "wood")];

    /// <summary>
    /// Loads each piece in full, so a broken piece file ends the listing with a ToolException after
    /// the pieces before it have been printed.
    /// </summary>
    public static int List()
    {
        foreach (var name in SetPiece.Names())
        {
            var p = SetPiece.Load(name);
            Console.WriteLine($"{name}: {p.Length:0.#} long, entry {p.Entry:0.#}, exit {p.Exit:0.#}; {p.Teaches}");
        }
        return 0;
    }

    public static int Run(string themeText, IReadOnlyList<string> names, string output)
    {
        // Themes count from 1 on the command line and in the level file, but from 0 in THEMES.
        if (!int.TryParse(themeText, out var theme) || theme < 1 || theme > THEMES.Length)
            throw new ToolException($"stitch: theme '{themeText}' is not a theme from 1 to {THEMES.Length}");
        var pieces = names.Select(SetPiece.Load).ToList();
        // Runs before anything is built or written, so an unknown template leaves an existing
        // output file as it was.
        foreach (var piece in pieces)
            foreach (var template in piece.Templates)
                if (!LevelTemplateCatalog.Standard.TryGet(template, out _))
                    throw new ToolException($"stitch: piece '{piece.Name}' uses the template '{template}', which this game does not have");

        var (ground, block) = THEMES[theme - 1];
        var terrain = new JsonArray();
        var objects = new JsonArray();
        terrain.Add(Box(-START_RUN, 0, START_RUN, ground));
        float x = 0, height = 0;
        foreach (var piece in pieces)
        {
            // Lifts the piece so that its entry meets the current ground. With height 2, entry 1
            // and exit 4, dy is 1: the entry lands at 2, the exit at 5, and height grows by 3 to
            // the same 5.
            var dy = height - piece.Entry;
            foreach (var t in piece.Terrain) terrain.Add(Moved(t!, x, dy, ground, block));
            foreach (var o in piece.Objects) objects.Add(Moved(o!, x, dy, ground, block));
            x += piece.Length;
            height += piece.Exit - piece.Entry;
        }
        terrain.Add(Box(x, height, FINISH_RUN, ground));
        // A wall behind the finish run, from DEPTH below the ground to 12 above it.
        terrain.Add(new JsonObject { ["kind"] = "box", ["rect"] = Numbers(x + FINISH_RUN, height - DEPTH, 2, DEPTH + 12), ["style"] = block });
        objects.Add(new JsonObject { ["template"] = "RescueCage", ["position"] = Numbers(x + 8, height + 0.9f) });
        objects.Add(new JsonObject { ["template"] = "Finish", ["position"] = Numbers(x + 14, height + 2) });

        var level = new JsonObject
        {
            ["version"] = LevelFile.CURRENT_VERSION,
            ["theme"] = theme,
            ["notes"] = $"stitched from {string.Join(", ", names)}",
            ["posStartPlayer"] = Numbers(-6, 0.6f),
            ["posMin"] = Numbers(-START_RUN + 2, 0),
            ["posMax"] = Numbers(x + FINISH_RUN - 2, 0),
            ["rescueCharacter"] = 102,
            ["scoreComplete"] = 100,
            ["terrain"] = terrain,
            ["objects"] = objects,
        };
        // Written before validation, which reads the file back; a level with faults therefore
        // stays on disk, with its issues printed and exit code 1.
        File.WriteAllText(output, level.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
        var issues = LevelValidator.ValidateFile(output);
        foreach (var issue in issues) Console.WriteLine(issue);
        // The length runs from the left end of the start run to the wall, without the wall's own 2
        // units.
        Console.Error.WriteLine($"wrote {output}: {x + START_RUN + FINISH_RUN:0} units, {pieces.Count} pieces{(issues.Count > 0 ? $", {issues.Count} faults" : "")}");
        return issues.Count == 0 ? 0 : 1;
    }

    // A copy moved by (dx, dy): terrain rectangles and points, object positions; placeholder styles become the theme's.
    private static JsonNode Moved(JsonNode node, float dx, float dy, string ground, string block)
    {
        // A JsonNode can have only one parent, so the piece's own node cannot be added to the
        // level's array; the clone has none.
        var copy = node.DeepClone().AsObject();
        // Only the corner moves; width and height are carried over.
        if (copy["rect"] is JsonArray rect) copy["rect"] = Numbers(rect[0]!.GetValue<float>() + dx, rect[1]!.GetValue<float>() + dy, rect[2]!.GetValue<float>(), rect[3]!.GetValue<float>());
        if (copy["points"] is JsonArray points)
            copy["points"] = new JsonArray(points.Select(p => (JsonNode?)Numbers(p![0]!.GetValue<float>() + dx, p[1]!.GetValue<float>() + dy)).ToArray());
        if (copy["position"] is JsonArray at) copy["position"] = Numbers(at[0]!.GetValue<float>() + dx, at[1]!.GetValue<float>() + dy);
        // Other styles, and nodes without one, keep what the piece gave them.
        if ((string?)copy["style"] == "ground") copy["style"] = ground;
        else if ((string?)copy["style"] == "block") copy["style"] = block;
        return copy;
    }

    /// <summary>
    /// Takes the surface height, while the rectangle stores its lower edge: top 0 gives y -6 and
    /// height 6.
    /// </summary>
    private static JsonObject Box(float x, float top, float width, string style) =>
        new() { ["kind"] = "box", ["rect"] = Numbers(x, top - DEPTH, width, DEPTH), ["style"] = style };

    private static JsonArray Numbers(params float[] values) =>
        new(values.Select(v => (JsonNode?)JsonValue.Create(MathF.Round(v, 3))).ToArray());

    internal static string Show(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

/*
 * Parses a level's JSON text into a LevelFile, or returns null and leaves the faults in Issues.
 * Read opens the root object, takes each field from its scope, closes the scope to report
 * leftovers, then checks references on the built level. The helpers share one issue list through
 * Fail and carry on with placeholders, so only unparsable JSON or a root that is not an object
 * ends the read early. Closing has to follow the takes, because it looks at whatever is still
 * untaken. Read does not clear the list, so a second call on one instance would inherit the first
 * call's faults.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// Walks one level document and collects every fault instead of stopping at the first, so a
/// designer sees all of them at once. Used through <see cref="LevelLoader"/>.
/// </summary>
internal sealed partial class LevelReader
{
    /// <summary>
    /// Close and Suggest use these names. A new root field must be taken in Read as well as listed
    /// here: a name that is listed but not taken passes without any report.
    /// </summary>
    private static readonly string[] rootFields =
    [
        "version", "theme", "notes", "posStartPlayer", "posMin", "posMax", "levelBoss", "rescueCharacter", "scoreComplete",
        "hardLevel", "pool", "breakIce", "door", "enemies", "items", "route", "terrain", "objects",
    ];

    private readonly string file;
    private readonly LevelTemplateCatalog catalog;
    private readonly List<LevelIssue> issues = new();

    public LevelReader(string file, LevelTemplateCatalog catalog)
    {
        this.file = file;
        this.catalog = catalog;
    }

    /// <summary>
    /// This is a live view of the list, not a copy, so it is complete only once Read has returned.
    /// </summary>
    public IReadOnlyList<LevelIssue> Issues => issues;

    public LevelFile? Read(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Disallow, AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            // JsonException counts lines and bytes from zero, hence the + 1 on each.
            Fail("$", $"not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}");
            return null;
        }

        // JsonElement values read from the document's memory, so all reading must finish before it
        // is disposed.
        using (document)
        {
            var scope = Open(document.RootElement, "$");
            if (scope is null) return null;

            // Passing one number as both limits accepts that version alone. Any other is reported,
            // yet the remaining fields are still read.
            var version = RequiredInt(scope, "version", LevelFile.CURRENT_VERSION, LevelFile.CURRENT_VERSION);
            var theme = RequiredInt(scope, "theme", 1, 6);
            var notes = OptionalString(scope, "notes") ?? "";
            var start = RequiredVector(scope, "posStartPlayer");
            var posMin = RequiredVector(scope, "posMin");
            var posMax = RequiredVector(scope, "posMax");
            var levelBoss = OptionalBool(scope, "levelBoss", false);
            var rescue = RequiredInt(scope, "rescueCharacter", 101, 119);
            var scoreComplete = RequiredInt(scope, "scoreComplete", 0, 100000);
            var hardLevel = OptionalBool(scope, "hardLevel", false);
            var pool = OptionalInt(scope, "pool", 5, 1, 50);
            var breakIce = OptionalBool(scope, "breakIce", false);
            var door = OptionalString(scope, "door");
            var enemies = OptionalString(scope, "enemies");
            var items = OptionalString(scope, "items");
            var route = ReadRoute(scope);
            var terrain = ReadTerrain(scope);
            var objects = ReadObjects(scope);
            Close(scope, rootFields);

            var level = new LevelFile
            {
                FileName = file,
                Version = version,
                Theme = theme,
                Notes = notes,
                PosStartPlayer = start,
                PosMin = posMin,
                PosMax = posMax,
                LevelBoss = levelBoss,
                RescueCharacter = rescue,
                ScoreComplete = scoreComplete,
                HardLevel = hardLevel,
                Pool = pool,
                BreakIce = breakIce,
                Door = door,
                Enemies = enemies,
                Items = items,
                Route = route,
                Terrain = terrain,
                Objects = objects,
            };
            CheckReferences(level);
            // The count is tested last so that a fault found by CheckReferences also withholds the
            // level.
            return issues.Count == 0 ? level : null;
        }
    }

    /// <summary>
    /// Records the fault and returns normally, so the caller must choose its own fallback and go
    /// on. One issue is enough to make Read return null.
    /// </summary>
    private void Fail(string path, string reason) => issues.Add(new LevelIssue(file, path, reason));

    private JsonObjectScope? Open(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Fail(path, $"expected an object, found {Describe(element)}");
            return null;
        }
        // The scope is handed this list when constructed, so the loop over it has to come
        // afterwards. A duplicate is reported but does not stop the object from being read.
        var duplicates = new List<string>();
        var scope = new JsonObjectScope(element, path, duplicates);
        foreach (var name in duplicates) Fail(scope.PathOf(name), "given twice");
        return scope;
    }

    /// <summary>Reports every property of <paramref name="scope"/> that nothing read.</summary>
    private void Close(JsonObjectScope scope, IReadOnlyCollection<string> known)
    {
        foreach (var name in scope.Untaken())
        {
            // A known name that nothing took is skipped, since calling it unknown would mislead.
            if (known.Contains(name)) continue;
            Fail(scope.PathOf(name), $"unknown field '{name}'{Suggest(name, known)}");
        }
    }

    private static string Suggest(string name, IEnumerable<string> known)
    {
        // Case is ignored, so "Theme" is at distance 0 from "theme". The sort is stable, so on a
        // tie the name listed first wins.
        var best = known.Select(k => (Name: k, Distance: EditDistance(name.ToLowerInvariant(), k.ToLowerInvariant())))
            .OrderBy(k => k.Distance).FirstOrDefault();
        // The limit is two edits, or a third of the name's length if that is more: "tehme" is two
        // edits from "theme" and gets the hint, and a 12-letter name may differ by four. With no
        // known names, best.Name is null and there is no hint.
        return best.Name is not null && best.Distance <= Math.Max(2, name.Length / 3) ? $" (did you mean '{best.Name}'?)" : "";
    }

    /// <summary>
    /// Levenshtein distance kept in a single row: after pass i, row[j] is the cost of turning the
    /// first i characters of a into the first j of b. "dor" to "door" gives 1.
    /// </summary>
    private static int EditDistance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // The old row[j] must be saved before it is overwritten, because the next column
                // needs it as its diagonal.
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    private static string FirstSentence(string message)
    {
        // JsonException messages usually end with the position, which the caller already prints,
        // so the text is cut before the first full stop followed by a space.
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        // Returning early keeps an unrotated vector exact. Otherwise positive degrees turn +X
        // towards +Y: (1, 0) by 90 becomes about (0, 1).
        if (degrees == 0) return v;
        var r = MathHelper.ToRadians(degrees);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}

/*
 * Reads the "terrain" array into TerrainPiece values, each with an outline of points in level
 * units. ReadPiece finds the kind first, because it decides whether ReadOutline expects a "rect"
 * or "points" and how many points are enough. Faults go to the shared issue list and reading
 * continues, but a piece that added one is left out. Polygons also get a geometric check, which
 * runs only once their point count is accepted.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

internal sealed partial class LevelReader
{
    private static readonly string[] terrainFields = ["kind", "rect", "points", "layer", "tag", "style", "oneWay"];

    private List<TerrainPiece> ReadTerrain(JsonObjectScope root)
    {
        var pieces = new List<TerrainPiece>();
        if (!root.TryTake("terrain", out var array))
        {
            Fail("$", "missing required field 'terrain'");
            return pieces;
        }
        if (array.ValueKind != JsonValueKind.Array)
        {
            Fail("$.terrain", $"expected a list of terrain pieces, found {Describe(array)}");
            return pieces;
        }
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var piece = ReadPiece(item, $"$.terrain[{i++}]");
            if (piece is not null) pieces.Add(piece);
        }
        return pieces;
    }

    /// <summary>
    /// Returns null if anything in the piece failed, judged by whether the issue count grew since
    /// the piece was opened.
    /// </summary>
    private TerrainPiece? ReadPiece(JsonElement element, string path)
    {
        var scope = Open(element, path);
        if (scope is null) return null;
        var issuesBefore = issues.Count;

        TerrainKind? kind = null;
        if (!scope.TryTake("kind", out var kindElement)) Fail(path, "missing required field 'kind'");
        else
        {
            kind = ReadString(kindElement, scope.PathOf("kind")) switch
            {
                "box" => TerrainKind.Box,
                "polygon" => TerrainKind.Polygon,
                "edge" => TerrainKind.Edge,
                "chain" => TerrainKind.Chain,
                null => null,
                var other => FailKind(scope.PathOf("kind"), other),
            };
        }

        // With no valid kind the outline is skipped, as it is unknown which of the two keys should
        // hold it.
        var points = kind is { } k ? ReadOutline(scope, k) : [];
        var layer = OptionalInt(scope, "layer", LevelVocabulary.LAYER_LAND, 0, 31);
        var tag = OptionalWord(scope, "tag", LevelVocabulary.TAG_LAND, LevelVocabulary.Tags, "tag");
        string? style = null;
        if (!scope.TryTake("style", out var styleElement)) Fail(path, "missing required field 'style'");
        else style = Word(styleElement, scope.PathOf("style"), LevelVocabulary.Styles, "style");
        var oneWay = OptionalBool(scope, "oneWay", false);
        Close(scope, terrainFields);

        if (issues.Count != issuesBefore || kind is null || style is null) return null;
        return new TerrainPiece { Kind = kind.Value, Points = points, Layer = layer, Tag = tag, Style = style, OneWay = oneWay, Path = path };
    }

    /// <summary>
    /// Always returns null; the return type lets it stand as an arm of the switch on the kind.
    /// </summary>
    private TerrainKind? FailKind(string path, string found)
    {
        Fail(path, $"unknown terrain kind '{found}' (box, polygon, edge or chain)");
        return null;
    }

    /// <summary>A box's "rect" ([left, bottom, width, height]) as four corners, or the "points" of the other kinds.</summary>
    private List<Vector2> ReadOutline(JsonObjectScope scope, TerrainKind kind)
    {
        var (wanted, unwanted) = kind == TerrainKind.Box ? ("rect", "points") : ("points", "rect");
        if (scope.Has(unwanted))
        {
            // Taking the value, though it is thrown away, removes it from the scope's untaken
            // names.
            scope.TryTake(unwanted, out _);
            Fail(scope.PathOf(unwanted), $"a {kind.ToString().ToLowerInvariant()} takes '{wanted}', not '{unwanted}'");
        }
        if (!scope.TryTake(wanted, out var e))
        {
            Fail(scope.Path, $"missing required field '{wanted}'");
            return [];
        }
        var path = scope.PathOf(wanted);
        if (kind == TerrainKind.Box) return ReadRect(e, path);

        // Returning here also skips the count check below, so an overlong list gets a single
        // fault.
        if (TooManyPoints(e, path)) return [];
        var points = ReadVectors(e, path);
        // int.MaxValue adds no limit of its own; the cap on points has already been applied above.
        var (least, most) = kind switch
        {
            TerrainKind.Polygon => (3, int.MaxValue),
            TerrainKind.Edge => (2, 2),
            _ => (2, int.MaxValue),
        };
        if (points.Count < least || points.Count > most)
        {
            Fail(path, least == most ? $"an edge takes exactly 2 points, found {points.Count}" : $"needs at least {least} points, found {points.Count}");
            return points;
        }
        // The distance is squared, so 1e-6 means neighbours closer than 0.001 units.
        for (var i = 1; i < points.Count; i++)
            if (Vector2.DistanceSquared(points[i - 1], points[i]) < 1e-6f) Fail($"{path}[{i}]", "repeats the point before it");
        if (kind == TerrainKind.Polygon && points.Count >= 3) CheckSimplePolygon(points, path);
        return points;
    }

    private List<Vector2> ReadRect(JsonElement e, string path)
    {
        // The length is checked before the four elements are indexed.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4)
        {
            Fail(path, $"expected [left, bottom, width, height], found {Describe(e)}");
            return [];
        }
        var left = ReadFloat(e[0], path + "[0]", null, null, 0);
        var bottom = ReadFloat(e[1], path + "[1]", null, null, 0);
        // The minimum of 0.05 rules out zero and negative sizes, so left and bottom really are the
        // lower edges.
        var width = ReadFloat(e[2], path + "[2]", 0.05, null, 1);
        var height = ReadFloat(e[3], path + "[3]", 0.05, null, 1);
        // Corners run counter-clockwise from the lower left: [1, 2, 4, 3] gives (1, 2), (5, 2),
        // (5, 5), (1, 5).
        return [new(left, bottom), new(left + width, bottom), new(left + width, bottom + height), new(left, bottom + height)];
    }

    /// <summary>A polygon must enclose an area and must not cross itself, or the physics cannot split it.</summary>
    private void CheckSimplePolygon(List<Vector2> p, string path)
    {
        // The sign of the area depends on the winding; taking the magnitude accepts both
        // directions.
        if (MathF.Abs(LevelGeometry.SignedArea(p)) < 1e-3f)
        {
            Fail(path, "encloses no area");
            return;
        }
        var n = p.Count;
        // Side i runs from point i to the next, wrapping at the end. Each pair of sides is tested
        // once, about 32,000 pairs for 256 points, and the first crossing ends the search.
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                // Neighbouring sides share a corner and would count as meeting, as would the last
                // side and the first. In a four-sided polygon only the pairs 0 and 2, and 1 and 3,
                // are left to test.
                if (j == i + 1 || (i == 0 && j == n - 1)) continue;
                if (LevelGeometry.SegmentsCross(p[i], p[(i + 1) % n], p[j], p[(j + 1) % n]))
                {
                    Fail(path, $"crosses itself: the side from point {i} meets the side from point {j}");
                    return;
                }
            }
        }
    }

    /// <summary>
    /// An absent word and a bad one both give the fallback, but the bad one has added a fault,
    /// which makes ReadPiece drop the piece.
    /// </summary>
    private string OptionalWord(JsonObjectScope scope, string name, string fallback, IReadOnlyList<string> words, string what) =>
        scope.TryTake(name, out var e) ? Word(e, scope.PathOf(name), words, what) ?? fallback : fallback;

    /// <summary>
    /// Null stands for a value that could not be read or is not in the list.
    /// </summary>
    private string? Word(JsonElement e, string path, IReadOnlyList<string> words, string what)
    {
        var s = ReadString(e, path);
        if (s is null) return null;
        if (words.Contains(s)) return s;
        Fail(path, $"unknown {what} '{s}'{Suggest(s, words)}");
        return null;
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Makes touching ground pieces read as one: where two areas share a stretch of edge (boxes laid
/// side by side, a hill standing on the ground) that stretch gets no ink outline, and a piece that
/// stands on ground of its own style reaches down over that ground's grass strip and is drawn over
/// it, so the ground's top does not show through the foot of the hill. Runs once, when the level
/// is dressed.
/// </summary>
public static class TerrainSeams
{
    /// <summary>How far a standing piece's look reaches into the ground below it.</summary>
    public const float FOOT_DEPTH = LevelBuilder.EDGE_HEIGHT;
    private const float EPSILON = 1e-3f;

    private sealed record Area(GameObject Object, TerrainPiece Piece, TerrainRenderer Look, Vector2[] Outline);

    public static void Join(IReadOnlyList<TerrainShape> shapes)
    {
        var areas = new List<Area>();
        foreach (var shape in shapes)
        {
            var piece = shape.Piece;
            if (!piece.IsSolid || piece.Tag != LevelVocabulary.TAG_LAND) continue;
            if (shape.GameObject.GetComponent<TerrainRenderer>() is not { } look) continue;
            areas.Add(new Area(shape.GameObject, piece, look, piece.Points.ToArray()));
        }
        foreach (var area in areas)
        {
            var shared = SharedStretches(area, areas);
            if (shared.Count == 0) continue;
            Outline(area, shared);
            StandOnGround(area, areas);
        }
    }

    // Stretches of each edge (as parameters 0..1 along it) that another area's edge covers.
    private static List<(int Edge, float From, float To)> SharedStretches(Area area, List<Area> areas)
    {
        var shared = new List<(int, float, float)>();
        var p = area.Outline;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            foreach (var other in areas)
            {
                if (other == area) continue;
                var q = other.Outline;
                for (var j = 0; j < q.Length; j++)
                    if (Overlap(a, b, q[j], q[(j + 1) % q.Length]) is { } stretch) shared.Add((i, stretch.From, stretch.To));
            }
        }
        return shared;
    }

    /// <summary>The part of a..b (as parameters along it) that lies on the segment c..d, if any has length.</summary>
    internal static (float From, float To)? Overlap(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var ab = b - a;
        var length = ab.Length();
        if (length < EPSILON) return null;
        var dir = ab / length;
        var normal = new Vector2(-dir.Y, dir.X);
        if (MathF.Abs(Vector2.Dot(c - a, normal)) > EPSILON || MathF.Abs(Vector2.Dot(d - a, normal)) > EPSILON) return null;
        var tc = Vector2.Dot(c - a, dir) / length;
        var td = Vector2.Dot(d - a, dir) / length;
        var from = MathF.Max(0, MathF.Min(tc, td));
        var to = MathF.Min(1, MathF.Max(tc, td));
        return to - from > EPSILON / length ? (from, to) : null;
    }

    // The piece's own outline gives way to lines along the edges nobody else covers.
    private static void Outline(Area area, List<(int Edge, float From, float To)> shared)
    {
        var look = area.Look;
        var p = area.Outline;
        var offset = area.Object.Transform.LocalPosition;
        var runs = new List<List<Vector2>>();
        List<Vector2>? run = null;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            foreach (var (from, to) in Uncovered(i, shared))
            {
                var start = Vector2.Lerp(a, b, from) - offset;
                var end = Vector2.Lerp(a, b, to) - offset;
                if (run is null || Vector2.DistanceSquared(run[^1], start) > EPSILON * EPSILON)
                {
                    run = [start];
                    runs.Add(run);
                }
                run.Add(end);
            }
        }
        // A run that ends where the first began closes around the corner at the first point.
        if (runs.Count > 1 && Vector2.DistanceSquared(runs[^1][^1], runs[0][0]) <= EPSILON * EPSILON)
        {
            runs[^1].AddRange(runs[0].Skip(1));
            runs.RemoveAt(0);
        }
        for (var k = 0; k < runs.Count; k++)
        {
            var line = LevelBuilder.Child(area.Object, $"Outline{k}").AddComponent<LineRenderer>();
            line.Points = runs[k].ToArray();
            line.Width = look.OutlineWidth;
            line.Color = look.OutlineColor;
            line.SortingLayer = look.SortingLayer;
            line.SortingOrder = look.SortingOrder + 1;
        }
        look.OutlineWidth = 0;
    }

    private static IEnumerable<(float From, float To)> Uncovered(int edge, List<(int Edge, float From, float To)> shared)
    {
        var cuts = shared.Where(s => s.Edge == edge).OrderBy(s => s.From).ToList();
        var at = 0f;
        foreach (var (_, from, to) in cuts)
        {
            if (from > at + EPSILON) yield return (at, from);
            at = MathF.Max(at, to);
        }
        if (at < 1 - EPSILON) yield return (at, 1);
    }

    // A level edge at the piece's foot lying on the top of ground of the same style: the look
    // reaches down over that ground's grass, and is drawn after it.
    private static void StandOnGround(Area area, List<Area> areas)
    {
        var p = area.Outline;
        var centre = Centre(p);
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            if (MathF.Abs(a.Y - b.Y) > EPSILON || centre.Y <= a.Y) continue;
            foreach (var ground in areas)
            {
                if (ground == area || ground.Piece.Style != area.Piece.Style || Centre(ground.Outline).Y >= a.Y) continue;
                if (!CoveredBy(a, b, ground.Outline)) continue;
                var offset = area.Object.Transform.LocalPosition;
                var foot = new List<Vector2>(p.Length + 2);
                for (var k = 0; k < p.Length; k++)
                {
                    foot.Add(p[k] - offset);
                    if (k == i)
                    {
                        foot.Add(a - offset - new Vector2(0, FOOT_DEPTH));
                        foot.Add(b - offset - new Vector2(0, FOOT_DEPTH));
                    }
                }
                area.Look.Points = foot.ToArray();
                area.Look.SortingOrder = Math.Max(area.Look.SortingOrder, ground.Look.SortingOrder + 2);
                foreach (var line in area.Object.GetComponentsInChildren<LineRenderer>()) line.SortingOrder = area.Look.SortingOrder + 1;
                return;
            }
        }
    }

    private static bool CoveredBy(Vector2 a, Vector2 b, Vector2[] outline)
    {
        for (var j = 0; j < outline.Length; j++)
            if (Overlap(a, b, outline[j], outline[(j + 1) % outline.Length]) is { } s && s.From <= EPSILON && s.To >= 1 - EPSILON) return true;
        return false;
    }

    private static Vector2 Centre(Vector2[] points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }
}

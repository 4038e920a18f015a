/*
 * Turns the outline in world into two triangle meshes, one for the fill and one for the edge
 * strip, each kept as positions, picture coordinates and indices. EnsureBuilt first refreshes
 * world, then calls BuildFill and BuildEdges, and Draw passes the lists to the painter. BuildFill
 * sends each triangle and cell through ClipToCell, which works in place on the shared list clipA.
 * BuildEdges finds the upward runs and gives each to AddStrip, which asks Joint for the corner
 * directions.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

// Building the terrain's meshes in world units. The fill: each triangle of the outline is clipped
// against the cells of the tile grid it touches, and each piece takes the cell's picture
// coordinates. The edge: runs of upward edges become strips whose joints are mitred, cut at every
// repeat of the edge picture.
public sealed partial class TerrainRenderer
{
    /// <summary>
    /// Counts the cells of one triangle's bounding box, not of the whole terrain. With tiles of
    /// 2x2, a box from 0 to 200 each way has 101 x 101 = 10201 cells and passes; one to 300 has
    /// 22801 and throws.
    /// </summary>
    private const int MAX_CELLS_PER_TRIANGLE = 20000;

    /// <summary>
    /// Scratch lists reused for every cell: clipA holds the polygon so far, clipB receives the next
    /// cut.
    /// </summary>
    private readonly List<Vector2> clipA = new();
    private readonly List<Vector2> clipB = new();

    private void BuildFill()
    {
        // Cleared before the early return, so taking the picture away also empties the old mesh.
        fillPositions.Clear();
        fillUvs.Clear();
        fillIndices.Clear();
        if (fillPicture is null || world.Length < 3) return;
        var tiles = new int[3 * world.Length];
        var count = Triangulator.EarClip(world, tiles);
        // A zero tile size would divide by zero below, and a negative one counts by its length.
        var tw = MathF.Max(1e-3f, MathF.Abs(fillTileSize.X));
        var th = MathF.Max(1e-3f, MathF.Abs(fillTileSize.Y));
        for (var t = 0; t < count; t++)
        {
            var a = world[tiles[t * 3]];
            var b = world[tiles[t * 3 + 1]];
            var c = world[tiles[t * 3 + 2]];
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            // Floor rather than a plain cast, which rounds towards zero: with tiles of 2, x = -0.5
            // belongs to cell -1, not 0.
            int i0 = (int)MathF.Floor(min.X / tw), i1 = (int)MathF.Floor(max.X / tw);
            int j0 = (int)MathF.Floor(min.Y / th), j1 = (int)MathF.Floor(max.Y / th);
            if ((long)(i1 - i0 + 1) * (j1 - j0 + 1) > MAX_CELLS_PER_TRIANGLE) throw new InvalidOperationException($"terrain '{Name}': fill tiles of {tw}x{th} are too small for its size");
            for (var j = j0; j <= j1; j++)
                for (var i = i0; i <= i1; i++)
                {
                    clipA.Clear();
                    clipA.Add(a);
                    clipA.Add(b);
                    clipA.Add(c);
                    var x0 = i * tw;
                    var y0 = j * th;
                    if (!ClipToCell(x0, y0, x0 + tw, y0 + th)) continue;
                    // Cells share no vertices, because a point on their common border needs u = 1
                    // in one and u = 0 in the next.
                    var first = fillPositions.Count;
                    foreach (var p in clipA)
                    {
                        fillPositions.Add(p);
                        // The picture's top is the cell's top (world y up).
                        fillUvs.Add(new Vector2((p.X - x0) / tw, 1 - (p.Y - y0) / th));
                    }
                    // A clipped triangle stays convex, so a fan from its first corner fills it;
                    // five corners give three triangles.
                    for (var k = 1; k + 1 < clipA.Count; k++)
                    {
                        fillIndices.Add(first);
                        fillIndices.Add(first + k);
                        fillIndices.Add(first + k + 1);
                    }
                }
        }
    }

    /// <summary>Clips the polygon in clipA to a cell (Sutherland–Hodgman); true if something is left.</summary>
    private bool ClipToCell(float x0, float y0, float x1, float y1)
    {
        ClipAxis(0, x0, keepGreater: true);
        ClipAxis(0, x1, keepGreater: false);
        ClipAxis(1, y0, keepGreater: true);
        ClipAxis(1, y1, keepGreater: false);
        return clipA.Count >= 3;
    }

    private void ClipAxis(int axis, float at, bool keepGreater)
    {
        clipB.Clear();
        var n = clipA.Count;
        for (var k = 0; k < n; k++)
        {
            var p = clipA[k];
            // The last corner pairs with the first, closing the polygon.
            var q = clipA[(k + 1) % n];
            var pv = axis == 0 ? p.X : p.Y;
            var qv = axis == 0 ? q.X : q.Y;
            var pIn = keepGreater ? pv >= at : pv <= at;
            var qIn = keepGreater ? qv >= at : qv <= at;
            if (pIn) clipB.Add(p);
            // The two ends lie on different sides, so qv - pv is never zero here. Cutting at 2
            // between 1 and 5 gives a quarter of the way. Adding p before the crossing keeps the
            // corners in order.
            if (pIn != qIn) clipB.Add(Vector2.Lerp(p, q, (at - pv) / (qv - pv)));
        }
        clipA.Clear();
        clipA.AddRange(clipB);
    }

    private void BuildEdges()
    {
        edgePositions.Clear();
        edgeUvs.Clear();
        edgeIndices.Clear();
        var n = world.Length;
        if (edgePicture is null || n < 3 || edgeHeight <= 0) return;
        // Turns the normals outwards for either winding.
        var outward = ShapeGeometry.SignedArea2(world) >= 0 ? 1f : -1f;
        // An edge qualifies when its unit normal's Y reaches this cosine, about 0.57 for 55
        // degrees. The clamp keeps it above zero, so upright and downward edges never pass.
        var minUp = MathF.Cos(MathHelper.ToRadians(Math.Clamp(maxTopSlope, 0, 89.9f)));
        var normals = new Vector2[n];
        var top = new bool[n];
        for (var i = 0; i < n; i++)
        {
            var d = world[(i + 1) % n] - world[i];
            var len = d.Length();
            normals[i] = len < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (outward / len);
            // An edge between two equal points is never a top edge, so a repeated point splits the
            // strip there.
            top[i] = len >= 1e-6f && normals[i].Y >= minUp;
        }
        // Starting after an edge without a strip keeps a run that wraps past the array's end in
        // one piece.
        var start = Array.IndexOf(top, false);
        if (start < 0) start = 0;
        var tileLength = edgeTileLength > 0 ? edgeTileLength : EdgeTileFromPicture();
        for (var k = 0; k < n; k++)
        {
            var e = (start + 1 + k) % n;
            // Only the first edge of a run goes on; the others were covered by its strip.
            if (!top[e] || top[(e - 1 + n) % n]) continue;
            var run = 0;
            while (run < n && top[(e + run) % n]) run++;
            AddStrip(e, run, normals, tileLength);
        }
    }

    private float EdgeTileFromPicture()
    {
        var p = GameObject.Scene?.Runtime.Pictures.Describe(edgePicture!);
        // A 256x64 picture on a strip 0.5 high repeats every 2 units; an unknown picture counts as
        // four times as long as high.
        return p is null ? edgeHeight * 4 : edgeHeight * p.Width / p.Height;
    }

    /// <summary>One strip along <paramref name="count"/> upward edges starting at edge <paramref name="first"/>.</summary>
    private void AddStrip(int first, int count, Vector2[] normals, float tileLength)
    {
        var n = world.Length;
        var above = edgeHeight * Math.Clamp(edgeRaise, 0, 1);
        var below = edgeHeight - above;
        // Carries the length over from edge to edge, so the picture runs on through corners
        // instead of restarting.
        var distance = 0f;
        for (var s = 0; s < count; s++)
        {
            var e = (first + s) % n;
            var a = world[e];
            var b = world[(e + 1) % n];
            // Neighbouring edges compute the same joint for their shared corner, so their quads
            // meet without a gap. The strip's two ends use the plain normal and are cut square.
            var na = s == 0 ? normals[e] : Joint(normals[(e - 1 + n) % n], normals[e]);
            var nb = s == count - 1 ? normals[e] : Joint(normals[e], normals[(e + 1) % n]);
            var length = Vector2.Distance(a, b);
            var along = 0f;
            while (along < length - 1e-5f)
            {
                var into = (distance + along) % tileLength;
                // Far along a long strip the remainder can land a hair short of a whole tile; taken
                // as is, the pieces shrink below the float step and the loop crawls for millions of turns.
                if (tileLength - into < 1e-4f) into = 0;
                // Each piece stops at the end of the repeat or of the edge. With repeats of 2, an
                // edge of 5 gives pieces of 2, 2 and 1, and the next edge starts at u = 0.5.
                var piece = MathF.Min(tileLength - into, length - along);
                var t0 = along / length;
                var t1 = (along + piece) / length;
                var u0 = into / tileLength;
                var u1 = (into + piece) / tileLength;
                var p0 = Vector2.Lerp(a, b, t0);
                var p1 = Vector2.Lerp(a, b, t1);
                // Left unnormalised on purpose of thickness: joint vectors are longer than 1, and
                // blending them keeps the strip's sides straight.
                var n0 = Vector2.Lerp(na, nb, t0);
                var n1 = Vector2.Lerp(na, nb, t1);
                var v = edgePositions.Count;
                // Corners go outer start, outer end, inner end, inner start, with v = 0 on the
                // outer side.
                edgePositions.Add(p0 + n0 * above); edgeUvs.Add(new Vector2(u0, 0));
                edgePositions.Add(p1 + n1 * above); edgeUvs.Add(new Vector2(u1, 0));
                edgePositions.Add(p1 - n1 * below); edgeUvs.Add(new Vector2(u1, 1));
                edgePositions.Add(p0 - n0 * below); edgeUvs.Add(new Vector2(u0, 1));
                edgeIndices.Add(v); edgeIndices.Add(v + 1); edgeIndices.Add(v + 2);
                edgeIndices.Add(v); edgeIndices.Add(v + 2); edgeIndices.Add(v + 3);
                along += piece;
            }
            distance += length;
        }
    }

    private static Vector2 Joint(Vector2 n0, Vector2 n1)
    {
        var sum = n0 + n1;
        var len = sum.Length();
        if (len < 1e-6f) return n1;
        var m = sum / len;
        var cos = Vector2.Dot(m, n1);
        // Stretches the middle direction so the strip keeps its thickness round the corner: (0, 1)
        // and (1, 0) give (1, 1). From a turn of 120 degrees on, the length stays at 2, so sharp
        // corners grow no long spikes.
        return m * (cos > 0.5f ? 1 / cos : 2f);
    }
}

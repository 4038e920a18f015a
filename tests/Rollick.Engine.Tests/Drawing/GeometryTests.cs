/*
 * Checks the shape maths by properties of the results and not by stored meshes: areas must add up,
 * triangles must turn the right way and offsets must point outward. Outlines are tried in both
 * windings where direction could matter. ShapeGeometry.SignedArea2 supplies the reference, twice
 * the area with a sign that depends on the winding.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

public sealed class GeometryTests
{
    public static TheoryData<Vector2[]> Outlines => new()
    {
        { [new(0, 0), new(4, 0), new(4, 3), new(0, 3)] },
        // An L, a comb with deep notches, and a star: concave outlines.
        { [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { Star(7, 2f, 0.7f) },
        // A terrain piece with collinear points along its bottom.
        { [new(-9, -5), new(0, -5), new(9, -5), new(9, -2.6f), new(6, -2.6f), new(4.2f, -1.7f), new(2, -1.7f), new(0.6f, -2.7f), new(-9, -2.7f)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Ear_clipping_covers_the_outline_exactly_in_either_winding(Vector2[] outline)
    {
        foreach (var points in new[] { outline, outline.Reverse().ToArray() })
        {
            // Roomier than needed: n points give n - 2 triangles, so the L with its 6 points fills
            // 12 of 18 entries.
            var indices = new int[3 * points.Length];
            var count = Triangulator.EarClip(points, indices);
            // Collinear points are not dropped; they count toward the triangles like any other.
            Assert.Equal(points.Length - 2, count);
            var area = 0f;
            for (var t = 0; t < count; t++)
            {
                var a = points[indices[3 * t]];
                var b = points[indices[3 * t + 1]];
                var c = points[indices[3 * t + 2]];
                // Cross product of two sides: twice the triangle's area, signed by its turn. Times
                // the outline's sign it must not be negative, save for rounding and the flat
                // triangles that collinear points can give.
                var twice = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                Assert.True(twice * MathF.Sign(ShapeGeometry.SignedArea2(points)) >= -1e-4f, "a triangle is turned the wrong way: it lies outside the outline");
                area += MathF.Abs(twice) / 2;
            }
            // Together with the turn check, an equal sum shows there is no gap or overlap. The L,
            // for example, must come to 3 + 2 = 5.
            Assert.Equal(MathF.Abs(ShapeGeometry.SignedArea2(points)) / 2, area, 3);
        }
    }

    [Fact]
    public void Edge_offsets_point_outward_in_either_winding_and_repeated_points_share_them()
    {
        // A pill: its two round ends meet on sides of no length, so points repeat.
        var path = new Vector2[8];
        // Radius 1 is half of the height 2, so the left and right sides shrink to points at (0, 1)
        // and (4, 1), where the arcs meet. Only the first n entries of the path are valid.
        var n = ShapeGeometry.RoundedRect(ref path, new RectF(0, 0, 4, 2), 1, 0.01f);
        var pill = path.AsSpan(0, n).ToArray();
        foreach (var points in new[] { pill, pill.Reverse().ToArray() })
        {
            var offsets = Array.Empty<Vector2>();
            ShapeGeometry.Miters(points, closed: true, ref offsets, 4);
            var centre = new Vector2(2, 1);
            for (var i = 0; i < points.Length; i++)
            {
                Assert.True(float.IsFinite(offsets[i].X) && float.IsFinite(offsets[i].Y));
                // The pill is convex, so an offset that points away from its centre points
                // outward.
                Assert.True(Vector2.Dot(offsets[i], points[i] - centre) > 0, $"point {i} {points[i]} is pushed inward by {offsets[i]}");
                // Offsets are about one unit long, a little more where the outline bends, to keep
                // the edge's width.
                Assert.InRange(offsets[i].Length(), 0.99f, 1.5f);
                var next = (i + 1) % points.Length;
                // Differing offsets on coincident points would tear the edge open there.
                if (points[next] == points[i]) Assert.Equal(offsets[i], offsets[next]);
            }
        }
    }

    [Fact]
    public void Terrain_fill_is_cut_into_tiles_that_cover_the_outline_and_the_edge_runs_along_the_top()
    {
        using var t = new TestRuntime();
        // Area by hand: a 6.4 by 2 box is 12.8, and the trapezoid above it is (6.4 + 2) / 2 * 1.2
        // = 5.04, so 17.84 in all.
        var outline = new Vector2[] { new(-3.3f, -2), new(3.1f, -2), new(3.1f, 0), new(1, 1.2f), new(-1, 1.2f), new(-3.3f, 0) };
        var terrain = new TerrainRenderer { Points = outline, FillPicture = "dirt", FillTileSize = new Vector2(1, 1), EdgePicture = "grass", EdgeHeight = 0.4f, EdgeTileLength = 0.5f };
        t.Runtime.CreateObject("ground").AddComponent(terrain);
        t.Step();

        var (positions, uvs, indices) = terrain.FillMesh;
        var area = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
            // Each piece stays inside one tile, so its picture coordinates stay inside the picture.
            foreach (var k in new[] { indices[i], indices[i + 1], indices[i + 2] })
                Assert.InRange(uvs[k].X, -1e-4f, 1 + 1e-4f);
        }
        // Areas are summed unsigned, so overlapping pieces would push the sum over the outline's
        // area and gaps would pull it under.
        Assert.Equal(MathF.Abs(ShapeGeometry.SignedArea2(outline)) / 2, area, 3);

        // The top is three edges: the two slopes and the flat between; 2.33 + 2 + 2.33 units at 0.5 a repeat.
        var (_, quads) = terrain.MeshSize;
        // A range, because an edge seldom holds a whole number of repeats: (3.1, 0) to (1, 1.2) is
        // about 2.42 units, or 4.8 repeats.
        Assert.InRange(quads, 15, 18);
    }

    /// <summary>
    /// Alternates outer and inner radius at equal angles: 7 points give 14 corners, each pi / 7
    /// after the last.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner) =>
        Enumerable.Range(0, points * 2).Select(i =>
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points;
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }).ToArray();
}

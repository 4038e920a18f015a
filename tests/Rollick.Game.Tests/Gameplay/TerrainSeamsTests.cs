/*
 * Checks how terrain outlines behave where pieces touch. The theories try TerrainSeams.Overlap on
 * bare edges, and the level test looks at the result in a real run: it gathers the drawn line
 * segments in world coordinates and searches them for ink along the shared stretches. Segments and
 * Near serve that search.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Gameplay;

public sealed class TerrainSeamsTests
{
    /// <summary>
    /// From and To are fractions along the first edge, clipped to it. In the last row the edge runs
    /// from y 0 to 6 and its neighbour from 1 to 8, so they share 1/6 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 0, 1, 0, 3, 0, 0.25f, 0.75f)]  // lying on it, either way round
    [InlineData(0, 0, 4, 0, 3, 0, 1, 0, 0.25f, 0.75f)]
    [InlineData(0, 0, 4, 0, -2, 0, 2, 0, 0f, 0.5f)]     // sticking out past one end
    [InlineData(0, 0, 0, 6, 0, 1, 0, 8, 1f / 6, 1f)]    // a side shared with a taller neighbour
    public void Overlap_gives_the_shared_stretch(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, float from, float to)
    {
        var stretch = TerrainSeams.Overlap(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy));
        Assert.NotNull(stretch);
        Assert.Equal(from, stretch.Value.From, 4);
        Assert.Equal(to, stretch.Value.To, 4);
    }

    [Theory]
    [InlineData(0, 0, 4, 0, 0, 0.1f, 4, 0.1f)] // parallel, apart
    [InlineData(0, 0, 4, 0, 4, 0, 6, 0)]       // meeting at a corner only
    [InlineData(0, 0, 4, 0, 2, -1, 2, 1)]      // crossing
    public void Edges_that_only_touch_or_cross_share_nothing(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy) =>
        Assert.Null(TerrainSeams.Overlap(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));

    // Level 1: ground boxes meet at x 140 (tops at 0); a grass hill stands on the ground at x 66..80 (y 1).
    [Fact]
    public void Level_1_ground_has_no_ink_where_pieces_meet_and_the_hill_covers_its_foot()
    {
        using var play = new PlayFixture(1);
        var shapes = new List<TerrainShape>();
        play.Runtime.Scenes.FindObjectsOfType(shapes);
        var lines = shapes.SelectMany(s => s.GameObject.GetComponentsInChildren<LineRenderer>()
            .SelectMany(l => Segments(l, s.GameObject.Transform.Position))).ToList();
        // Without this, the two DoesNotContain checks would pass on an empty list.
        Assert.NotEmpty(lines);
        // Looks for an upright segment on x 140 that lies wholly at or below the ground's top.
        Assert.DoesNotContain(lines, seg => Near(seg.A.X, 140) && Near(seg.B.X, 140) && MathF.Max(seg.A.Y, seg.B.Y) <= 0.001f);
        // Looks for a level segment at y 1 reaching under the hill. One from 60 to 66 is allowed,
        // one from 60 to 70 is not.
        Assert.DoesNotContain(lines, seg => Near(seg.A.Y, 1) && Near(seg.B.Y, 1) && MathF.Max(seg.A.X, seg.B.X) > 66.1f && MathF.Min(seg.A.X, seg.B.X) < 79.9f);
        // The hill's own slopes keep their ink.
        Assert.Contains(lines, seg => MathF.Min(seg.A.X, seg.B.X) >= 66 && MathF.Max(seg.A.X, seg.B.X) <= 80 && MathF.Max(seg.A.Y, seg.B.Y) > 1.5f);

        var hill = shapes.Single(s => s.Piece.Kind == TerrainKind.Polygon);
        var ground = shapes.Single(s => s.Piece.Kind == TerrainKind.Box && s.Piece.Bounds.X == 47);
        var hillLook = hill.GameObject.GetComponent<TerrainRenderer>()!;
        // Points are relative to the object, so its height is added to compare with the ground's
        // top at y 1.
        var lowest = hillLook.Points.Min(p => p.Y) + hill.GameObject.Transform.Position.Y;
        Assert.Equal(1 - TerrainSeams.FOOT_DEPTH, lowest, 3);
        Assert.True(hillLook.SortingOrder > ground.GameObject.GetComponent<TerrainRenderer>()!.SortingOrder);
    }

    private static IEnumerable<(Vector2 A, Vector2 B)> Segments(LineRenderer line, Vector2 origin)
    {
        // Joins neighbouring points only: four points give three segments, and fewer than two give
        // none.
        for (var i = 0; i + 1 < line.Points.Length; i++) yield return (line.Points[i] + origin, line.Points[i + 1] + origin);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}

/*
 * Compares ShapeOverlap.Test with TouchesByContacts, which serves as the reference, over random
 * placements of several shape pairs. The seed is fixed, so a failure comes back at the same
 * placement. One ShapeOverlap serves all placements of a pair, so nothing kept from one call may
 * change the next answer.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Rollick.Engine.Physics;
using EngineTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Rollick.Engine.Tests.Physics;

public sealed class ShapeOverlapTests
{
    /// <summary>
    /// CreateRectangle takes half sizes, so "box" measures 1 by 0.6. The circle's centre is 0.1 off
    /// its origin, so turning its transform also moves it.
    /// </summary>
    private static Shape Make(string kind) => kind switch
    {
        "box" => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.3f), 0),
        "big box" => new PolygonShape(PolygonTools.CreateRectangle(3f, 0.5f), 0),
        "pentagon" => new PolygonShape(PolygonTools.CreateCircle(0.6f, 5), 0),
        "circle" => new CircleShape(0.4f, 0) { Position = new Vector2(0.1f, 0) },
        "edge" => new EdgeShape(new Vector2(-1, 0), new Vector2(1, 0.2f)),
        _ => throw new ArgumentException(kind),
    };

    // The shortcut (a centre inside the other shape) must never say what the contact generators
    // would not: thousands of placements, about half of them touching, give the same answers.
    [Theory]
    [InlineData("box", "box")]
    [InlineData("box", "big box")]
    [InlineData("big box", "pentagon")]
    [InlineData("pentagon", "circle")]
    [InlineData("circle", "box")]
    [InlineData("circle", "circle")]
    [InlineData("edge", "box")]
    [InlineData("circle", "edge")]
    public void TheOverlapTestAgreesWithTheContactGeneratorsEverywhere(string first, string second)
    {
        var a = Make(first);
        var b = Make(second);
        var random = new Random(7);
        var overlap = new ShapeOverlap();
        int touching = 0, apart = 0;
        for (var i = 0; i < 5000; i++)
        {
            // Positions fall within 2 units of the origin on each axis, and angles within 3.2
            // radians, just over half a turn each way, so all orientations can occur.
            var xfA = new EngineTransform(new Vector2(Next(random, 2), Next(random, 2)), Next(random, 3.2f));
            var xfB = new EngineTransform(new Vector2(Next(random, 2), Next(random, 2)), Next(random, 3.2f));
            var expected = ShapeOverlap.TouchesByContacts(a, ref xfA, b, ref xfB);
            Assert.True(expected == overlap.Test(a, 0, ref xfA, b, 0, ref xfB), $"{first} at {xfA.p} / {second} at {xfB.p}");
            if (expected) touching++;
            else apart++;
        }
        // Guards against an empty proof: if nearly all placements gave the same answer, agreement
        // would say little.
        Assert.True(touching > 200 && apart > 200, $"{touching} touching, {apart} apart");
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -range to range: 0.75 with range 2 gives 1.
    /// </summary>
    private static float Next(Random random, float range) => (float)(random.NextDouble() * 2 - 1) * range;
}

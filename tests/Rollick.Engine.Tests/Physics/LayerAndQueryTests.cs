/*
 * Checks which bodies collide under the layer matrix, and which colliders the world's ray, point,
 * circle and box queries return. The contact tests step the simulation and count the callbacks
 * that a CallbackLog on the ground has received. The query tests never step: they read the
 * colliders straight after the scene is built, so a collider has to be visible to queries as soon
 * as it is added. Two of them also share the row of boxes from RayStage, whose positions their
 * expected numbers depend on.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

public sealed class LayerAndQueryTests
{
    /// <summary>Switches a layer pair in its fixed step, when told to.</summary>
    private sealed class Switch : Component
    {
        /// <summary>
        /// Holds a one-shot request: null means nothing is pending, while false is a real order to
        /// switch the pair off, which a plain bool could not tell apart.
        /// </summary>
        public bool? Collide;
        public long SwitchedAtStep = -1;

        protected internal override void FixedStep()
        {
            if (Collide is not { } collide) return;
            Runtime.Collisions.SetCollision(PhysicsStage.BALL_LAYER, PhysicsStage.GROUND_LAYER, collide);
            SwitchedAtStep = Time.FixedStepCount;
            // Clearing the request makes it act in one step only; otherwise the pair would be set
            // again in each later step.
            Collide = null;
        }
    }

    [Fact]
    public void SwitchingALayerPairOffLetsARestingBodyFallThroughAtTheNextStep()
    {
        using var stage = new PhysicsStage();
        var ground = stage.Ground();
        var log = ground.AddComponent<CallbackLog>();
        // With radius 0.5 the ball starts 0.1 above the ground's top face at y = 0 and comes to
        // rest with its centre near 0.5.
        var ball = stage.Ball(new Vector2(0, 0.6f));
        var control = ball.AddComponent<Switch>();
        stage.Steps(100);
        var resting = ball.Transform.Position.Y;
        Assert.InRange(resting, 0.45f, 0.55f);

        // The component applies this inside the next fixed step, so the test covers a matrix
        // change made while stepping: that same step has to end the contact and let the ball drop.
        control.Collide = false;
        stage.Steps(1);
        Assert.Equal(1, log.Count("contact-exit"));
        Assert.True(ball.Transform.Position.Y < resting, "falls from the step of the switch on");
        stage.Steps(40);
        // The ground box reaches down to y = -1, so a ball of radius 0.5 with its centre below
        // -1.5 has left it completely.
        Assert.True(ball.Transform.Position.Y < -1.5f, $"fell through, at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void SwitchingTheLayerBackOnOrMovingTheObjectToAnotherLayerFiltersAgain()
    {
        using var stage = new PhysicsStage();
        stage.Runtime.Collisions.SetCollision(PhysicsStage.BALL_LAYER, PhysicsStage.GROUND_LAYER, false);
        var ground = stage.Ground();
        var log = ground.AddComponent<CallbackLog>();
        var ball = stage.Ball(new Vector2(0, 0.6f));
        // Without gravity the ball stays where the test puts it, so contacts change only through
        // the moves and layer settings below.
        ball.GetComponent<Rigidbody>()!.GravityScale = 0;
        stage.Steps(2);
        Assert.Equal(0, log.Count("contact-enter"));

        // At 0.45 the ball of radius 0.5 reaches 0.05 into the ground, so the pair touches as soon
        // as the matrix allows it.
        ball.Transform.Position = new Vector2(0, 0.45f);
        stage.Runtime.Collisions.SetCollision(PhysicsStage.BALL_LAYER, PhysicsStage.GROUND_LAYER, true);
        stage.Steps(1);
        Assert.Equal(1, log.Count("contact-enter"));

        // The pair of the ball's old layer and the ground stays switched on, so the exit can only
        // come from the ball being filtered by its new layer.
        ball.Layer = 3;
        stage.Runtime.Collisions.SetCollision(3, PhysicsStage.GROUND_LAYER, false);
        stage.Steps(1);
        Assert.Equal(1, log.Count("contact-exit"));
    }

    /// <summary>
    /// Lines up unit boxes on the x axis, so that a ray from the origin meets their left faces at
    /// 0.5 (the trigger), 1.5, 3.5 and 6.5. The trigger ends where Near begins, at 1.5. The caller
    /// owns the stage and disposes it.
    /// </summary>
    private static PhysicsStage RayStage()
    {
        var stage = new PhysicsStage();
        stage.Box(new Vector2(1, 0), Vector2.One, layer: 1, trigger: true, name: "Trigger");
        stage.Box(new Vector2(2, 0), Vector2.One, layer: 1, name: "Near");
        stage.Box(new Vector2(4, 0), Vector2.One, layer: 2, name: "Far");
        stage.Box(new Vector2(7, 0), Vector2.One, layer: 31, name: "Last");
        return stage;
    }

    /// <summary>
    /// Each row gives a label, mask, trigger switch, ray length, expected name and expected
    /// distance. A null name means a miss, and the distance beside it is not read. In the last row
    /// 1.4 ends 0.1 short of Near's face, and the closer trigger is left out.
    /// </summary>
    public static TheoryData<string, int, bool, float, string?, float> Rays => new()
    {
        { "closest solid on every layer", CollisionMatrix.ALL_LAYERS, false, 20, "Near", 1.5f },
        { "triggers only when asked", CollisionMatrix.ALL_LAYERS, true, 20, "Trigger", 0.5f },
        { "the mask skips nearer colliders", CollisionMatrix.MaskOf(2), false, 20, "Far", 3.5f },
        { "layer 31 is a layer like the others", CollisionMatrix.MaskOf(31), false, 20, "Last", 6.5f },
        { "nothing on an empty layer", CollisionMatrix.MaskOf(5), false, 20, null, 0 },
        { "the distance cuts the ray", CollisionMatrix.ALL_LAYERS, false, 1.4f, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RaycastReturnsTheClosestHitThatTheMaskAllows(string name, int mask, bool triggers, float distance, string? expected, float expectedDistance)
    {
        using var stage = RayStage();
        var hit = stage.World.Raycast(Vector2.Zero, Vector2.UnitX, distance, out var h, mask, triggers);
        Assert.True(hit == (expected is not null), name);
        if (expected is null) return;
        Assert.Equal(expected, h.GameObject.Name);
        Assert.Equal(expectedDistance, h.Distance, 2);
        // The ray runs from the origin along x, so the hit point's x equals the distance, and the
        // normal of a left face points back at the origin.
        Assert.Equal(new Vector2(expectedDistance, 0), h.Point);
        Assert.Equal(-Vector2.UnitX, h.Normal);
    }

    [Fact]
    public void RaycastAllListsEachColliderOnceNearestFirst()
    {
        using var stage = RayStage();
        var hits = new List<RaycastHit>();
        // The direction has length 5 here, so callers may pass one that is not normalised.
        Assert.Equal(4, stage.World.RaycastAll(Vector2.Zero, new Vector2(5, 0), 20, hits, includeTriggers: true));
        Assert.Equal(["Trigger", "Near", "Far", "Last"], hits.Select(h => h.GameObject.Name));
        // A length of 5 reaches Near at 1.5 and Far at 3.5 but not Last at 6.5, and the trigger is
        // left out by default, which gives 2.
        Assert.Equal(2, stage.World.RaycastAll(Vector2.Zero, Vector2.UnitX, 5, CollisionMatrix.ALL_LAYERS).Length);
    }

    /// <summary>
    /// Distances are chosen close to the shapes' edges. The circle at (3, 1) is about 0.707 from
    /// the nearest corners, (2.5, 0.5) and (3.5, 0.5), just more than its radius of 0.65.
    /// </summary>
    [Fact]
    public void OverlapsTestTheExactShapeAgainstTheMask()
    {
        using var stage = RayStage();
        var w = stage.World;
        Assert.Equal("Near", w.OverlapPoint(new Vector2(2.4f, 0.4f))?.Name);
        Assert.Null(w.OverlapPoint(new Vector2(1, 0)));
        Assert.Equal("Trigger", w.OverlapPoint(new Vector2(1, 0), includeTriggers: true)?.Name);
        // The circle's bounding box reaches the box's corner; the circle does not.
        Assert.Null(w.OverlapCircle(new Vector2(3, 1), 0.65f));
        // This circle spans x from 2.35 to 3.45: it enters Near, which ends at 2.5, and stops 0.05
        // short of Far, so the mask for layer 2 below finds nothing.
        Assert.Equal("Near", w.OverlapCircle(new Vector2(2.9f, 0), 0.55f)?.Name);
        Assert.Null(w.OverlapCircle(new Vector2(2.9f, 0), 0.55f, CollisionMatrix.MaskOf(2)));
        var found = new List<Collider>();
        // The box spans x from 1.9 to 4.1 and so overlaps both Near and Far; turned, it spans only
        // 2.75 to 3.25, inside the gap between them.
        Assert.Equal(2, w.OverlapBoxAll(new Vector2(3, 0), new Vector2(2.2f, 0.5f), 0, found));
        // Turned by 90 degrees the same box is too short to reach either side.
        Assert.Equal(0, w.OverlapBoxAll(new Vector2(3, 0), new Vector2(2.2f, 0.5f), 90, found));
    }

    [Fact]
    public void ConcaveAndLargeOutlinesAreSplitIntoConvexPieces()
    {
        using var stage = new PhysicsStage();
        var o = stage.Runtime.CreateObject("Terrain");
        var l = o.AddComponent<PolygonCollider>();
        // An L with arms one unit wide. The point (2, 2) tested below is within its bounding box
        // but in the notch, so it must not count as inside.
        l.SetPoints([new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)]);
        Assert.True(l.PieceCount >= 2);
        Assert.NotNull(stage.World.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.NotNull(stage.World.OverlapPoint(new Vector2(2.5f, 0.5f)));
        Assert.Null(stage.World.OverlapPoint(new Vector2(2, 2)));

        var round = stage.Runtime.CreateObject("Round").AddComponent<PolygonCollider>();
        round.Transform.Position = new Vector2(10, 0);
        // Twenty corners on a circle of radius 2 are convex but still need splitting: at eight
        // corners to a piece, the outline's 18 triangles go six to a piece, hence at least 3.
        round.SetPoints(Enumerable.Range(0, 20).Select(i => 2 * new Vector2(MathF.Cos(i * MathF.Tau / 20), MathF.Sin(i * MathF.Tau / 20))).ToArray());
        Assert.True(round.PieceCount >= 3);
        Assert.NotNull(stage.World.OverlapPoint(new Vector2(10, 0)));
        Assert.NotNull(stage.World.OverlapPoint(new Vector2(11.8f, 0.2f)));
        Assert.Null(stage.World.OverlapPoint(new Vector2(11.5f, 1.5f)));

        // The edge from (0, 0) to (1, 1) crosses the one from (1, 0) to (0, 1). Such an outline is
        // refused, and the message names the object so that its owner can be found.
        var error = Assert.Throws<ArgumentException>(() => l.SetPoints([new(0, 0), new(1, 1), new(1, 0), new(0, 1)]));
        Assert.Contains("'Terrain'", error.Message);
    }
}

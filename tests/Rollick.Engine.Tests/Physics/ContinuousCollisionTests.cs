/*
 * Fires a small ball at an edge collider and checks which side of it the ball ends on. The cases
 * cross the world's sweep mode with the body's bullet flag and with settings made before or after
 * the first step. Passing through is expected only under BulletsOnly for a ball that is no bullet.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

public sealed class ContinuousCollisionTests
{
    // A small ball at 80 units a second (1.6 a step) at a wall of no thickness: found only by
    // sweeping, since no step ends with the two overlapping.
    [Theory]
    [InlineData(ContinuousCollision.AgainstStill, false, false, false)]
    [InlineData(ContinuousCollision.AgainstStill, false, true, false)]
    [InlineData(ContinuousCollision.BulletsOnly, false, false, true)]
    [InlineData(ContinuousCollision.BulletsOnly, false, true, true)]
    [InlineData(ContinuousCollision.BulletsOnly, true, false, false)]
    [InlineData(ContinuousCollision.BulletsOnly, true, true, false)]
    public void A_fast_ball_meets_a_thin_wall_unless_only_bullets_are_swept_and_it_is_none(
        ContinuousCollision mode, bool bullet, bool setOnceBuilt, bool passesThrough)
    {
        using var stage = new PhysicsStage();
        var wall = stage.Runtime.CreateObject("Wall");
        wall.AddComponent(new EdgeCollider { From = new Vector2(0, -2), To = new Vector2(0, 2) });
        var ball = stage.Ball(new Vector2(-2, 0), radius: 0.2f);
        var body = ball.GetComponent<Rigidbody>()!;
        body.GravityScale = 0;
        void Configure()
        {
            stage.World.ContinuousCollision = mode;
            body.IsBullet = bullet;
        }

        // The late variant changes a world and a body that have already been stepped.
        if (!setOnceBuilt) Configure();
        stage.Steps(1);
        if (setOnceBuilt) Configure();
        // Unswept, the centre goes from -2 to -0.4 and then 1.2, and a radius of 0.2 reaches the
        // wall from neither place.
        body.Velocity = new Vector2(80, 0);
        stage.Steps(10);

        Assert.Equal(passesThrough, ball.Transform.Position.X > 0);
    }
}

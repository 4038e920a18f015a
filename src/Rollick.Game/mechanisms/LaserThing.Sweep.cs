namespace Rollick.Game.Mechanisms;

public sealed partial class LaserThing
{
    // To and fro between the two limits, pausing _waitingTime at each. The first sweep heads left from 0.
    private void SweepStep(float dt)
    {
        if (rotateDirection == Direction.RIGHT)
        {
            if (!waiting) Turn(dt * speed);
            if (angle > rightMaxAngle) Pause(Direction.LEFT, dt);
        }
        else
        {
            if (!waiting) Turn(-dt * speed);
            if (angle < leftMaxAngle) Pause(Direction.RIGHT, dt);
        }
    }

    private void Pause(Direction next, float dt)
    {
        waiting = true;
        waitingTime -= dt;
        if (waitingTime > 0) return;
        waiting = false;
        rotateDirection = next;
        waitingTime = _waitingTime;
    }

    // Sweeps for a while, pauses, sweeps on; it turns round at the limits without pausing there.
    private void RandomSweepStep(float dt)
    {
        if (!waiting && activateTime >= 0) activateTime -= dt;
        else waiting = true;
        if (waiting)
        {
            waitingTime -= dt;
            if (waitingTime > 0) return;
            activateTime = MathF.Max(2f, _activateTime - 2f + (float)Runtime.Random.NextDouble() * 2f);
            waitingTime = _waitingTime;
            waiting = false;
        }
        Turn(rotateDirection == Direction.RIGHT ? dt * speed : -dt * speed);
        if (angle > rightMaxAngle) rotateDirection = Direction.LEFT;
        else if (angle < leftMaxAngle) rotateDirection = Direction.RIGHT;
    }

    private void Turn(float degrees)
    {
        angle += degrees;
        if (rotatePoint is not null) rotatePoint.LocalRotation = angle;
    }
}

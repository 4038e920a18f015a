/*
 * Moves, emits and draws the particles held in the shared pool. Each step first ages and moves the
 * live ones, then emits for the time that passed, so new particles stay at their spawn point with
 * age 0 until the next step. Emit checks for room before each Spawn, and Draw only reads what the
 * step left behind.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

// The particle step and drawing. Dead particles are swapped with the last live one, so the live
// ones are always the first ParticleCount entries of the pool.
public sealed partial class ParticleSystem
{
    /// <summary>
    /// Reused for each square drawn, so the span that Square returns holds only until its next
    /// call.
    /// </summary>
    private readonly Vector2[] square = new Vector2[4];
    private Vector2 lastOrigin;

    /// <summary>Advances the system by <paramref name="dt"/> seconds (Update calls it with the frame's time).</summary>
    internal void Simulate(float dt)
    {
        var origin = Transform.Position;
        // With SimulateInWorld off, particles are carried along by the distance the object moved
        // since the last step.
        var moved = SimulateInWorld ? Vector2.Zero : origin - lastOrigin;
        lastOrigin = origin;

        // Raising to dt makes the loss independent of frame rate: 0.25 over half a second keeps
        // 0.5 of the velocity. Values below 0 count as 0.
        var damping = Damping >= 1f ? 1f : MathF.Pow(MathF.Max(Damping, 0f), dt);
        for (var i = 0; i < ParticleCount;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The index stays put here, because the particle swapped into this slot has not
                // been stepped yet.
                pool[i] = pool[--ParticleCount];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * damping;
            p.Position += p.Velocity * dt + moved;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }

        if (!IsPlaying) return;
        // The floor keeps a zero Duration from giving steps of no length, which would never use up
        // the remaining time.
        var duration = MathF.Max(Duration, 1e-3f);
        var remaining = dt;
        while (remaining > 0 && IsPlaying)
        {
            var step = MathF.Min(remaining, duration - cycleTime);
            // Fractions carry over between frames: a Rate of 10 at 0.016 s adds 0.16 a frame, so
            // the seventh frame emits one particle and keeps 0.12.
            emitDebt += Rate * step;
            var whole = (int)emitDebt;
            emitDebt -= whole;
            Emit(whole);
            cycleTime += step;
            remaining -= step;
            if (cycleTime < duration) break;
            if (!Loop) { IsPlaying = false; break; }
            // The rest of the frame runs in the new cycle: with Duration 1, cycleTime 0.9 and dt
            // 0.3, the burst comes after 0.1 and 0.2 is left to emit.
            cycleTime = 0;
            Emit(Burst);
        }
    }

    /// <summary>
    /// Needs a free slot in the pool. Sets every field, since the slot may still hold a dead
    /// particle's values.
    /// </summary>
    private void Spawn()
    {
        var r = Runtime.Random;
        var origin = Transform.Position;
        lastOrigin = origin;
        ref var p = ref pool[ParticleCount++];
        // Direction 90 with Spread 30 gives angles from 75 to 105 degrees, before the object's
        // rotation is added.
        var angle = MathHelper.ToRadians(Direction + Transform.Rotation + (float)(r.NextDouble() - 0.5) * Spread);
        var (sin, cos) = MathF.SinCos(angle);
        var speed = Range(r, SpeedMin, SpeedMax);
        p.Velocity = new Vector2(cos, sin) * speed;
        p.Position = origin;
        if (EmitRadius > 0)
        {
            var (s2, c2) = MathF.SinCos((float)(r.NextDouble() * MathHelper.TwoPi));
            // The square root spreads particles evenly over the disc's area; without it they would
            // crowd the centre.
            p.Position += new Vector2(c2, s2) * EmitRadius * MathF.Sqrt((float)r.NextDouble());
        }
        p.Age = 0;
        // A lifetime above zero keeps the division by it in Draw valid.
        p.Lifetime = MathF.Max(1e-3f, Range(r, LifetimeMin, LifetimeMax));
        p.Rotation = Range(r, StartRotationMin, StartRotationMax);
        p.AngularVelocity = Range(r, AngularVelocityMin, AngularVelocityMax);
        p.SizeFactor = Range(r, Math.Clamp(SizeVariation, 0f, 1f), 1f);
    }

    /// <summary>
    /// Equal bounds return without using up a random number.
    /// </summary>
    private static float Range(Random r, float min, float max) => min == max ? min : min + (float)r.NextDouble() * (max - min);

    private void EnsurePool()
    {
        // A negative maximum counts as an empty pool. When shrinking, live particles beyond the
        // new size are dropped.
        var size = Math.Max(0, MaxParticles);
        if (pool.Length == size) return;
        var grown = new Particle[size];
        Array.Copy(pool, grown, Math.Min(ParticleCount, size));
        pool = grown;
        ParticleCount = Math.Min(ParticleCount, size);
    }

    public override void Draw(Painter painter)
    {
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref pool[i];
            var t = p.Age / p.Lifetime;
            var color = Color.Lerp(StartColor, EndColor, t);
            if (color.A == 0) continue;
            var size = MathHelper.Lerp(StartSize, EndSize, t) * p.SizeFactor;
            var position = p.Position;
            if (size <= 0 || !painter.InView(position, size)) continue;
            if (Picture is not null) painter.Picture(Picture, position, new Vector2(size), p.Rotation, color);
            else if (Shape == ParticleShape.Circle) painter.Circle(position, size / 2, color);
            else painter.Polygon(Square(position, size, p.Rotation), color);
        }
    }

    /// <summary>
    /// Turns the corners about the centre and lists them in order around the edge: size 2 at
    /// rotation 0 gives offsets (-1,-1), (1,-1), (1,1), (-1,1).
    /// </summary>
    private ReadOnlySpan<Vector2> Square(Vector2 centre, float size, float rotation)
    {
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(rotation));
        var h = size / 2;
        square[0] = centre + new Vector2(-h * cos + h * sin, -h * sin - h * cos);
        square[1] = centre + new Vector2(h * cos + h * sin, h * sin - h * cos);
        square[2] = centre + new Vector2(h * cos - h * sin, h * sin + h * cos);
        square[3] = centre + new Vector2(-h * cos - h * sin, -h * sin + h * cos);
        return square;
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay;

/// <summary>
/// A plank the hero passes up through and lands on: it holds the hero only while the bottom of
/// the ball is above the plank where the ball is. Otherwise it moves to the layer the hero does
/// not meet, so crates and everything else still rest on it.
/// </summary>
public sealed class OneWayPlatform : Component
{
    /// <summary>How far below the plank the ball's bottom may be and still count as on top (the solver's skin and a step's sink).</summary>
    public const float TOLERANCE = 0.1f;

    /// <summary>The plank's points in level coordinates, left to right.</summary>
    public Vector2[] Line { get; set; } = [];

    private Collider? collider;
    private int solidLayer;

    protected override void OnCreated()
    {
        collider = GetComponent<Collider>();
        solidLayer = GameObject.Layer;
    }

    private bool HoldsHero => GameObject.Layer == solidLayer;

    // Before the step: decide for this step whether the plank holds the hero.
    protected override void FixedStep()
    {
        var hero = PlayerMovement.instance;
        if (collider is null || hero is null || Line.Length < 2) return;
        var at = hero.Transform.Position;
        var bottom = at.Y - PlayerMovement.BALL_RADIUS;
        var solid = bottom >= HeightAt(at.X) - TOLERANCE && hero.Body.Velocity.Y <= 0.01f
            || HoldsHero && bottom >= HeightAt(at.X) - TOLERANCE;
        if (HoldsHero != solid) GameObject.Layer = solid ? solidLayer : Constants.LAYER.HERO_PASSES;
    }

    private float HeightAt(float x)
    {
        var origin = Transform.Position;
        if (x <= Line[0].X + origin.X) return Line[0].Y + origin.Y;
        for (var i = 1; i < Line.Length; i++)
        {
            var a = Line[i - 1] + origin;
            var b = Line[i] + origin;
            if (x <= b.X) return MathHelper.Lerp(a.Y, b.Y, (x - a.X) / MathF.Max(1e-4f, b.X - a.X));
        }
        return Line[^1].Y + origin.Y;
    }
}

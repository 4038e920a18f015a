using Microsoft.Xna.Framework;

namespace Rollick.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's scale axes.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            Reshape();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder) => builder.AddCircle(Vector2.Zero, radius);
}

using Microsoft.Xna.Framework;

namespace Rollick.Engine.Physics;

/// <summary>A rectangle centred on the object (plus offset), turned with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            Reshape();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder) => builder.AddBox(Vector2.Zero, size);
}

using Microsoft.Xna.Framework;

namespace Rollick.Engine.Physics;

/// <summary>
/// A rectangle with round ends, <see cref="Size"/> overall: built as two end circles and the box
/// between them (one collider to the game, so callbacks still come once per pair).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction = CapsuleDirection.Vertical;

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

    /// <summary>The axis along which the round ends sit.</summary>
    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            Reshape();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        if (!(size.X > 0 && size.Y > 0)) throw new InvalidOperationException($"capsule collider of '{Name}': size must be above 0 on both axes (got {size})");
        var vertical = direction == CapsuleDirection.Vertical;
        var length = vertical ? size.Y : size.X;
        var thickness = vertical ? size.X : size.Y;
        var radius = thickness / 2;
        var straight = length - thickness;
        if (straight <= 0.001f)
        {
            builder.AddCircle(Vector2.Zero, radius);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        builder.AddCircle(axis * (straight / 2), radius);
        builder.AddCircle(-axis * (straight / 2), radius);
        builder.AddBox(Vector2.Zero, vertical ? new Vector2(thickness, straight) : new Vector2(straight, thickness));
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;

namespace Rollick.Game.Gameplay;

/// <summary>The small pieces every kind's builder is made of: trigger areas, pictures, shapes and child objects.</summary>
public static partial class LevelBuilder
{
    /// <summary>A trigger box on <paramref name="o"/>.</summary>
    internal static BoxCollider Area(GameObject o, Vector2 size, Vector2 offset)
    {
        var area = o.AddComponent<BoxCollider>();
        area.Size = size;
        area.Offset = offset;
        area.IsTrigger = true;
        return area;
    }

    /// <summary>A picture on the object, or on a child "Look" when it sits off the object's centre.</summary>
    internal static SpriteRenderer Sprite(GameObject o, string picture, Vector2 size, Vector2 offset, string layer,
        SpriteDrawMode mode = SpriteDrawMode.Simple, Vector2 tile = default)
    {
        var holder = offset == Vector2.Zero ? o : Child(o, "Look", offset);
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingLayer = layer;
        sprite.Mode = mode;
        sprite.TileSize = tile;
        return sprite;
    }

    /// <summary>An outlined rounded box in the terrain's ink.</summary>
    internal static ShapeRenderer Shape(GameObject o, Vector2 size, Color color, string layer)
    {
        var shape = o.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.RoundedRect;
        shape.Size = size;
        shape.Color = color;
        shape.Outline = TerrainStyles.INK;
        shape.OutlineWidth = 0.05f;
        shape.SortingLayer = layer;
        return shape;
    }

    internal static GameObject Child(GameObject parent, string name, Vector2 localPosition = default)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }
}

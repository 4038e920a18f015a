using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// A static piece of the level's ground: a box, a polygon, an edge or a chain, with the physics
/// layer and tag that tell the hero what it is and a style that picks its look.
/// </summary>
public sealed record TerrainPiece
{
    public required TerrainKind Kind { get; init; }

    /// <summary>The outline: a box's four corners (counter-clockwise from the lower left), a polygon's vertices, an edge's or chain's points.</summary>
    public required IReadOnlyList<Vector2> Points { get; init; }

    /// <summary>Physics layer, 0 to 31 (10 is land).</summary>
    public int Layer { get; init; } = LevelVocabulary.LAYER_LAND;

    public string Tag { get; init; } = LevelVocabulary.TAG_LAND;

    /// <summary>Look of the piece: one of <see cref="LevelVocabulary.Styles"/>.</summary>
    public required string Style { get; init; }

    /// <summary>The hero passes up through it and lands on top (platforms).</summary>
    public bool OneWay { get; init; }

    /// <summary>Where the piece sits in its file, for messages ("$.terrain[4]").</summary>
    public string Path { get; init; } = "";

    /// <summary>Boxes and polygons enclose an area; edges and chains are lines.</summary>
    public bool IsArea => Kind is TerrainKind.Box or TerrainKind.Polygon;

    /// <summary>Solid to the hero from every side: an area that is not one-way, on a layer he collides with.</summary>
    public bool IsSolid => IsArea && !OneWay && LevelVocabulary.IsSolidLayer(Layer);

    public RectF Bounds
    {
        get
        {
            var min = Points[0];
            var max = Points[0];
            foreach (var p in Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}

using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The terrain piece an object was built from, in level coordinates. The physics gives it its
/// static collider and the drawing its look; the object already carries the piece's tag and layer.
/// </summary>
public sealed class TerrainShape : Component
{
    public TerrainShape(TerrainPiece piece)
    {
        Piece = piece;
    }

    public TerrainPiece Piece { get; }
}

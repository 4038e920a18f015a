using Microsoft.Xna.Framework;

namespace Rollick.Game.Enemies;

/// <summary>One look of a creature's explosion: the flash's tint and the pieces that fly off it.</summary>
public sealed record ExplosionLook(string Trigger, string Piece, Color Flash, Color PieceColor, int Pieces, float PieceSize, float Gravity);

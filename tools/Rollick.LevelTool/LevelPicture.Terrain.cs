/*
 * Draws one terrain piece at a time, as a filled polygon when it is an area and as a thick line
 * otherwise. PaintTerrain chooses the colours and traces the outline, then hands areas to
 * PaintTops, which goes over the sides that face up.
 */
using Rollick.Game.Gameplay.Levels;
using SkiaSharp;

namespace Rollick.LevelTool;

public sealed partial class LevelPicture
{
    private void PaintTerrain(TerrainPiece piece)
    {
        var (fill, edge) = Palette.Style(piece.Style);
        if (piece.Tag is LevelVocabulary.TAG_DIE) edge = Palette.Danger;
        using var path = new PathPen();
        // The path starts from the first point, so a piece needs at least one.
        path.MoveTo(Px(piece.Points[0]));
        foreach (var p in piece.Points.Skip(1)) path.LineTo(Px(p));
        if (piece.IsArea)
        {
            path.Close();
            canvas.DrawPath(path, ink.Fill(piece.OneWay ? fill.WithAlpha(0xB0) : fill));
            // Grass gets the brown outline of dirt here, so that its green edge colour appears
            // only on the top band.
            canvas.DrawPath(path, ink.Stroke(piece.Style == "grass" ? Palette.Style("dirt").Edge : edge, 2));
            PaintTops(piece, edge);
            return;
        }
        canvas.DrawPath(path, ink.Stroke(edge, MathF.Max(4, Len(0.25f)), piece.OneWay ? [10, 6] : null));
    }

    /// <summary>The upward sides of an area get a thick band in the style's edge colour (grass on the ground, frost on snow).</summary>
    private void PaintTops(TerrainPiece piece, SKColor edge)
    {
        // The winding tells which side of a segment is outside. With Y up, a clockwise outline
        // runs left to right along its top, and a counterclockwise one right to left.
        var clockwise = LevelGeometry.SignedArea(piece.Points) < 0;
        var band = ink.Stroke(edge, MathF.Max(3, Len(0.22f)));
        foreach (var (a, b) in LevelGeometry.Segments(piece))
        {
            var dx = b.X - a.X;
            var up = clockwise ? dx : -dx;
            // Undersides and vertical walls give zero or less and are skipped, as are slopes
            // steeper than 1.2, about 50 degrees. A side 2 across and 2.4 high still gets the
            // band; one 2 across and 3 high does not.
            if (up <= 0 || MathF.Abs(b.Y - a.Y) > MathF.Abs(dx) * 1.2f) continue;
            canvas.DrawLine(Px(a), Px(b), band);
        }
    }
}

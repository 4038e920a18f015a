/*
 * Samples a level's geometry once, in the constructor, so that a later query is one array lookup
 * instead of a walk over the terrain. The constructor fixes the grid's extent first, then marks
 * cells through Fill for areas and Stamp for lines. Solid and Deadly only read those marks, so a
 * change to the level needs a new grid.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// A level rasterised at a tenth of a unit: which cells are solid terrain and which would kill
/// the hero (spikes, water). The solver asks it thousands of times per level.
/// </summary>
internal sealed class LevelGrid
{
    private const float CELL = 0.1f;

    private readonly bool[] solid;
    private readonly bool[] deadly;
    private readonly int columns;
    private readonly int rows;
    private readonly Vector2 origin;

    public LevelGrid(LevelFile level, IReadOnlyList<(Vector2 Min, Vector2 Max)> hazards, IReadOnlyList<(Vector2 Min, Vector2 Max)> bodies)
    {
        // Y starts inverted so the first piece replaces both limits; with no terrain, the start
        // position sets them.
        var min = new Vector2(level.PosMin.X - LevelMetrics.VIEW_WIDTH, float.MaxValue);
        var max = new Vector2(level.PosMax.X + LevelMetrics.VIEW_WIDTH, float.MinValue);
        foreach (var piece in level.Terrain)
        {
            var b = piece.Bounds;
            min.Y = MathF.Min(min.Y, b.Y);
            max.Y = MathF.Max(max.Y, b.Y + b.Height);
        }
        min.Y = MathF.Min(min.Y, level.PosStartPlayer.Y) - 4;
        max.Y = MathF.Max(max.Y, level.PosStartPlayer.Y) + 8;
        origin = min;
        // The extra column gives a point exactly on the far edge a cell of its own.
        columns = (int)MathF.Ceiling((max.X - min.X) / CELL) + 1;
        rows = (int)MathF.Ceiling((max.Y - min.Y) / CELL) + 1;
        // Row by row: column c of row r is at r * columns + c.
        solid = new bool[columns * rows];
        deadly = new bool[columns * rows];

        foreach (var piece in level.Terrain)
        {
            if (piece.IsSolid)
            {
                var b = piece.Bounds;
                Fill(solid, new Vector2(b.X, b.Y), new Vector2(b.X + b.Width, b.Y + b.Height), p => LevelGeometry.Inside(piece, p));
            }
            else if (!piece.IsArea && !piece.OneWay && LevelVocabulary.IsSolidLayer(piece.Layer))
            {
                // A line the hero cannot pass from below blocks arcs as a wall of one cell.
                foreach (var (a, b) in LevelGeometry.Segments(piece))
                {
                    // Half-cell steps keep a slanted line from skipping cells: a length of 0.98
                    // gives 20 steps, so 21 stamps.
                    var steps = (int)MathF.Ceiling(Vector2.Distance(a, b) / (CELL / 2));
                    for (var i = 0; i <= steps; i++) Stamp(solid, Vector2.Lerp(a, b, i / (float)steps));
                }
            }
        }
        // Rectangles mark every cell they touch, even partly, while polygons above need the cell's
        // centre inside.
        foreach (var (lo, hi) in bodies) Fill(solid, lo, hi, _ => true);
        foreach (var (lo, hi) in hazards) Fill(deadly, lo, hi, _ => true);
    }

    public float Bottom => origin.Y;

    public bool Solid(Vector2 p) => Cell(solid, p);

    public bool Deadly(Vector2 p) => Cell(deadly, p);

    private bool Cell(bool[] cells, Vector2 p)
    {
        var c = (int)((p.X - origin.X) / CELL);
        var r = (int)((p.Y - origin.Y) / CELL);
        // Outside the grid counts as neither solid nor deadly, so a caller must notice a fall
        // itself, for instance against Bottom.
        if (c < 0 || r < 0 || c >= columns || r >= rows) return false;
        return cells[r * columns + c];
    }

    private void Stamp(bool[] cells, Vector2 p)
    {
        var c = (int)((p.X - origin.X) / CELL);
        var r = (int)((p.Y - origin.Y) / CELL);
        if (c >= 0 && r >= 0 && c < columns && r < rows) cells[r * columns + c] = true;
    }

    /// <summary>
    /// Clamps the range to the grid, then tests cell centres. From 0.25 to 0.41 past the origin
    /// covers columns 2 to 4.
    /// </summary>
    private void Fill(bool[] cells, Vector2 lo, Vector2 hi, Func<Vector2, bool> inside)
    {
        var c0 = Math.Max(0, (int)((lo.X - origin.X) / CELL));
        var c1 = Math.Min(columns - 1, (int)((hi.X - origin.X) / CELL));
        var r0 = Math.Max(0, (int)((lo.Y - origin.Y) / CELL));
        var r1 = Math.Min(rows - 1, (int)((hi.Y - origin.Y) / CELL));
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                var centre = origin + new Vector2((c + 0.5f) * CELL, (r + 0.5f) * CELL);
                if (inside(centre)) cells[r * columns + c] = true;
            }
        }
    }
}

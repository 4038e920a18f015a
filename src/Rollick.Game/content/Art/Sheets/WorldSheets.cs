/*
 * Renders sheets through SheetCanvas.Write, passing the size up front and the drawing as a
 * callback: either one themed level view with its heading, or a titled grid filled row by row.
 */
using SkiaSharp;
using static Rollick.Game.Content.Art.ArtKit;

namespace Rollick.Game.Content.Art;

/// <summary>One level view per world, and the objects and effects sheets.</summary>
internal static class WorldSheets
{
    public static void WriteLevelView(string path, ThemeLook theme) =>
        SheetCanvas.Write(path, ThemeScene.WIDTH, ThemeScene.HEIGHT, canvas =>
        {
            ThemeScene.LevelView(canvas, theme);
            // Drawn after the scene so the heading lies on top of it.
            Text(canvas, $"World {theme.Number}: {theme.Name}", ThemeScene.WIDTH / 2f, 70, 48, SKColors.White, 8);
        });

    /// <summary>A labelled grid of named pictures from the builders.</summary>
    public static void WriteGrid(string path, string title, IEnumerable<(string Name, Func<Engine.Drawing.Picture> Build)> pictures, int columns, int cell, SKColor top, SKColor bottom)
    {
        var list = pictures.ToList();
        // Rounds up so a part-filled last row still gets space: 7 pictures in 3 columns give 9 / 3
        // = 3 rows. Zero columns would throw.
        var rows = (list.Count + columns - 1) / columns;
        const int head = 100;
        SheetCanvas.Write(path, columns * cell, head + rows * (cell + 30), canvas =>
        {
            SheetCanvas.Backdrop(canvas, columns * cell, head + rows * (cell + 30), top, bottom);
            SheetCanvas.Title(canvas, title, columns * cell / 2f, 70, 48);
            for (var i = 0; i < list.Count; i++)
            {
                var x = (i % columns) * cell;
                // The 30 extra per row holds the caption and must match the sheet height above.
                // With 3 columns and cell 200, picture 4 lands at x 200, y 330.
                var y = head + (i / columns) * (cell + 30);
                SheetCanvas.Picture(canvas, list[i].Build(), new SKRect(x + 12, y + 6, x + cell - 12, y + cell - 6));
                SheetCanvas.Caption(canvas, list[i].Name, x + cell / 2f, y + cell + 20, 17);
            }
        });
    }
}

using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>One level view per world, and the objects and effects sheets.</summary>
internal static class WorldSheets
{
    /// <summary>The level view at two thirds of its size, to keep the docs light.</summary>
    public static void WriteLevelView(string path, ThemeLook theme) =>
        SheetCanvas.Write(path, ThemeScene.WIDTH * 2 / 3, ThemeScene.HEIGHT * 2 / 3, canvas =>
        {
            canvas.Scale(2f / 3f);
            ThemeScene.LevelView(canvas, theme);
            Text(canvas, $"World {theme.Number}: {theme.Name}", ThemeScene.WIDTH / 2f, 70, 48, SKColors.White, 8);
        });

    /// <summary>The six map backgrounds side by side, as the level map shows them behind its path.</summary>
    public static void WriteMaps(string path)
    {
        const int w = 640, h = 360;
        SheetCanvas.Write(path, w * 3, h * 2, canvas =>
        {
            foreach (var theme in ThemeLooks.All)
            {
                var i = theme.Number - 1;
                SheetCanvas.Picture(canvas, ThemeScene.MapBackground(theme), SKRect.Create(i % 3 * w, i / 3 * h, w, h), fit: false);
                Text(canvas, $"BG/Theme{theme.Number}", i % 3 * w + w / 2f, i / 3 * h + 44, 30, SKColors.White, 5);
            }
        });
    }

    /// <summary>A labelled grid of named pictures from the builders.</summary>
    public static void WriteGrid(string path, string title, IEnumerable<(string Name, Func<Engine.Drawing.Picture> Build)> pictures, int columns, int cell, SKColor top, SKColor bottom)
    {
        var list = pictures.ToList();
        var rows = (list.Count + columns - 1) / columns;
        const int head = 100;
        SheetCanvas.Write(path, columns * cell, head + rows * (cell + 30), canvas =>
        {
            SheetCanvas.Backdrop(canvas, columns * cell, head + rows * (cell + 30), top, bottom);
            SheetCanvas.Title(canvas, title, columns * cell / 2f, 70, 48);
            for (var i = 0; i < list.Count; i++)
            {
                var x = (i % columns) * cell;
                var y = head + (i / columns) * (cell + 30);
                SheetCanvas.Picture(canvas, list[i].Build(), new SKRect(x + 12, y + 6, x + cell - 12, y + cell - 6));
                SheetCanvas.Caption(canvas, list[i].Name, x + cell / 2f, y + cell + 20, 17);
            }
        });
    }
}

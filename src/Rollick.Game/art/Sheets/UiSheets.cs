/*
 * Draws the UI kit sheet: the pieces in rows on the left and top, and a sample popup at the lower
 * right. WriteKit builds the pictures once into a dictionary by name, then places them at fixed
 * pixel positions on a 1600 by 1000 canvas. Pieces that change size go through Sliced, which keeps
 * their borders from stretching, while icons and the second row keep their aspect through
 * SheetCanvas.Picture. Later calls paint over earlier ones, so the popup has to be drawn from its
 * panel upwards.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The UI kit sheet: the pieces alone, then a popup assembled from them as a screen shows it.</summary>
internal static class UiSheets
{
    public static void WriteKit(string path)
    {
        const int width = 1600, height = 1000;
        // A duplicate name throws here, and a name missing from the kit throws where it is looked
        // up below.
        var kit = UiArt.All().ToDictionary(p => p.Name, p => p.Build());
        SheetCanvas.Write(path, width, height, canvas =>
        {
            SheetCanvas.Backdrop(canvas, width, height, Hex(0x56B9FF), Hex(0xBDEBFF));
            SheetCanvas.Title(canvas, "UI kit", width / 2f, 70, 52);

            var y = 130f;
            var x = 40f;
            // Six pieces at a step of 250 end at 40 + 5 * 250 + 220 = 1510, inside the sheet's
            // 1600.
            foreach (var name in new[] { "button_primary", "button_primary_pressed", "button_primary_disabled", "button_secondary", "button_secondary_pressed", "button_secondary_disabled" })
            {
                Sliced(canvas, kit[name], new SKRect(x, y, x + 220, y + 100));
                SheetCanvas.Caption(canvas, name.Replace("button_", ""), x + 110, y + 128, 16);
                x += 250;
            }
            y = 300;
            x = 40;
            foreach (var name in new[] { "toggle_on", "toggle_off", "tab_on", "tab_off", "counter", "panel_inner" })
            {
                var pic = kit[name];
                SheetCanvas.Picture(canvas, pic, new SKRect(x, y, x + 200, y + 100));
                SheetCanvas.Caption(canvas, name, x + 100, y + 128, 16);
                x += 250;
            }
            Sliced(canvas, kit["bar_back"], new SKRect(40, 470, 560, 510));
            // Shares the left edge of the back and must come after it, or the back would cover it.
            Sliced(canvas, kit["bar_fill"], new SKRect(40, 470, 400, 510));
            SheetCanvas.Caption(canvas, "bar_back + bar_fill (70%)", 300, 540, 16);
            Sliced(canvas, kit["ribbon"], new SKRect(40, 570, 560, 690));
            Text(canvas, "RIBBON", 300, 645, 40, SKColors.White, 7);

            // A popup assembled from the kit.
            var panel = new SKRect(720, 440, 1540, 960);
            Sliced(canvas, kit["panel"], panel);
            // Spans 400 to 520 while the panel starts at 440, so the ribbon sticks out above it.
            // Both are centred on x 1130, as are the stars, the buttons as a pair and the counter.
            Sliced(canvas, kit["ribbon"], new SKRect(800, 400, 1460, 520));
            Text(canvas, "LEVEL 12", 1130, 478, 52, SKColors.White, 8);
            // The rectangles touch at 120 pixels each, and the middle star is raised by 20.
            foreach (var (i, icon) in new[] { (0, "star"), (1, "star"), (2, "star") })
                SheetCanvas.Picture(canvas, Icon(icon), new SKRect(950 + i * 120, 540 - (i == 1 ? 20 : 0), 1070 + i * 120, 660 - (i == 1 ? 20 : 0)));
            Sliced(canvas, kit["counter"], new SKRect(930, 690, 1330, 770));
            SheetCanvas.Picture(canvas, Icon("coin"), new SKRect(935, 685, 1025, 775));
            Text(canvas, "+250", 1170, 748, 48, Hex(0xFFE37A), 7);
            Sliced(canvas, kit["button_primary"], new SKRect(1150, 800, 1450, 910));
            Text(canvas, "NEXT", 1300, 862, 46, SKColors.White, 7);
            Sliced(canvas, kit["button_secondary"], new SKRect(800, 800, 1100, 910));
            Text(canvas, "RETRY", 950, 862, 46, SKColors.White, 7);
            SheetCanvas.Picture(canvas, Icon("close"), new SKRect(1470, 420, 1560, 510));
        });
    }

    /// <summary>
    /// Builds the picture anew on each call and throws if no icon has the name.
    /// </summary>
    private static Engine.Drawing.Picture Icon(string name) => IconArt.All().First(i => i.Name == name).Build();

    /// <summary>Nine-slice drawing with the picture's own borders, as the painter does it.</summary>
    internal static void Sliced(SKCanvas canvas, Engine.Drawing.Picture picture, SKRect rect)
    {
        using var image = SheetCanvas.ToImage(picture);
        var s = picture.Slices;
        // Without borders there is nothing to protect, so the whole picture is stretched.
        if (s.IsZero)
        {
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear), null);
            return;
        }
        // Four cut lines per axis bound three columns and three rows, in picture pixels here and
        // in canvas pixels for dx and dy.
        float[] sx = [0, s.Left, picture.Width - s.Right, picture.Width];
        float[] sy = [0, s.Top, picture.Height - s.Bottom, picture.Height];
        // Borders are never enlarged, only shrunk when the two opposite ones don't fit. Top and
        // bottom borders of 40 each in a rectangle 40 high give 0.5, so each is drawn 20 high. One
        // scale serves both axes, which keeps the corners in proportion.
        var scale = MathF.Min(1f, MathF.Min(rect.Width / (s.Left + s.Right), rect.Height / MathF.Max(1f, s.Top + s.Bottom)));
        float[] dx = [rect.Left, rect.Left + s.Left * scale, rect.Right - s.Right * scale, rect.Right];
        float[] dy = [rect.Top, rect.Top + s.Top * scale, rect.Bottom - s.Bottom * scale, rect.Bottom];
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 3; c++)
        {
            var src = new SKRect(sx[c], sy[r], sx[c + 1], sy[r + 1]);
            var dst = new SKRect(dx[c], dy[r], dx[c + 1], dy[r + 1]);
            // A patch is empty when a border is zero or when shrunken borders leave no middle.
            if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
            canvas.DrawImage(image, src, dst, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
    }
}

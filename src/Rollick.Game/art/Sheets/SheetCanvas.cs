/*
 * Turns drawing callbacks and the engine's pictures into PNG sheets with Skia. A sheet method
 * calls Write, which makes a bitmap, lets the callback draw on it and passes the result to Save.
 * Inside the callback the other helpers paint the background, the text and the pictures, which
 * ToImage first converts to Skia images. No state is kept between calls.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>Helpers for the documentation sheets: a backdrop, captions, and pictures drawn from the library's builders.</summary>
internal static class SheetCanvas
{
    public static void Backdrop(SKCanvas canvas, int width, int height, SKColor top, SKColor bottom)
    {
        using var paint = Vertical(0, height, top, bottom);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    public static void Title(SKCanvas canvas, string text, float x, float y, float size = 44f) =>
        Text(canvas, text, x, y, size, SKColors.White, size * 0.16f);

    /// <summary>
    /// The x is the middle of the text and y its baseline, so the letters stand above y.
    /// </summary>
    public static void Caption(SKCanvas canvas, string text, float x, float y, float size = 18f)
    {
        using var font = new SKFont(Typeface, size);
        using var paint = Fill(Ink);
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>Draws a picture into a rectangle, keeping its aspect and centring it.</summary>
    public static void Picture(SKCanvas canvas, Picture picture, SKRect into, bool fit = true)
    {
        using var image = ToImage(picture);
        var rect = into;
        if (fit)
        {
            // The smaller ratio wins, so the whole picture fits: 200 by 100 into 100 by 100 gives
            // 0.5, drawn 100 by 50 and centred. With fit off, the picture is stretched to the
            // rectangle.
            var scale = MathF.Min(into.Width / picture.Width, into.Height / picture.Height);
            var w = picture.Width * scale;
            var h = picture.Height * scale;
            rect = SKRect.Create(into.MidX - w / 2, into.MidY - h / 2, w, h);
        }
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
    }

    /// <summary>Tiles a picture across a rectangle at a given tile size.</summary>
    public static void Tiled(SKCanvas canvas, Picture picture, SKRect area, float tileWidth, float tileHeight, float offsetX = 0f)
    {
        using var image = ToImage(picture);
        canvas.Save();
        canvas.ClipRect(area);
        // The double remainder keeps the shift in [0, tileWidth) for negative offsets too: -10
        // with tiles of 64 gives 54, so the first tile starts 54 left of the area and no gap
        // opens.
        var start = area.Left - ((offsetX % tileWidth) + tileWidth) % tileWidth;
        // Tiles are drawn half a pixel larger than their step, so they overlap and hide seams; the
        // clip cuts off what passes the area.
        for (var y = area.Top; y < area.Bottom; y += tileHeight)
        for (var x = start; x < area.Right; x += tileWidth)
            canvas.DrawImage(image, SKRect.Create(x, y, tileWidth + 0.5f, tileHeight + 0.5f), new SKSamplingOptions(SKFilterMode.Linear), null);
        canvas.Restore();
    }

    public static SKImage ToImage(Picture picture)
    {
        // The format given here must match the byte layout of picture.Rgba. The pixels are copied,
        // and the caller disposes the image.
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, picture.Rgba);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        // The full path is taken first so that a bare file name also has a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Draws a sheet of a size and writes it as a PNG.</summary>
    public static void Write(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bitmap is encoded, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            draw(canvas);
        }
        Save(bitmap, path);
    }
}

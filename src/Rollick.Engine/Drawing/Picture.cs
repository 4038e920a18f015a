using SkiaSharp;

namespace Rollick.Engine.Drawing;

/// <summary>
/// A picture made by code: premultiplied RGBA pixels, row by row from the top, plus where its
/// pivot is (0..1, from the top-left) and, for nine-slice panels, its border widths in pixels.
/// Built by SkiaSharp from the art builders when first needed; a window's drawing pass uploads the
/// pixels and lets the library drop them, keeping only the <see cref="Shape"/>.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, byte[] rgba, float pivotX = 0.5f, float pivotY = 0.5f, Thickness slices = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"picture size {width}x{height} must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"picture of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}");
        Width = width;
        Height = height;
        Rgba = rgba;
        PivotX = pivotX;
        PivotY = pivotY;
        Slices = slices;
        Shape = new PictureShape(width, height, pivotX, pivotY, slices);
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public float PivotX { get; }
    public float PivotY { get; }
    public Thickness Slices { get; }

    /// <summary>The picture without its pixels: what stays known once the pixels are on the graphics card.</summary>
    public PictureShape Shape { get; }

    /// <summary>Copies a SkiaSharp bitmap (any colour type) into premultiplied RGBA.</summary>
    public static Picture FromBitmap(SKBitmap bitmap, float pivotX = 0.5f, float pivotY = 0.5f, Thickness slices = default)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        using (var canvas = new SKCanvas(converted))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
        }
        return new Picture(bitmap.Width, bitmap.Height, converted.GetPixelSpan().ToArray(), pivotX, pivotY, slices);
    }

    /// <summary>Draws a picture with SkiaSharp onto a transparent canvas of the given size.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw, float pivotX = 0.5f, float pivotY = 0.5f, Thickness slices = default)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return new Picture(width, height, bitmap.GetPixelSpan().ToArray(), pivotX, pivotY, slices);
    }

    /// <summary>Writes the picture as a PNG (art sheets, docs, tests).</summary>
    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(Rgba, 0, bitmap.GetPixels(), Rgba.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

using SkiaSharp;

namespace Rollick.LevelTool;

/// <summary>Paints and the font of a level picture, made once per picture.</summary>
public sealed class Ink : IDisposable
{
    private readonly SKTypeface typeface;
    private readonly List<IDisposable> owned = new();

    public Ink()
    {
        typeface = LoadTypeface();
    }

    public SKPaint Fill(SKColor colour) => Own(new SKPaint { Color = colour, Style = SKPaintStyle.Fill, IsAntialias = true });

    public SKPaint Stroke(SKColor colour, float width, float[]? dashes = null) => Own(new SKPaint
    {
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        PathEffect = dashes is null ? null : Own(SKPathEffect.CreateDash(dashes, 0)),
    });

    public SKFont Font(float size, bool bold = false) => Own(new SKFont(typeface, size) { Embolden = bold, Edging = SKFontEdging.Antialias });

    public void Dispose()
    {
        foreach (var d in owned) d.Dispose();
        typeface.Dispose();
    }

    private T Own<T>(T item) where T : IDisposable
    {
        owned.Add(item);
        return item;
    }

    /// <summary>The game's font when the content has one, else a system sans font, else Skia's default.</summary>
    private static SKTypeface LoadTypeface()
    {
        var candidates = new List<string>();
        try
        {
            var fonts = Path.Combine(Path.GetDirectoryName(LevelDirectory.Find())!, "fonts");
            if (Directory.Exists(fonts)) candidates.AddRange(Directory.GetFiles(fonts, "*.ttf"));
        }
        catch (ToolException)
        {
            // No content folder: fall back to the system's fonts.
        }
        candidates.Add("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
        foreach (var file in candidates)
            if (File.Exists(file) && SKTypeface.FromFile(file) is { } face) return face;
        return SKTypeface.Default;
    }
}

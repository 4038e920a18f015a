using FontStashSharp;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// The game's one font (a rounded, friendly face under content/fonts) at any size. Sizes are
/// rounded to a few steps and the glyphs scaled the rest of the way, so a zooming camera or a
/// growing label does not rasterise a new font every frame.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FONT_FILE = "fonts/Comfortaa-Bold.ttf";
    private const float MIN_PIXELS = 4;
    private const float MAX_PIXELS = 192;

    private readonly FontSystem? system;
    private readonly Dictionary<float, float> baselines = new();

    private FontLibrary(FontSystem? system) => this.system = system;

    public bool HasFont => system is not null;

    /// <summary>
    /// Loads the font from the content folder; a missing or broken file is logged and text is
    /// skipped. <paramref name="warm"/> also measures a line, which needs no graphics device and
    /// gets the layout's first-use cost out of the way on the loading thread.
    /// </summary>
    public static FontLibrary Load(string contentRoot, bool warm = false)
    {
        var path = Path.Combine(contentRoot, FONT_FILE.Replace('/', Path.DirectorySeparatorChar));
        try
        {
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512 });
            system.AddFont(File.ReadAllBytes(path));
            var library = new FontLibrary(system);
            if (warm && library.Get(24, out _) is { } font) library.Baseline(font);
            return library;
        }
        catch (Exception e)
        {
            Log.Error($"font '{path}' could not be loaded ({e.Message}); text is not drawn");
            return new FontLibrary(null);
        }
    }

    /// <summary>The font nearest <paramref name="pixels"/> and the scale that brings it to that size exactly.</summary>
    public DynamicSpriteFont? Get(float pixels, out float scale)
    {
        scale = 1;
        if (system is null || !(pixels > 0)) return null;
        var bucket = Bucket(pixels);
        scale = pixels / bucket;
        return system.GetFont(bucket);
    }

    /// <summary>How far below the top of a line its baseline lies, in the font's pixels.</summary>
    public float Baseline(DynamicSpriteFont font)
    {
        if (baselines.TryGetValue(font.FontSize, out var b)) return b;
        b = font.TextBounds("H", Microsoft.Xna.Framework.Vector2.Zero).Y2;
        baselines[font.FontSize] = b;
        return b;
    }

    internal static float Bucket(float pixels)
    {
        pixels = Math.Clamp(pixels, MIN_PIXELS, MAX_PIXELS);
        if (pixels <= 24) return MathF.Round(pixels);
        // Above 24 pixels, steps of an eighth: at most 6% of scaling, which stays sharp.
        var step = MathF.Round(MathF.Log(pixels / 24f) / MathF.Log(1.125f));
        return MathF.Round(24f * MathF.Pow(1.125f, step));
    }

    public void Dispose() => system?.Dispose();
}

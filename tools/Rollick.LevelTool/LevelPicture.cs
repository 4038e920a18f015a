using System.Globalization;
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using SkiaSharp;

namespace Rollick.LevelTool;

/// <summary>
/// A picture of a whole level for designers and reviews: terrain in its style colours, hazards in
/// danger colours, pickups, flags, the finish, the cage, the start, the camera's limits and its
/// view and vertical band at the start, the solver's footholds, and a labelled grid every 5 units.
/// </summary>
public sealed partial class LevelPicture : IDisposable
{
    private const float MARGIN = 44;
    private const float HEADER = 64;
    private const float MAX_WIDTH = 9600;
    private const float STRIP_UNITS = 100;
    private const float STRIP_OVERLAP = 4;

    private readonly LevelFile level;
    private readonly LevelTemplateCatalog catalog;
    private readonly Ink ink = new();
    private readonly float scale;
    private readonly Vector2 min;
    private readonly Vector2 max;
    private SKCanvas canvas = null!;

    private LevelPicture(LevelFile level, LevelTemplateCatalog catalog, (float From, float To)? span)
    {
        this.level = level;
        this.catalog = catalog;
        (min, max) = WorldBounds();
        if (span is { } s)
        {
            min.X = s.From;
            max.X = s.To;
        }
        scale = MathF.Min(24, MAX_WIDTH / (max.X - min.X));
    }

    public int Width => (int)MathF.Ceiling((max.X - min.X) * scale + 2 * MARGIN);

    public int Height => (int)MathF.Ceiling((max.Y - min.Y) * scale + 2 * MARGIN + HEADER);

    /// <summary>
    /// Draws the level and writes a PNG. A long level is cut into strips stacked top to bottom,
    /// each about <see cref="STRIP_UNITS"/> wide and overlapping the next by a little, so the whole
    /// level reads at a glance.
    /// </summary>
    public static void Save(LevelFile level, LevelSolution? solution, int? number, string png, (float From, float To)? span = null)
    {
        using var picture = new LevelPicture(level, LevelTemplateCatalog.Standard, span);
        using var whole = new SKBitmap(picture.Width, picture.Height);
        using (var canvas = new SKCanvas(whole)) picture.Paint(canvas, solution, number);
        using var strips = picture.Strips(whole);
        using var image = SKImage.FromBitmap(strips ?? whole);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(png));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var file = File.Create(png);
        data.SaveTo(file);
    }

    /// <summary>The picture cut into stacked strips, or null when it is short enough to stay in one piece.</summary>
    private SKBitmap? Strips(SKBitmap whole)
    {
        var units = max.X - min.X;
        var count = (int)MathF.Ceiling(units / STRIP_UNITS);
        if (count <= 1) return null;
        var stripUnits = units / count;
        var stripPx = Len(stripUnits + STRIP_OVERLAP);
        var bodyPx = whole.Height - HEADER;
        var result = new SKBitmap((int)MathF.Ceiling(stripPx + 2 * MARGIN), (int)MathF.Ceiling(HEADER + count * bodyPx));
        using var canvas = new SKCanvas(result);
        using var source = SKImage.FromBitmap(whole);
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        canvas.Clear(SKColors.White);
        canvas.DrawImage(source, SKRect.Create(0, 0, result.Width, HEADER), SKRect.Create(0, 0, result.Width, HEADER), sampling);
        for (var i = 0; i < count; i++)
        {
            var left = MARGIN + Len(i * stripUnits);
            var top = HEADER + i * bodyPx;
            var strip = SKRect.Create(left - MARGIN, HEADER, stripPx + 2 * MARGIN, bodyPx);
            canvas.DrawImage(source, strip, SKRect.Create(0, top, strip.Width, bodyPx), sampling);
            // The copied margins hold neighbouring terrain, not labels: paint them over with the y scale.
            canvas.DrawRect(SKRect.Create(0, top, MARGIN, bodyPx), ink.Fill(new SKColor(0xF4, 0xF8, 0xFC)));
            canvas.DrawRect(SKRect.Create(result.Width - MARGIN, top, MARGIN, bodyPx), ink.Fill(new SKColor(0xF4, 0xF8, 0xFC)));
            PaintYScale(canvas, top - HEADER, result.Width);
            canvas.DrawLine(0, top, result.Width, top, ink.Stroke(Palette.Ink, 2));
        }
        return result;
    }

    public void Dispose() => ink.Dispose();

    private void Paint(SKCanvas target, LevelSolution? solution, int? number)
    {
        canvas = target;
        PaintSky();
        PaintGrid();
        foreach (var node in level.AllNodes().Where(n => catalog.Get(n.Template).Role == TemplateRole.Decor && n.Template == LevelTemplateCatalog.DECOR)) PaintNode(node);
        PaintCameraView();
        foreach (var piece in level.Terrain) PaintTerrain(piece);
        foreach (var node in level.AllNodes().Where(n => n.Template != LevelTemplateCatalog.DECOR)) PaintNode(node);
        PaintFields();
        PaintArena();
        if (solution is not null) PaintFootholds(solution);
        PaintStart();
        PaintCameraLimits();
        PaintHeader(solution, number);
    }

    /// <summary>The world rectangle the picture shows: the camera's range across, the terrain and objects up and down.</summary>
    private (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var lo = new Vector2(level.PosMin.X - 3, level.PosStartPlayer.Y - 3);
        var hi = new Vector2(level.PosMax.X + 3, level.PosStartPlayer.Y + LevelMetrics.CAMERA_START_LIFT + LevelMetrics.VIEW_HEIGHT / 2 + 1);
        var lowestThing = level.PosStartPlayer.Y;
        foreach (var node in level.AllNodes())
        {
            lowestThing = MathF.Min(lowestThing, node.WorldPosition.Y);
            hi.Y = MathF.Max(hi.Y, node.WorldPosition.Y + 2);
        }
        foreach (var piece in level.Terrain)
        {
            var b = piece.Bounds;
            lo.Y = MathF.Min(lo.Y, b.Y);
            hi.Y = MathF.Max(hi.Y, b.Y + b.Height + 2);
        }
        // Deep foundations add nothing to a review: show a few units below the lowest thing.
        lo.Y = MathF.Max(lo.Y, lowestThing - 6);
        lo.Y = MathF.Floor(lo.Y);
        hi.Y = MathF.Ceiling(hi.Y);
        return (lo, hi);
    }

    private SKPoint Px(Vector2 world) => new(MARGIN + (world.X - min.X) * scale, HEADER + MARGIN + (max.Y - world.Y) * scale);

    private SKPoint Px(float x, float y) => Px(new Vector2(x, y));

    private float Len(float world) => world * scale;

    private void PaintSky()
    {
        var (top, bottom) = Palette.Sky(level.Theme);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, HEADER), new SKPoint(0, Height), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Width, Height, paint);
        canvas.DrawRect(0, 0, Width, HEADER, ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xE8)));
    }

    private void PaintGrid()
    {
        var line = ink.Stroke(Palette.Grid, 1);
        var strong = ink.Stroke(new SKColor(0, 0, 0, 0x40), 1.5f);
        var font = ink.Font(12);
        var text = ink.Fill(new SKColor(0x20, 0x20, 0x30, 0xB0));
        for (var x = MathF.Ceiling(min.X / 5) * 5; x <= max.X; x += 5)
        {
            canvas.DrawLine(Px(x, min.Y), Px(x, max.Y), x % 25 == 0 ? strong : line);
            canvas.DrawText(N(x), Px(x, min.Y).X, Height - MARGIN / 2 + 4, SKTextAlign.Center, font, text);
        }
        for (var y = MathF.Ceiling(min.Y / 5) * 5; y <= max.Y; y += 5) canvas.DrawLine(Px(min.X, y), Px(max.X, y), y == 0 ? strong : line);
        PaintYScale(canvas, 0, Width);
    }

    /// <summary>The y labels down both sides, for a picture (or strip) shifted down by <paramref name="shift"/>.</summary>
    private void PaintYScale(SKCanvas target, float shift, float width)
    {
        var font = ink.Font(12);
        var text = ink.Fill(new SKColor(0x20, 0x20, 0x30, 0xB0));
        for (var y = MathF.Ceiling(min.Y / 5) * 5; y <= max.Y; y += 5)
        {
            target.DrawText(N(y), MARGIN / 2, Px(min.X, y).Y + 4 + shift, SKTextAlign.Center, font, text);
            target.DrawText(N(y), width - MARGIN / 2, Px(min.X, y).Y + 4 + shift, SKTextAlign.Center, font, text);
        }
    }

    private void PaintHeader(LevelSolution? solution, int? number)
    {
        var title = number is { } n ? $"Level {n}" : level.FileName;
        var theme = Palette.ThemeNames[Math.Clamp(level.Theme - 1, 0, 5)];
        var facts = $"{level.FileName} · theme {level.Theme} ({theme}) · friend {level.RescueCharacter} · finish score {level.ScoreComplete}"
            + (level.HardLevel ? " · HARD" : "") + (level.LevelBoss ? " · BOSS" : "")
            + $" · camera {N(level.PosMin.X)} to {N(level.PosMax.X)}";
        var titleFont = ink.Font(24, bold: true);
        canvas.DrawText(title, 16, 30, SKTextAlign.Left, titleFont, ink.Fill(Palette.Ink));
        canvas.DrawText(facts, MathF.Max(130, 32 + titleFont.MeasureText(title)), 28, SKTextAlign.Left, ink.Font(14), ink.Fill(Palette.Ink));
        var second = solution is null ? level.Notes : $"solver: {solution.Summary}";
        canvas.DrawText(second, 16, 52, SKTextAlign.Left, ink.Font(13), ink.Fill(solution is { FinishReached: false } ? Palette.Danger : Palette.Ink));
    }

    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}

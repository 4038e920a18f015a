using Rollick.Engine.Drawing;
using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// The game's own icon: the hero rolling out of a sky-blue rounded tile with a grassy hill, for the
/// window, the desktop entry and the app bundle. Drawn by code like every other picture.
/// </summary>
public static class GameIcon
{
    public static Picture Build(int size = 256) => Picture.Draw(size, size, canvas => Draw(canvas, size));

    private static void Draw(SKCanvas canvas, float size)
    {
        var outline = size * 0.035f;
        var tile = new SKRect(outline, outline, size - outline, size - outline);
        var radius = size * 0.22f;
        using var sky = ArtKit.Vertical(tile.Top, tile.Bottom, ArtKit.Hex(0x7FD3FF), ArtKit.Hex(0x3FA9F5));
        canvas.Save();
        using (var clip = new SKRoundRect(tile, radius))
            canvas.ClipRoundRect(clip, antialias: true);
        canvas.DrawRect(tile, sky);
        using var hill = ArtKit.Vertical(size * 0.68f, size, ArtKit.Hex(0x7BE05A), ArtKit.Hex(0x3FAE3A));
        canvas.DrawOval(new SKRect(-size * 0.25f, size * 0.68f, size * 1.25f, size * 1.5f), hill);
        ArtKit.Gloss(canvas, size * 0.3f, size * 0.2f, size * 0.22f, size * 0.08f, -12f, 0.45f);
        canvas.Restore();
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, Color = ArtKit.Ink })
            canvas.DrawRoundRect(tile, radius, radius, stroke);

        var hero = CharacterLooks.Get(CharacterLooks.HERO);
        var ppu = size / 2.1f;
        CharacterSheet.Draw(canvas, hero, HeroRig.MENU, 0.35f, size * 0.5f, size * 0.55f, ppu);
    }
}

/*
 * Composes finished views of a world by painting from back to front, so that later layers hide the
 * lower ends of earlier ones. Both backgrounds go through Landscape and return a Picture;
 * LevelView paints onto a canvas it is given and lays out its own scene around a pool. Terrain and
 * Water repeat small tiles from ThemeArt over a rectangle, while Layer and Place position a single
 * drawing. Canvas moves and scales for a layer or tile sit between Save and Restore, because the
 * next step counts on the view's own coordinates.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// Whole views of a world, composed from its layers: the map background, the loading background and
/// the level view of the docs (terrain, water, props, pickups, hazards and the hero at gameplay scale).
/// </summary>
internal static class ThemeScene
{
    public const int WIDTH = 1920;
    public const int HEIGHT = 1080;

    /// <summary>Pixels per world unit at the gameplay camera (a view 9 units tall).</summary>
    private const float UNIT = HEIGHT / 9f;

    /// <summary>
    /// The ground starts at 86% of the height, about 929 px down, which leaves a strip of some 151
    /// px.
    /// </summary>
    public static Picture MapBackground(ThemeLook t) => Picture.Draw(WIDTH, HEIGHT, c => Landscape(c, t, WIDTH, HEIGHT, groundTop: HEIGHT * 0.86f));

    public static Picture LoadingBackground(ThemeLook t) => Picture.Draw(WIDTH / 2, HEIGHT / 2, c =>
    {
        // The picture is 960 by 540, but the drawing below keeps to 1920 by 1080 coordinates; this
        // scale has to come first to make them fit.
        c.Scale(0.5f);
        Landscape(c, t, WIDTH, HEIGHT, groundTop: HEIGHT * 0.8f);
        var hero = CharacterLooks.Get(CharacterLooks.HERO);
        GroundShadow(c, WIDTH * 0.5f, HEIGHT * 0.8f + 6, 130, 24);
        // The hero is placed by its centre: 140 up is half its size of 280, which stands it on the
        // ground line.
        CharacterSheet.Draw(c, hero, HeroRig.MENU, 0.4f, WIDTH * 0.5f, HEIGHT * 0.8f - 140, 280);
        using var vignette = new SKPaint();
        // Clear out to 60% of the 1344 px radius (about 806 px), then darkening. The corners lie
        // about 1101 px from the centre, 82% of the radius, so they reach roughly 0.25 of ink and
        // not the full 0.45.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(WIDTH / 2f, HEIGHT / 2f), WIDTH * 0.7f,
            [WithAlpha(Ink, 0f), WithAlpha(Ink, 0f), WithAlpha(Ink, 0.45f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, WIDTH, HEIGHT, vignette);
    });

    /// <summary>Sky, the three parallax depths and a strip of ground along the bottom.</summary>
    internal static void Landscape(SKCanvas canvas, ThemeLook t, float w, float h, float groundTop)
    {
        ThemeArt.DrawSky(canvas, t, w, h);
        canvas.Save();
        // The offsets set where each band ends: the far one 40 px above the ground line, the
        // middle one on it, the near one 30 px below it, where the terrain painted afterwards
        // covers its foot.
        canvas.Translate(0, groundTop - h * 0.62f - 40);
        ThemeArt.DrawFar(canvas, t, w, h * 0.62f);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(0, groundTop - h * 0.5f);
        ThemeArt.DrawMid(canvas, t, w, h * 0.5f);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(0, groundTop - h * 0.3f + 30);
        ThemeArt.DrawNear(canvas, t, w, h * 0.3f);
        canvas.Restore();
        // Runs 20 px past the sides and the bottom to keep the block's rounded corners and outline
        // out of view.
        Terrain(canvas, t, new SKRect(-20, groundTop, w + 20, h + 20));
        canvas.Save();
        // The scaled band ends 14 px below the ground line, so the decorations look rooted in the
        // terrain they are painted over.
        canvas.Translate(0, groundTop - ThemeArt.DECORATIONS_HEIGHT * 0.9f + 14);
        canvas.Scale(0.9f);
        // The width is divided by the scale to still span the view: 1920 / 0.9 is about 2133
        // units, drawn as 1920 px.
        ThemeArt.DrawDecorations(canvas, t, w / 0.9f, ThemeArt.DECORATIONS_HEIGHT);
        canvas.Restore();
    }

    /// <summary>A block of terrain: the tiled fill with the edge strip along its top, as a level draws it.</summary>
    internal static void Terrain(SKCanvas canvas, ThemeLook t, SKRect rect, float tile = UNIT)
    {
        // The tile is painted to an image because a shader can repeat an image; this happens on
        // each call, once per block.
        using var fillImage = SheetCanvas.ToImage(Picture.Draw(ThemeArt.FILL_SIZE, ThemeArt.FILL_SIZE, c => ThemeArt.DrawFill(c, t, ThemeArt.FILL_SIZE)));
        var scale = tile / ThemeArt.FILL_SIZE;
        using var fill = new SKPaint { IsAntialias = true };
        // The matrix starts the pattern at the block's top left corner, so it belongs to the block
        // and not to the canvas, and makes one repeat 'tile' pixels wide.
        fill.Shader = fillImage.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(scale, scale, rect.Left, rect.Top));
        RoundRect(canvas, rect, 18, fill, 6);
        var edgeScale = tile / ThemeArt.EDGE_WIDTH;
        var edgeHeight = ThemeArt.EDGE_HEIGHT * edgeScale;
        // The part of the strip that stands above the block's top, 35% of its drawn height; the
        // rest hangs over the fill.
        var surface = ThemeArt.EDGE_HEIGHT * 0.35f * edgeScale;
        canvas.Save();
        // Whole strips are laid until the right side is passed, and the clip cuts the surplus. The
        // 300 px platform in LevelView takes three strips of 120 px, from 554 to 914, cut at 868.
        for (var x = rect.Left - 6; x < rect.Right + 6; x += tile)
        {
            canvas.Save();
            // Set before the move and the scale, so that its numbers are in the block's
            // coordinates.
            canvas.ClipRect(new SKRect(rect.Left - 8, rect.Top - surface - 30, rect.Right + 8, rect.Top - surface + edgeHeight + 4));
            canvas.Translate(x, rect.Top - surface);
            canvas.Scale(edgeScale);
            ThemeArt.DrawEdge(canvas, t, ThemeArt.EDGE_WIDTH, ThemeArt.EDGE_HEIGHT);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void Water(SKCanvas canvas, ThemeLook t, SKRect rect)
    {
        var tile = UNIT * 1.2f;
        for (var x = rect.Left; x < rect.Right; x += tile)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            canvas.Translate(x, rect.Top);
            // The width of a tile is fixed while its height stretches to the rectangle, so one row
            // always fills the depth; the clip trims the last tile.
            canvas.Scale(tile / ThemeArt.WATER_WIDTH, rect.Height / ThemeArt.WATER_HEIGHT);
            ThemeArt.DrawWater(canvas, t, ThemeArt.WATER_WIDTH, ThemeArt.WATER_HEIGHT);
            canvas.Restore();
        }
    }

    /// <summary>The docs' view of a world: one screen of a level as the gameplay camera frames it.</summary>
    public static void LevelView(SKCanvas canvas, ThemeLook t)
    {
        const float w = WIDTH, h = HEIGHT;
        ThemeArt.DrawSky(canvas, t, w, h);
        // These bands end at 0.82, 0.88 and 0.92 of the height (about 886, 950 and 994 px), around
        // or below the ground line at 888.
        Layer(canvas, h * 0.2f, () => ThemeArt.DrawFar(canvas, t, w, h * 0.62f));
        Layer(canvas, h * 0.38f, () => ThemeArt.DrawMid(canvas, t, w, h * 0.5f));
        Layer(canvas, h * 0.62f, () => ThemeArt.DrawNear(canvas, t, w, h * 0.3f));

        var ground = h - UNIT * 1.6f;
        var pool = new SKRect(1080, ground + 40, 1420, h + 10);
        // Painted before the banks and 10 px wider than the pool on both sides, so the banks cover
        // its ends and no gap shows.
        Water(canvas, t, new SKRect(pool.Left - 10, ground + 34, pool.Right + 10, h));
        Terrain(canvas, t, new SKRect(-30, ground, pool.Left, h + 30));
        // This bank is half a unit (60 px) higher than the left one; the third prop and the flag
        // subtract the same half unit to stand on it.
        Terrain(canvas, t, new SKRect(pool.Right, ground - UNIT * 0.5f, w + 30, h + 30));
        var platform = new SKRect(560, ground - UNIT * 2.4f, 560 + UNIT * 2.5f, ground - UNIT * 1.7f);
        Terrain(canvas, t, platform);

        ThemeArt.DrawProp(canvas, t, t.Props[0], 150, ground + 4, 0.95f);
        ThemeArt.DrawProp(canvas, t, t.Props[1], 1000, ground + 4, 0.6f);
        ThemeArt.DrawProp(canvas, t, t.Props[2], 1780, ground - UNIT * 0.5f + 4, 0.7f);

        // A jump's arc of coins over the pool.
        for (var i = 0; i < 5; i++)
        {
            var x = pool.Left + 20 + i * (pool.Width - 40) / 4f;
            // Half a sine wave: the outer coins sit at 780 px and the middle one, at i = 2, 132 px
            // higher at 648. Across, they are 75 px apart, from 1100 to 1400.
            var y = ground - UNIT * 0.9f - MathF.Sin(i / 4f * MathF.PI) * UNIT * 1.1f;
            ObjectArt.Coin(canvas, x, y, UNIT * 0.22f, i % ObjectArt.COIN_FRAMES);
        }
        ObjectArt.HeartShape(canvas, platform.MidX + 40, platform.Top - UNIT * 0.55f, UNIT * 0.5f);
        ObjectArt.Key(canvas, platform.MidX - 90, platform.Top - UNIT * 0.55f, UNIT / 120f * 0.9f);
        Place(canvas, "spikes", ObjectArt.All(), new SKRect(820, ground - UNIT * 0.48f, 820 + UNIT * 1.0f, ground + 4));
        Place(canvas, "box", ObjectArt.All(), new SKRect(1460, ground - UNIT * 1.5f, 1460 + UNIT * 0.9f, ground - UNIT * 0.6f));
        Place(canvas, "flag_up", ObjectArt.All(), new SKRect(1600, ground - UNIT * 0.5f - UNIT * 1.9f, 1600 + UNIT * 0.95f, ground - UNIT * 0.5f + 4));

        var hero = CharacterLooks.Get(CharacterLooks.HERO);
        var heroY = ground - UNIT * 0.5f;
        GroundShadow(canvas, 330, ground + 6, UNIT * 0.42f, UNIT * 0.09f);
        CharacterSheet.Draw(canvas, hero, HeroRig.IDLE, 0.6f, 330, heroY, UNIT, spin: -40f);
        Effects.DustPuff(canvas, 250, ground - 10, UNIT * 0.22f);
    }

    private static void Layer(SKCanvas canvas, float top, Action draw)
    {
        canvas.Save();
        canvas.Translate(0, top);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// Builds just the entry whose name matches, the first if there are several. An unknown name
    /// throws, so a renamed picture stops the drawing instead of leaving a hole in the scene.
    /// </summary>
    private static void Place(SKCanvas canvas, string name, IEnumerable<(string Name, Func<Picture> Build)> source, SKRect rect)
    {
        foreach (var (n, build) in source)
        {
            if (n != name) continue;
            SheetCanvas.Picture(canvas, build(), rect);
            return;
        }
        throw new ArgumentException($"no picture \"{name}\" to place in the scene", nameof(name));
    }
}

/*
 * Draws a small set of sample pictures in code and hands them to a PictureLibrary by name.
 * Register pairs each name with a method that calls Picture.Draw with a pixel size and a callback
 * painting on the canvas c. Inside a callback later shapes cover earlier ones, so where there is a
 * dark outline it goes on after the fills. All coordinates are picture pixels with y pointing
 * down. Fill and Stroke make the paints, and the callback that asks for one disposes it.
 */
using SkiaSharp;

namespace Rollick.Engine.Drawing.Showcase;

/// <summary>The pictures of the drawing showcase, drawn with SkiaSharp in the game's outlined cartoon style.</summary>
internal static class ShowcasePictures
{
    public const string COIN = "showcase/coin";
    public const string STAR = "showcase/star";
    public const string PANEL = "showcase/panel";
    public const string BAR = "showcase/bar";
    public const string DIRT = "showcase/dirt";
    public const string GRASS = "showcase/grass";
    public const string RING = "showcase/ring";
    public const string BALL = "showcase/ball";
    public const string SPARK = "showcase/spark";

    /// <summary>
    /// Shared by the dark outlines and the ball's pupils, so a change here recolours them together.
    /// </summary>
    private static readonly SKColor ink = new(40, 30, 60);

    public static void Register(PictureLibrary library)
    {
        library.Register(COIN, Coin);
        library.Register(STAR, Star);
        library.Register(PANEL, Panel);
        library.Register(BAR, Bar);
        library.Register(DIRT, Dirt);
        library.Register(GRASS, Grass);
        library.Register(RING, Ring);
        library.Register(BALL, Ball);
        library.Register(SPARK, Spark);
    }

    /// <summary>
    /// Each call makes a new paint owned by the caller, hence the using at every call.
    /// </summary>
    private static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };
    /// <summary>
    /// A stroke is centred on its path, so half of w falls outside the shape: the coin's 58 radius
    /// with width 7 reaches 61.5, still inside its 64. Round joins keep the star's sharp points
    /// from growing long spikes.
    /// </summary>
    private static SKPaint Stroke(SKColor c, float w) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    private static Picture Coin() => Picture.Draw(128, 128, c =>
    {
        using var gold = Fill(new SKColor(255, 196, 40));
        using var rim = Fill(new SKColor(230, 150, 20));
        using var shine = Fill(new SKColor(255, 240, 170));
        using var line = Stroke(ink, 7);
        c.DrawCircle(64, 64, 58, rim);
        // Leaves a band of the rim colour 14 pixels wide, from radius 44 to 58.
        c.DrawCircle(64, 64, 44, gold);
        c.DrawOval(new SKRect(44, 30, 60, 62), shine);
        c.DrawCircle(64, 64, 58, line);
    });

    private static Picture Star() => Picture.Draw(128, 128, c =>
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even corners are the points and odd ones the notches between them.
            var r = i % 2 == 0 ? 58f : 26f;
            // Starts straight up, since y points down, and turns 36 degrees a corner: corner 0
            // lands at (64, 10), corner 1 at about (79, 47). The centre is 68 rather than 64
            // because the two lower points only reach y 115, so the star spans 10 to 115.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(64 + r * MathF.Cos(a), 68 + r * MathF.Sin(a));
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        using var path = builder.Detach();
        using var fill = Fill(new SKColor(255, 220, 60));
        using var line = Stroke(ink, 7);
        c.DrawPath(path, fill);
        c.DrawPath(path, line);
    });

    private static Picture Panel() => Picture.Draw(96, 96, c =>
    {
        using var back = Fill(new SKColor(255, 248, 230));
        using var top = Fill(new SKColor(255, 255, 255));
        using var line = Stroke(ink, 6);
        // The corner arcs end at 4 + 26 = 30, inside the 32-pixel slices given below, so
        // nine-slicing leaves them unstretched. A radius above 28 would push them into the
        // stretched bands.
        var rect = new SKRoundRect(new SKRect(4, 4, 92, 92), 26);
        c.DrawRoundRect(rect, back);
        c.DrawRoundRect(new SKRoundRect(new SKRect(12, 10, 84, 40), 16), top);
        c.DrawRoundRect(rect, line);
    }, slices: new Thickness(32));

    private static Picture Bar() => Picture.Draw(256, 48, c =>
    {
        using var green = Fill(new SKColor(110, 210, 70));
        using var light = Fill(new SKColor(170, 240, 120));
        // A radius of half the height makes the ends full half circles.
        c.DrawRoundRect(new SKRoundRect(new SKRect(0, 0, 256, 48), 24), green);
        c.DrawRoundRect(new SKRoundRect(new SKRect(10, 6, 246, 20), 8), light);
    });

    private static Picture Dirt() => Picture.Draw(128, 128, c =>
    {
        // Covers the whole canvas, corners included, so tiles laid side by side show no gaps.
        c.Clear(new SKColor(150, 95, 55));
        using var pebble = Fill(new SKColor(120, 75, 45));
        using var light = Fill(new SKColor(175, 120, 75));
        // The fixed seed repeats the same pebbles on every draw; adding or reordering Next calls
        // changes the pattern.
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            float x = 12 + random.Next(104), y = 12 + random.Next(104), r = 4 + random.Next(7);
            c.DrawOval(x, y, r * 1.4f, r, i % 3 == 0 ? light : pebble);
        }
    });

    private static Picture Grass() => Picture.Draw(256, 64, c =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 18);
        // One wave is 32 pixels wide. The turn at x = 256 runs on to 288, and the lower loop
        // likewise ends at -32, so the closing sides fall outside the canvas and no upright line
        // shows where copies meet. Both ends sit at y 18 above and 44 below, so the waves join.
        for (var x = 0; x <= 256; x += 32)
        {
            builder.QuadTo(x + 8, 4, x + 16, 14);
            builder.QuadTo(x + 24, 24, x + 32, 18);
        }
        builder.LineTo(256, 44);
        for (var x = 256; x >= 0; x -= 32) builder.QuadTo(x - 16, 58, x - 32, 44);
        builder.Close();
        using var path = builder.Detach();
        using var green = Fill(new SKColor(120, 205, 60));
        using var line = Stroke(new SKColor(50, 110, 40), 5);
        using var light = Fill(new SKColor(175, 235, 110));
        c.DrawPath(path, green);
        c.DrawPath(path, line);
        c.DrawRect(new SKRect(0, 22, 256, 28), light);
    });

    private static Picture Ring() => Picture.Draw(128, 128, c =>
    {
        // The stroke covers radius 41 to 59 and leaves the middle transparent.
        using var ring = Stroke(new SKColor(255, 120, 80), 18);
        c.DrawCircle(64, 64, 50, ring);
    });

    private static Picture Ball() => Picture.Draw(128, 128, c =>
    {
        using var body = Fill(new SKColor(240, 70, 70));
        using var shade = Fill(new SKColor(200, 40, 55));
        using var white = Fill(SKColors.White);
        using var pupil = Fill(ink);
        using var line = Stroke(ink, 6);
        c.DrawCircle(64, 64, 58, shade);
        // Shifted up and left, so the darker disc shows as a crescent at the lower right. Its far
        // side reaches 58.5 from the centre, just past the disc, which the outline hides.
        c.DrawCircle(58, 58, 50, body);
        c.DrawOval(new SKRect(62, 36, 84, 66), white);
        c.DrawOval(new SKRect(86, 36, 108, 66), white);
        c.DrawCircle(78, 53, 6, pupil);
        c.DrawCircle(101, 53, 6, pupil);
        c.DrawCircle(64, 64, 58, line);
    });

    private static Picture Spark() => Picture.Draw(32, 32, c =>
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 16, [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(16, 16, 16, glow);
    });
}

/*
 * Draws a fixed set of panels, gauges and text in virtual-screen pixels. One value derived from
 * game time drives the bar, ring, star and percentage together, and the same clock scrolls the
 * clipped line. Nothing is stored between frames.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing.Showcase;

/// <summary>The showcase's screen-space layer: a sliced panel, fill bars, a radial fill, clipped and shadowed text.</summary>
internal sealed class ShowcaseOverlay : RenderableComponent
{
    private static readonly Color ink = new(40, 30, 60);
    /// <summary>
    /// Built once for 0 to 100 inclusive, so Draw formats no string per frame.
    /// </summary>
    private static readonly string[] percents = Enumerable.Range(0, 101).Select(i => $"{i}%").ToArray();

    public ShowcaseOverlay()
    {
        // Screen renderables are drawn after the world ones, whatever their layers.
        Space = RenderSpace.Screen;
        SortingLayer = "UI";
    }

    public override void Draw(Painter painter)
    {
        var t = (float)Runtime.Time.GameTime;
        // Swings between 0 and 1 about every 4.2 seconds (2 pi / 1.5), starting at 0.5.
        var fill = 0.5f + 0.5f * MathF.Sin(t * 1.5f);

        painter.Sliced(ShowcasePictures.PANEL, new RectF(40, 36, 520, 200), Color.White);
        painter.Picture(ShowcasePictures.COIN, new Vector2(110, 104), new Vector2(72), 0, Color.White);
        painter.Text("1,250", new Vector2(164, 76), new TextStyle(56, ink, TextAlign.Left));
        painter.RoundedRect(new RectF(80, 160, 440, 44), 22, new Color(60, 50, 80), ink, 4);
        // Inset 6 pixels on each side of the track above.
        painter.Filled(ShowcasePictures.BAR, new RectF(86, 166, 428, 32), Color.White, FillMethod.Horizontal, fill);

        painter.Circle(new Vector2(1800, 930), 74, new Color(255, 255, 255, 200), ink, 5);
        painter.Filled(ShowcasePictures.RING, RectF.FromCenter(new Vector2(1800, 930), new Vector2(128)), Color.White, FillMethod.Radial360, fill);
        painter.Text(percents[(int)(fill * 100)], new Vector2(1800, 910), new TextStyle(38, ink));

        painter.Filled(ShowcasePictures.STAR, RectF.FromCenter(new Vector2(1640, 930), new Vector2(110)), Color.White, FillMethod.Vertical, fill);

        // Clipping lasts until PopClip, so the two calls must stay paired.
        painter.PushClip(new RectF(620, 40, 620, 90));
        painter.RoundedRect(new RectF(620, 40, 620, 90), 20, new Color(255, 255, 255, 170));
        // Slides left from x = 640 to 240, then jumps back after 400 / 60, about 6.7 seconds.
        painter.Text("Rounded, friendly text, clipped to its box...", new Vector2(640 - (t * 60 % 400), 62), new TextStyle(40, ink, TextAlign.Left));
        painter.PopClip();

        painter.Text("Drawing showcase: sprites, shapes, lines, terrain, text, particles",
            new Vector2(960, 1000), new TextStyle(40, Color.White, TextAlign.Center, ink, 4, new Color(0, 0, 0, 120), new Vector2(4, 5)));
    }
}

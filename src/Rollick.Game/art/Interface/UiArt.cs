/*
 * Paints the user interface pieces with Skia and pairs them with names through All. Enumerating
 * All draws nothing by itself: an item carries a delegate, and its drawing method runs when that
 * delegate is called. The drawing methods keep no state between calls and paint from back to
 * front, at coordinates written for the picture size given in All. A size changed there needs
 * matching changes in the method. The health bar's back and fill share Segment and HEALTH_WIDTH,
 * which keeps them aligned.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The UI kit: panels, ribbons, buttons (with pressed and disabled looks), toggles, tabs, bars and
/// counters. Stretchable pieces carry their nine-slice borders.
/// </summary>
internal static class UiArt
{
    public static readonly SKColor Primary = Hex(0x4CD964);
    public static readonly SKColor Secondary = Hex(0x3FA9F5);
    /// <summary>
    /// Replaces the button colour in both disabled pictures, so button_primary_disabled and
    /// button_secondary_disabled come out the same.
    /// </summary>
    private static readonly SKColor disabled = Hex(0xB4B8C4);
    private static readonly SKColor cream = Hex(0xFFF4DC);

    public static IEnumerable<(string Name, Func<Picture> Build)> All()
    {
        yield return ("panel", () => Picture.Draw(192, 192, Panel, slices: new Thickness(60)));
        yield return ("panel_inner", () => Picture.Draw(96, 96, InnerPanel, slices: new Thickness(30)));
        yield return ("ribbon", () => Picture.Draw(512, 128, Ribbon, slices: new Thickness(130, 0, 130, 0)));
        // The tuple variables are new in each pass, so a delegate keeps the colour of its own
        // button even when it is called after the loop has ended.
        foreach (var (name, color) in new[] { ("button_primary", Primary), ("button_secondary", Secondary) })
        {
            yield return (name, () => Picture.Draw(256, 120, c => Button(c, color, pressed: false), slices: new Thickness(52, 44, 52, 56)));
            yield return (name + "_pressed", () => Picture.Draw(256, 120, c => Button(c, Shade(color, -0.12f), pressed: true), slices: new Thickness(52, 44, 52, 56)));
            yield return (name + "_disabled", () => Picture.Draw(256, 120, c => Button(c, disabled, pressed: false), slices: new Thickness(52, 44, 52, 56)));
        }
        yield return ("toggle_on", () => Picture.Draw(160, 80, c => Toggle(c, on: true)));
        yield return ("toggle_off", () => Picture.Draw(160, 80, c => Toggle(c, on: false)));
        yield return ("tab_on", () => Picture.Draw(192, 96, c => Tab(c, on: true), slices: new Thickness(40, 40, 40, 20)));
        yield return ("tab_off", () => Picture.Draw(192, 96, c => Tab(c, on: false), slices: new Thickness(40, 40, 40, 20)));
        yield return ("bar_back", () => Picture.Draw(256, 48, BarBack, slices: new Thickness(24, 0, 24, 0)));
        yield return ("bar_fill", () => Picture.Draw(256, 48, BarFill, slices: new Thickness(24, 0, 24, 0)));
        // The segment count is part of the name because a back matches just the fill cut into the
        // same number of segments.
        foreach (var segments in new[] { 3, 6 })
        {
            yield return ($"health_back_{segments}", () => Picture.Draw(HEALTH_WIDTH + 12, 48, c => HealthBack(c, segments)));
            yield return ($"health_fill_{segments}", () => Picture.Draw(HEALTH_WIDTH, 36, c => HealthFill(c, segments)));
        }
        yield return ("counter", () => Picture.Draw(256, 80, Counter, slices: new Thickness(40, 0, 40, 0)));
    }

    private static void Panel(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, 186, 186);
        using var rim = Vertical(rect.Top, rect.Bottom, Hex(0xFFB13B), Hex(0xE07A1F));
        RoundRect(canvas, rect, 44, rim, 6);
        var inner = SKRect.Inflate(rect, -16, -16);
        using var fill = Vertical(inner.Top, inner.Bottom, Hex(0xFFFBF0), cream);
        RoundRect(canvas, inner, 30, fill, 4, Hex(0xC9651A));
        using var shine = Stroke(WithAlpha(SKColors.White, 0.6f), 5);
        // Skia measures angles clockwise from the right, so 190 to 260 degrees is the upper left
        // corner. The arc lies on the orange rim, between its outer edge at 6 and the inner panel
        // at 22.
        canvas.DrawArc(new SKRect(12, 12, 100, 100), 190, 70, false, shine);
    }

    private static void InnerPanel(SKCanvas canvas)
    {
        var rect = new SKRect(4, 4, 92, 92);
        using var fill = Vertical(rect.Top, rect.Bottom, Hex(0xF2E3C2), Hex(0xFFF1D6));
        RoundRect(canvas, rect, 22, fill, 3, Hex(0xD9B47A));
    }

    private static void Ribbon(SKCanvas canvas)
    {
        var red = Hex(0xE8384F);
        foreach (var side in new[] { -1f, 1f })
        {
            // Side mirrors the tail: x is 0 on the left and 512 on the right, and subtracting side
            // times a distance moves inwards in both cases. The notch 34 units in lands at 34 and
            // 478.
            var x = 256 + side * 256;
            using var tail = Polygon(new(x - side * 6, 40), new(x - side * 120, 40), new(x - side * 120, 112), new(x - side * 6, 112), new(x - side * 34, 76));
            Outlined(canvas, tail, Vertical(40, 112, Shade(red, -0.2f), Shade(red, -0.35f)), 5);
            using var fold = Polygon(new(x - side * 92, 100), new(x - side * 120, 112), new(x - side * 120, 96));
            canvas.DrawPath(fold, Fill(Shade(red, -0.55f)));
        }
        // The band runs from x 86 to 426 and is painted after the tails, hiding their inner ends
        // at 120 and 392. Its lower curve is the upper one moved down by 80, so the height is
        // constant along the bend.
        using var b = new SKPathBuilder();
        b.MoveTo(86, 18);
        b.QuadTo(256, 4, 426, 18);
        b.LineTo(426, 98);
        b.QuadTo(256, 84, 86, 98);
        b.Close();
        using var band = b.Detach();
        Outlined(canvas, band, Vertical(10, 98, Shade(red, 0.2f), red), 6);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.4f), 6);
        using var line = CharacterParts.Curve(100, 28, 256, 16, 412, 28);
        canvas.DrawPath(line, shine);
    }

    private static void Button(SKCanvas canvas, SKColor color, bool pressed)
    {
        // Lip is the strip of dark body left showing under the face. Raised, the face spans 5 to
        // 102; pressed, 14 to 111. It stays 97 high and moves down by 9 while the body keeps its
        // bottom at 114, so the button sinks without shifting its base.
        var lip = pressed ? 3f : 12f;
        var top = pressed ? 14f : 5f;
        var face = new SKRect(6, top, 250, 114 - lip);
        using var shadow = Fill(Shade(color, -0.4f));
        var body = new SKRect(6, top, 250, 114);
        canvas.DrawRoundRect(body, 36, 36, shadow);
        using var ink = Stroke(Ink, 6);
        canvas.DrawRoundRect(body, 36, 36, ink);
        using var fill = Vertical(face.Top, face.Bottom, Shade(color, 0.25f), Shade(color, -0.05f));
        canvas.DrawRoundRect(face, 34, 34, fill);
        var gloss = new SKRect(face.Left + 22, face.Top + 8, face.Right - 22, face.Top + face.Height * 0.42f);
        using var shine = Vertical(gloss.Top, gloss.Bottom, WithAlpha(SKColors.White, pressed ? 0.3f : 0.6f), WithAlpha(SKColors.White, 0.08f));
        canvas.DrawRoundRect(gloss, 16, 16, shine);
        // The face shares the body's left, right and top edges and has covered the inner 3 units
        // of the 6 wide outline there, so the outline is drawn again last.
        canvas.DrawRoundRect(body, 36, 36, ink);
    }

    private static void Toggle(SKCanvas canvas, bool on)
    {
        var track = new SKRect(6, 10, 154, 70);
        var color = on ? Primary : Hex(0xC3C7D1);
        using var fill = Vertical(track.Top, track.Bottom, Shade(color, -0.15f), Shade(color, 0.1f));
        RoundRect(canvas, track, 30, fill, 5);
        var knobX = on ? 122f : 38f;
        using var knob = Ball(knobX, 40, 30, SKColors.White);
        OutlinedCircle(canvas, knobX, 40, 27, knob, 5);
        var markX = on ? 54f : 110f;
        using var mark = Stroke(WithAlpha(SKColors.White, 0.9f), 7);
        if (on)
        {
            using var check = CharacterParts.Lines((markX - 14, 40), (markX - 4, 50), (markX + 14, 30));
            canvas.DrawPath(check, mark);
        }
        else
        {
            canvas.DrawLine(markX - 11, 29, markX + 11, 51, mark);
            canvas.DrawLine(markX - 11, 51, markX + 11, 29, mark);
        }
    }

    private static void Tab(SKCanvas canvas, bool on)
    {
        var color = on ? Hex(0xFFD23F) : Hex(0xC98B55);
        // The bottom at 110 is below the 96 high picture, so the lower border is cut away and the
        // tab looks open underneath. An inactive tab starts 12 units lower. The gradient ends at
        // 96 so that its full range is visible.
        var rect = new SKRect(6, on ? 6 : 18, 186, 110);
        using var fill = Vertical(rect.Top, 96, Shade(color, 0.25f), Shade(color, -0.1f));
        RoundRect(canvas, rect, 30, fill, 6);
        if (on) Gloss(canvas, 60, 26, 40, 8, 0, 0.6f);
    }

    private static void BarBack(SKCanvas canvas)
    {
        var rect = new SKRect(4, 4, 252, 44);
        using var fill = Vertical(rect.Top, rect.Bottom, Hex(0x2B2440), Hex(0x4A3F66));
        RoundRect(canvas, rect, 20, fill, 4);
    }

    private static void BarFill(SKCanvas canvas)
    {
        var rect = new SKRect(8, 8, 248, 40);
        using var fill = Vertical(rect.Top, rect.Bottom, Hex(0xB6FF6A), Hex(0x3FBF3A));
        canvas.DrawRoundRect(rect, 16, 16, fill);
        using var shine = Fill(WithAlpha(SKColors.White, 0.45f));
        canvas.DrawRoundRect(new SKRect(18, 12, 238, 20), 4, 4, shine);
    }

    // The health bar's fill is cut by its fill amount, so each segment ends where a point does:
    // the gaps sit on the boundaries k/n of the width.
    private const int HEALTH_WIDTH = 268;
    /// <summary>
    /// Taken from both sides of an inner boundary, so neighbouring segments are 6 units apart.
    /// </summary>
    private const float HEALTH_GAP = 3f;

    private static void HealthBack(SKCanvas canvas, int segments)
    {
        var rect = new SKRect(3, 3, HEALTH_WIDTH + 9, 45);
        using var fill = Vertical(rect.Top, rect.Bottom, Hex(0x2B2440), Hex(0x4A3F66));
        RoundRect(canvas, rect, 20, fill, 4);
        using var slot = Fill(WithAlpha(SKColors.Black, 0.35f));
        for (var i = 0; i < segments; i++)
        {
            // The back is 12 wider and 12 higher than the fill, so 6 is added to x to match a fill
            // centred on it. The fill's 3 to 33 then becomes 9 to 39, one unit inside the slot.
            var (left, right) = Segment(i, segments);
            canvas.DrawRoundRect(new SKRect(6 + left, 8, 6 + right, 40), 10, 10, slot);
        }
    }

    private static void HealthFill(SKCanvas canvas, int segments)
    {
        using var fill = Vertical(2, 34, Hex(0xB6FF6A), Hex(0x3FBF3A));
        using var ink = Stroke(Hex(0x1F6B1C), 2.5f);
        using var shine = Fill(WithAlpha(SKColors.White, 0.45f));
        for (var i = 0; i < segments; i++)
        {
            var (left, right) = Segment(i, segments);
            var rect = new SKRect(left + 1, 3, right - 1, 33);
            canvas.DrawRoundRect(rect, 10, 10, fill);
            canvas.DrawRoundRect(rect, 10, 10, ink);
            canvas.DrawRoundRect(new SKRect(rect.Left + 7, 7, rect.Right - 7, 13), 3, 3, shine);
        }
    }

    private static (float Left, float Right) Segment(int i, int segments)
    {
        // The cast keeps the fraction: 268 / 3 is 89.33, while integer division would give 89 and
        // drift off the boundaries. Three segments give 0 to 86.33, 92.33 to 175.67 and 181.67 to
        // 268; the outer ends get no gap.
        var width = HEALTH_WIDTH / (float)segments;
        return (i * width + (i == 0 ? 0 : HEALTH_GAP), (i + 1) * width - (i == segments - 1 ? 0 : HEALTH_GAP));
    }

    private static void Counter(SKCanvas canvas)
    {
        // The radius of 32 is half the height of 64, which makes the ends half circles. The rim is
        // inset by 6 with a radius of 26, so it runs parallel to the edge.
        var rect = new SKRect(6, 8, 250, 72);
        using var fill = Vertical(rect.Top, rect.Bottom, WithAlpha(Hex(0x2B2440), 0.85f), WithAlpha(Hex(0x4A3F66), 0.85f));
        RoundRect(canvas, rect, 32, fill, 5);
        using var rim = Stroke(WithAlpha(SKColors.White, 0.3f), 3);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -6, -6), 26, 26, rim);
    }
}

/*
 * Draws the signs and the background decor for PaintNode, using the canvas, the ink and the
 * world-to-pixel helpers of the rest of the class. Signs are painted in solid colours over the
 * terrain, while decor is translucent and painted before it, so that scenery stays behind what
 * matters in play.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Rollick.LevelTool;

public sealed partial class LevelPicture
{
    private void PaintSign(Vector2 at, string text)
    {
        var foot = at - new Vector2(0, 0.7f);
        canvas.DrawLine(Px(foot), Px(at), ink.Stroke(new SKColor(0x6B, 0x40, 0x16), 4));
        var font = ink.Font(13, bold: true);
        // The board is fitted to the measured text with 6 pixels to spare on each side. Its size
        // is in pixels, like the font's, so the text fits at any scale; only the post shrinks with
        // the level.
        var width = font.MeasureText(text) + 12;
        var c = Px(at + new Vector2(0, 0.35f));
        var board = SKRect.Create(c.X - width / 2, c.Y - 11, width, 22);
        canvas.DrawRoundRect(board, 4, 4, ink.Fill(new SKColor(0xF3, 0xD9, 0xA4)));
        canvas.DrawRoundRect(board, 4, 4, ink.Stroke(new SKColor(0x6B, 0x40, 0x16), 2));
        canvas.DrawText(text, c.X, c.Y + 5, SKTextAlign.Center, font, ink.Fill(new SKColor(0x4A, 0x2C, 0x10)));
    }

    /// <summary>
    /// The position is the foot of the object, except for a cloud, where it is the centre of the
    /// middle puff. The size comes from the node's vertical scale and is ignored by flowers and
    /// fences. A kind not listed here draws nothing.
    /// </summary>
    private void PaintDecor(Vector2 at, string kind, float size)
    {
        var muted = (byte)0x90;
        switch (kind)
        {
            case "tree":
                canvas.DrawLine(Px(at), Px(at + new Vector2(0, 2 * size)), ink.Stroke(new SKColor(0x79, 0x55, 0x48, muted), Len(0.35f * size)));
                canvas.DrawCircle(Px(at + new Vector2(0, 2.6f * size)), Len(1.1f * size), ink.Fill(new SKColor(0x43, 0xA0, 0x47, muted)));
                break;
            case "bush":
                canvas.DrawOval(Px(at + new Vector2(0, 0.4f * size)), new SKSize(Len(0.9f * size), Len(0.5f * size)), ink.Fill(new SKColor(0x66, 0xBB, 0x6A, muted)));
                break;
            case "rock":
                canvas.DrawOval(Px(at + new Vector2(0, 0.3f * size)), new SKSize(Len(0.6f * size), Len(0.35f * size)), ink.Fill(new SKColor(0x90, 0x90, 0x98, muted)));
                break;
            case "flower":
                canvas.DrawLine(Px(at), Px(at + new Vector2(0, 0.6f)), ink.Stroke(new SKColor(0x38, 0x8E, 0x3C, muted), 2));
                canvas.DrawCircle(Px(at + new Vector2(0, 0.7f)), Len(0.15f), ink.Fill(new SKColor(0xF0, 0x62, 0x92, muted)));
                break;
            case "cloud":
                var fill = ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
                canvas.DrawCircle(Px(at), Len(0.8f * size), fill);
                canvas.DrawCircle(Px(at + new Vector2(0.9f * size, -0.2f * size)), Len(0.6f * size), fill);
                // The offset is subtracted, so this puff goes left and also down by 0.2, level
                // with the right one, whose Y offset is already negative.
                canvas.DrawCircle(Px(at - new Vector2(0.9f * size, 0.2f * size)), Len(0.55f * size), fill);
                break;
            case "fence":
                var rail = ink.Stroke(new SKColor(0xA1, 0x88, 0x7F, muted), 3);
                for (var i = -1; i <= 1; i++) canvas.DrawLine(Px(at + new Vector2(i * 0.8f, 0)), Px(at + new Vector2(i * 0.8f, 1)), rail);
                canvas.DrawLine(Px(at + new Vector2(-1, 0.7f)), Px(at + new Vector2(1, 0.7f)), rail);
                break;
        }
    }
}

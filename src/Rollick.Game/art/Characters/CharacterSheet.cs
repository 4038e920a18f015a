using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// Draws a posed character straight onto a SkiaSharp canvas with the same rig maths as the game,
/// for portraits, the line-up sheets and the themed scenes.
/// </summary>
internal static class CharacterSheet
{
    private static readonly RigSlot[] slots = Enum.GetValues<RigSlot>();

    /// <summary>Draws <paramref name="look"/> with its ball's centre at (x, y) pixels, <paramref name="pixelsPerUnit"/> pixels per character unit.</summary>
    public static void Draw(SKCanvas canvas, CharacterLook look, string animation, float time, float x, float y, float pixelsPerUnit,
        bool loop = true, float spin = 0f, bool flipX = false)
    {
        var frame = HeroRig.Evaluate(animation, time, loop);
        var placer = new RigPlacer(Vector2.Zero, 0f, Vector2.One, flipX, spin, frame);
        foreach (var slot in slots)
        {
            if (slot == RigSlot.Back && !look.HasBack) continue;
            placer.Place(slot, out var centre, out var size, out var degrees);
            var box = RigPlacer.BoxOf(slot);
            canvas.Save();
            canvas.Translate(x + centre.X * pixelsPerUnit, y - centre.Y * pixelsPerUnit);
            canvas.RotateDegrees(-degrees);
            if (flipX) canvas.Scale(-1f, 1f);
            canvas.Scale(size.X / box.Width * pixelsPerUnit, size.Y / box.Height * pixelsPerUnit);
            canvas.Translate(-box.X, -box.Y);
            CharacterParts.Draw(canvas, look, SkinParts.PartOf(slot, frame));
            canvas.Restore();
        }
    }

    /// <summary>The menu and HUD picture: the menu pose, framed to fit the headwear and wings.</summary>
    public static Engine.Drawing.Picture Portrait(CharacterLook look, int size = 256) =>
        Engine.Drawing.Picture.Draw(size, size, canvas =>
        {
            var ppu = size / 2.3f;
            ArtKit.GroundShadow(canvas, size / 2f, size * 0.5f + ppu * 0.6f, ppu * 0.45f, ppu * 0.1f);
            Draw(canvas, look, HeroRig.MENU, 0.35f, size / 2f, size * 0.5f + ppu * 0.12f, ppu);
        });
}

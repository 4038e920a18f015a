/*
 * Draws two charts of the looks in CharacterLooks.All: a line-up with one figure per look, and a
 * table with a row per look and a column per pose. Both work out the sheet's size from the number
 * of looks first, since SheetCanvas.Write needs it before it calls back to draw. Within a cell the
 * ground shadow is drawn before the figure, so that the figure stands on top of it.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The character line-up and the pose chart of the docs.</summary>
internal static class CharacterSheets
{
    public static void WriteLineUp(string path)
    {
        const int columns = 5, cell = 300, top = 110;
        // Rounds up, so a part-filled last row still gets its height: 11 looks in 5 columns give 3
        // rows.
        var rows = (CharacterLooks.All.Count + columns - 1) / columns;
        SheetCanvas.Write(path, columns * cell, top + rows * cell, canvas =>
        {
            SheetCanvas.Backdrop(canvas, columns * cell, top + rows * cell, Hex(0x8FD8FF), Hex(0xFFF4D6));
            SheetCanvas.Title(canvas, "The line-up", columns * cell / 2f, 76f, 56f);
            for (var i = 0; i < CharacterLooks.All.Count; i++)
            {
                var look = CharacterLooks.All[i];
                // Remainder and quotient of i give column and row. For i = 7 that is column 2, row
                // 1, so the centre is x 750, y 560.
                var cx = (i % columns) * cell + cell / 2f;
                var cy = top + (i / columns) * cell + cell * 0.5f;
                GroundShadow(canvas, cx, cy + 85f, 70f, 14f);
                // The time grows with i, so neighbours are caught at different moments of the same
                // animation.
                CharacterSheet.Draw(canvas, look, HeroRig.MENU, 0.35f + i * 0.13f, cx, cy + 20f, 130f);
                Text(canvas, look.Skin, cx, cy + 132f, 28f, SKColors.White, 5f);
            }
        });
    }

    /// <summary>Each character in each animation, at a telling moment of it.</summary>
    public static void WritePoses(string path)
    {
        (string Label, string Animation, float Time, float Spin)[] poses =
        [
            ("idle", HeroRig.IDLE, 0.6f, 0f), ("blink", HeroRig.IDLE, 1.95f, 0f), ("rolling", HeroRig.IDLE, 0.6f, -55f),
            ("bewildered", HeroRig.BEWILDERED, 0.4f, 0f), ("win", HeroRig.WIN, 0.3f, 0f), ("lose", HeroRig.LOSE, 0.1f, 0f),
            ("die", HeroRig.DIE, 0.5f, 0f), ("dieWater", HeroRig.DIE_WATER, 0.3f, 0f), ("menu", HeroRig.MENU, 1.0f, 0f),
        ];
        // The left margin holds the names and the top margin the pose labels; with nine poses the
        // sheet is 190 + 9 * 130 = 1360 wide.
        const int cell = 130, left = 190, top = 70;
        var width = left + poses.Length * cell;
        var height = top + CharacterLooks.All.Count * cell;
        SheetCanvas.Write(path, width, height, canvas =>
        {
            SheetCanvas.Backdrop(canvas, width, height, Hex(0xFFF4D6), Hex(0xD9F2FF));
            for (var c = 0; c < poses.Length; c++) SheetCanvas.Caption(canvas, poses[c].Label, left + c * cell + cell / 2f, 48f, 20f);
            for (var r = 0; r < CharacterLooks.All.Count; r++)
            {
                var look = CharacterLooks.All[r];
                var cy = top + r * cell + cell * 0.56f;
                SheetCanvas.Caption(canvas, look.Skin, left / 2f, cy + 8f, 21f);
                for (var c = 0; c < poses.Length; c++)
                {
                    var (_, animation, time, spin) = poses[c];
                    var cx = left + c * cell + cell / 2f;
                    GroundShadow(canvas, cx, cy + 34f, 30f, 6f);
                    CharacterSheet.Draw(canvas, look, animation, time, cx, cy, 58f, loop: true, spin: spin);
                }
            }
        });
    }
}

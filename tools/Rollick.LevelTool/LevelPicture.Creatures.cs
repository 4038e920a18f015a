/*
 * Draws one creature from its level node: first the body, eyes and name, then dashed marks for
 * what it can reach. The patrol line depends on which fields the template declares, while the
 * other marks are chosen by template name and read that kind's own fields. Offsets are in world
 * units from the creature's centre. A separate overload taking a radius draws the plainer round
 * creatures for PaintByRole.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using SkiaSharp;

namespace Rollick.LevelTool;

public sealed partial class LevelPicture
{
    private static readonly SKColor Creature = new(0xC6, 0x28, 0x5A);
    private static readonly SKColor Harmless = new(0xE0, 0xA8, 0x10);

    /// <summary>
    /// A creature: a body with eyes looking the way it faces, its name, and what it reaches: the
    /// patrol's limits, a shooter's line of fire, a candy's range, a bomb's sight and blast.
    /// </summary>
    private void PaintCreature(LevelNode node, LevelTemplate template, Vector2 at, Vector2 size)
    {
        var fields = node.Fields;
        // A node that is not mirrored faces left; a negative X scale turns it right. The eyes and
        // the turtle's line both follow this.
        var left = node.Scale.X >= 0;
        var body = template.Tag == LevelVocabulary.TAG_ENEMY ? Creature : Harmless;
        var rect = Rect(at, size);
        canvas.DrawRoundRect(rect, Len(0.2f), Len(0.2f), ink.Fill(body));
        canvas.DrawRoundRect(rect, Len(0.2f), Len(0.2f), ink.Stroke(Palette.Ink, 2));
        var eye = at + new Vector2(left ? -size.X * 0.2f : size.X * 0.2f, size.Y * 0.15f);
        canvas.DrawCircle(Px(eye), Len(0.12f), ink.Fill(SKColors.White));
        canvas.DrawCircle(Px(eye + new Vector2(left ? -0.04f : 0.04f, 0)), Len(0.06f), ink.Fill(Palette.Ink));
        Label(at + new Vector2(0, size.Y / 2 + 0.4f), node.Template, Palette.Ink);

        var reach = ink.Stroke(Creature.WithAlpha(0xC0), 2, [6, 4]);
        // Creatures with a from field get a patrol line, unless they also have a patrol field that
        // is switched off. One without a patrol field is taken to patrol always.
        if (template.Field("from") is not null && (template.Field("patrol") is null || fields.Bool("patrol")))
        {
            // Both ends are offsets from the node, drawn 0.1 above the bottom edge of the body so
            // that the line runs along its feet.
            var a = at + new Vector2(fields.Float("from"), -size.Y / 2 + 0.1f);
            var b = at + new Vector2(fields.Float("to"), -size.Y / 2 + 0.1f);
            canvas.DrawLine(Px(a), Px(b), reach);
            canvas.DrawLine(Px(a + new Vector2(0, 0.3f)), Px(a - new Vector2(0, 0.3f)), ink.Stroke(Creature, 2));
            canvas.DrawLine(Px(b + new Vector2(0, 0.3f)), Px(b - new Vector2(0, 0.3f)), ink.Stroke(Creature, 2));
        }
        switch (node.Template)
        {
            // A patrolling turtle matches no case here and keeps just the patrol line drawn above;
            // a standing one gets a 12-unit line the way it faces.
            case "Turtle" when !fields.Bool("patrol"):
                canvas.DrawLine(Px(at), Px(at + new Vector2(left ? -12 : 12, 0)), reach);
                break;
            case "BambooGun":
                var muzzle = fields.Vector("muzzle");
                // Normalizing a zero vector would give NaN coordinates, so a gun without a muzzle
                // offset gets no line. The far end is 15 units from the gun's centre, not from the
                // muzzle: for a muzzle of (3, 4) the line runs from there to (9, 12).
                if (muzzle != Vector2.Zero) canvas.DrawLine(Px(at + muzzle), Px(at + Vector2.Normalize(muzzle) * 15), reach);
                break;
            case "Candy":
                canvas.DrawCircle(Px(at), Len(fields.Float("dis")), reach);
                break;
            case "Caterpillar":
                // The thread goes up from the body and the drop goes down from it, both as plain
                // lengths.
                canvas.DrawLine(Px(at + new Vector2(0, fields.Float("thread"))), Px(at), ink.Stroke(Palette.Ink, 1));
                canvas.DrawLine(Px(at), Px(at - new Vector2(0, fields.Float("distance"))), reach);
                break;
            case "BombGuy":
                canvas.DrawRect(Rect(at, fields.Vector("sight")), reach);
                break;
            case "BoomGuy":
                // Rect takes full sizes about a centre, so a checkDistance of 6 reaches 3 to each
                // side. The blast circle below has a fixed radius of 2.5 and does not follow the
                // node's fields.
                canvas.DrawRect(Rect(at, new Vector2(fields.Float("checkDistance"), fields.Float("checkDistanceY"))), reach);
                canvas.DrawCircle(Px(at), Len(2.5f), ink.Stroke(Palette.Danger.WithAlpha(0x90), 2, [3, 3]));
                break;
        }
    }
}

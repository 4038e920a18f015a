/*
 * Draws the objects of a level, one symbol per node, onto the canvas that Paint sets before it
 * calls anything here. PaintNode is the way in: it picks a painter by template name first and by
 * catalogue role after that, and the painters end in the small helpers PaintArea, Rect and Label.
 * Positions and sizes arrive in world units with Y pointing up; Px and Len turn them into pixels
 * with Y pointing down, so an offset added before Px goes up and one added after it goes down.
 * Paints and fonts come from the shared ink, which lives until the picture is disposed, while each
 * path is disposed by the method that builds it.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using SkiaSharp;

namespace Rollick.LevelTool;

public sealed partial class LevelPicture
{
    /// <summary>
    /// Paint calls this in two passes, decor before the terrain and the other nodes after it, so
    /// pickups and hazards lie on top of the ground. The order of the cases matters too: a template
    /// named here keeps its own symbol whatever its role is, and only the rest reach the role
    /// checks at the end.
    /// </summary>
    private void PaintNode(LevelNode node)
    {
        var template = catalog.Get(node.Template);
        var at = node.WorldPosition;
        var size = template.SizeOf(node);
        switch (node.Template)
        {
            case LevelTemplateCatalog.COIN:
                PaintCoin(at, node.Fields.Bool("video"), node.Fields.Bool("bag"), node.Fields.Int("coin"));
                break;
            case LevelTemplateCatalog.COIN_LINE:
                // A line has no symbol of its own: each of its points becomes a plain coin, and
                // all of them show the same value.
                foreach (var (point, _) in LevelValidator.PointsOf(node)) PaintCoin(point, false, false, node.Fields.Int("coin"));
                break;
            case LevelTemplateCatalog.HEART:
                PaintHeart(at, node.Fields.Bool("video"));
                break;
            case LevelTemplateCatalog.KEY:
                PaintKey(at, node.Fields.Int("id"));
                break;
            case LevelTemplateCatalog.SCORE:
                PaintStar(at, 0.45f, Palette.Coin);
                break;
            case LevelTemplateCatalog.CHECK_POINT:
                // The flag is planted on the ground found below the node, while the dashed ring of
                // the hero's size stays at the node's own position. The two separate when the node
                // hangs above the ground.
                PaintFlag(Foot(level, at), Palette.Flag, "checkpoint");
                canvas.DrawCircle(Px(at), Len(LevelMetrics.HERO_RADIUS), ink.Stroke(Palette.Flag, 1.5f, [3, 3]));
                break;
            case LevelTemplateCatalog.REVIVE_POINT:
                canvas.DrawLine(Px(Foot(level, at)), Px(Foot(level, at) + new Vector2(0, 2.4f)), ink.Stroke(Palette.Flag, 2, [4, 4]));
                canvas.DrawCircle(Px(at), Len(LevelMetrics.HERO_RADIUS), ink.Stroke(Palette.Flag, 1.5f, [3, 3]));
                Label(Foot(level, at) + new Vector2(0, 2.7f), "revive", Palette.Flag);
                break;
            case LevelTemplateCatalog.FINISH:
                PaintFinish(node, at, size);
                break;
            case LevelTemplateCatalog.WATER:
                PaintArea(at, size, ink.Fill(Palette.Water), ink.Stroke(Palette.Style("water").Edge, 2));
                Label(at, "water", SKColors.White);
                break;
            case LevelTemplateCatalog.SPIKES:
                PaintSpikes(at, size);
                break;
            case LevelTemplateCatalog.THORNS:
                PaintThorns(at, size);
                break;
            case LevelTemplateCatalog.CACTUS:
                PaintArea(at, size, ink.Fill(new SKColor(0x3C, 0xA0, 0x3C)), ink.Stroke(Palette.Trap, 3));
                break;
            case LevelTemplateCatalog.BOX:
                PaintBox(at, size);
                break;
            case LevelTemplateCatalog.RESCUE_CAGE:
                PaintCage(at, size);
                break;
            case LevelTemplateCatalog.ZOOM_AREA:
                PaintArea(at, size, ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x30)), ink.Stroke(Palette.Camera, 2, [8, 6]));
                // The label sits 0.6 units inside the top edge: for an area 6 units high that is
                // 2.4 above the centre.
                Label(at + new Vector2(0, size.Y / 2 - 0.6f), $"zoom {node.Fields.String("mode")}", Palette.Camera);
                break;
            case LevelTemplateCatalog.SIGN:
                PaintSign(at, node.Fields.String("text"));
                break;
            case LevelTemplateCatalog.DECOR:
                PaintDecor(at, node.Fields.String("kind"), node.Scale.Y);
                break;
            case LevelTemplateCatalog.TRY_FREE_CHARACTER:
                PaintTryCharacter(at, node.Fields.String("resourceDetail"));
                break;
            // The empty case keeps a group from falling through to PaintByRole, so the group node
            // itself leaves no mark.
            case LevelTemplateCatalog.GROUP:
                break;
            // The pattern matches any template, so the role test alone decides. It has to stay
            // below the named cases, or it would take over an enemy that has a symbol of its own.
            case var _ when template.Role == TemplateRole.Enemy:
                PaintCreature(node, template, at, size);
                break;
            default:
                // Every other kind (enemies, mechanisms, bosses) is drawn from what the catalogue says of it.
                PaintByRole(node, template, at, size);
                break;
        }
    }

    /// <summary>The ground under a point where there is some close below, else the point itself.</summary>
    private static Vector2 Foot(LevelFile level, Vector2 at) =>
        LevelGeometry.GroundBelow(level.Terrain, at, 4) is { } y ? new Vector2(at.X, y) : at;

    /// <summary>
    /// The video mark wins over the bag: a coin with both flags keeps the larger bag radius but is
    /// labelled "video". Without either flag the value is written only above 1, so a coin worth 1
    /// stays unlabelled and long rows remain readable.
    /// </summary>
    private void PaintCoin(Vector2 at, bool video, bool bag, int value)
    {
        var r = Len(bag ? 0.45f : 0.32f);
        canvas.DrawCircle(Px(at), r, ink.Fill(Palette.Coin));
        canvas.DrawCircle(Px(at), r, ink.Stroke(Palette.CoinEdge, 2));
        if (video)
        {
            // The extra 4 is in pixels, not world units, so the gap between coin and ring stays
            // the same at every scale.
            canvas.DrawCircle(Px(at), r + 4, ink.Stroke(Palette.Trap, 3));
            using var play = new PathPen();
            var c = Px(at);
            play.MoveTo(c.X - r * 0.35f, c.Y - r * 0.5f);
            play.LineTo(c.X + r * 0.55f, c.Y);
            play.LineTo(c.X - r * 0.35f, c.Y + r * 0.5f);
            play.Close();
            canvas.DrawPath(play, ink.Fill(Palette.Trap));
            Label(at + new Vector2(0, 0.8f), $"video {value}", Palette.Trap);
        }
        else if (bag || value > 1) Label(at + new Vector2(0, 0.75f), bag ? $"bag {value}" : $"{value}", Palette.CoinEdge);
    }

    private void PaintHeart(Vector2 at, bool video)
    {
        var c = Px(at);
        var s = Len(0.45f);
        using var heart = new PathPen();
        heart.MoveTo(c.X, c.Y + s);
        // The outline starts at the bottom tip, runs up the left lobe to the notch half of s above
        // the centre, and returns down the right lobe. The second curve mirrors the control points
        // of the first, so a change to one needs the same change in the other.
        heart.CubicTo(c.X - s * 1.6f, c.Y - s * 0.2f, c.X - s * 0.8f, c.Y - s * 1.4f, c.X, c.Y - s * 0.5f);
        heart.CubicTo(c.X + s * 0.8f, c.Y - s * 1.4f, c.X + s * 1.6f, c.Y - s * 0.2f, c.X, c.Y + s);
        heart.Close();
        canvas.DrawPath(heart, ink.Fill(Palette.Heart));
        canvas.DrawPath(heart, ink.Stroke(new SKColor(0x9E, 0x10, 0x38), 2));
        if (video) Label(at + new Vector2(0, 0.9f), "video", Palette.Trap);
    }

    private void PaintKey(Vector2 at, int id)
    {
        var c = Px(at);
        var s = Len(0.3f);
        // Each stroke width follows the scale but stops at 3 pixels, which keeps the key visible
        // in a very long level. At 24 pixels per unit s is 7.2 and the ring is 3.6 wide; at 10
        // pixels per unit the computed 1.5 is raised to 3.
        canvas.DrawCircle(c.X - s, c.Y, s * 0.8f, ink.Stroke(Palette.CoinEdge, MathF.Max(3, s * 0.5f)));
        canvas.DrawLine(c.X - s * 0.2f, c.Y, c.X + s * 1.6f, c.Y, ink.Stroke(Palette.CoinEdge, MathF.Max(3, s * 0.45f)));
        canvas.DrawLine(c.X + s * 1.2f, c.Y, c.X + s * 1.2f, c.Y + s * 0.8f, ink.Stroke(Palette.CoinEdge, MathF.Max(3, s * 0.4f)));
        Label(at + new Vector2(0, 0.75f), $"key {id}", Palette.CoinEdge);
    }

    private void PaintStar(Vector2 at, float radius, SKColor colour)
    {
        using var star = new PathPen();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between the full radius and 0.45 of it,
            // which gives five points. Corner 0 is at 90 degrees, and as the angle is applied in
            // world space, before Px, that point faces up.
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var p = Px(at + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r));
            if (i == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        canvas.DrawPath(star, ink.Fill(colour));
        canvas.DrawPath(star, ink.Stroke(Palette.CoinEdge, 2));
    }

    /// <summary>A pole rising from the node (which stands on the ground) with a pennant.</summary>
    private void PaintFlag(Vector2 foot, SKColor colour, string label)
    {
        var top = foot + new Vector2(0, 2.4f);
        canvas.DrawLine(Px(foot), Px(top), ink.Stroke(Palette.Ink, 3));
        using var pennant = new PathPen();
        // The pennant hangs from the pole top: its tip is 1.1 to the right and 0.35 down, and its
        // lower corner is back on the pole 0.7 down.
        pennant.MoveTo(Px(top));
        pennant.LineTo(Px(top + new Vector2(1.1f, -0.35f)));
        pennant.LineTo(Px(top + new Vector2(0, -0.7f)));
        pennant.Close();
        canvas.DrawPath(pennant, ink.Fill(colour));
        Label(top + new Vector2(0.3f, 0.45f), label, colour);
    }

    private void PaintFinish(LevelNode node, Vector2 at, Vector2 size)
    {
        PaintArea(at, size, ink.Fill(new SKColor(0x4C, 0xAF, 0x50, 0x40)), ink.Stroke(new SKColor(0x2E, 0x7D, 0x32), 2, [8, 5]));
        // The node's position is the centre of the finish area, so half the height is taken off to
        // stand the pole on its bottom edge.
        var foot = at - new Vector2(0, size.Y / 2);
        var top = foot + new Vector2(0, 3f);
        canvas.DrawLine(Px(foot), Px(top), ink.Stroke(Palette.Ink, 4));
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Each cell's point is its top left corner, and rows step downwards in world
                // space. The 4 by 3 cells make a banner 1.4 wide and 1.05 high that hangs from the
                // pole top; the "FINISH" label is offset by 0.7 to centre it over that width.
                var cell = top + new Vector2(col * 0.35f, -row * 0.35f);
                var rect = SKRect.Create(Px(cell).X, Px(cell).Y, Len(0.35f), Len(0.35f));
                canvas.DrawRect(rect, ink.Fill((row + col) % 2 == 0 ? SKColors.Black : SKColors.White));
            }
        }
        // The field is an offset from the node, not a world position: a finish at X 120 with an
        // exit of 4 puts the line at 124.
        var exitX = at.X + node.Fields.Float("exit");
        canvas.DrawLine(Px(exitX, foot.Y), Px(exitX, foot.Y + size.Y), ink.Stroke(new SKColor(0x2E, 0x7D, 0x32), 3, [4, 4]));
        Label(new Vector2(exitX, foot.Y + size.Y + 0.4f), "exit", new SKColor(0x2E, 0x7D, 0x32));
        Label(top + new Vector2(0.7f, 0.5f), "FINISH", new SKColor(0x2E, 0x7D, 0x32), 15);
    }

    private void PaintSpikes(Vector2 at, Vector2 size)
    {
        // Teeth are about half a unit wide, then stretched to fill the area exactly. A width of
        // 2.2 gives 4 teeth of 0.55 each; a width of 0.2 rounds to 0 and is raised to 1, which
        // also keeps the division below from dividing by zero.
        var count = Math.Max(1, (int)MathF.Round(size.X / 0.5f));
        var width = size.X / count;
        var baseY = at.Y - size.Y / 2;
        using var teeth = new PathPen();
        for (var i = 0; i < count; i++)
        {
            var x = at.X - size.X / 2 + i * width;
            // Each tooth is a closed contour of its own in one shared path, so a single fill and a
            // single stroke draw the whole row.
            teeth.MoveTo(Px(x, baseY));
            teeth.LineTo(Px(x + width / 2, baseY + size.Y));
            teeth.LineTo(Px(x + width, baseY));
            teeth.Close();
        }
        canvas.DrawPath(teeth, ink.Fill(new SKColor(0xCF, 0xD4, 0xDC)));
        canvas.DrawPath(teeth, ink.Stroke(Palette.Danger, 2.5f));
    }

    private void PaintThorns(Vector2 at, Vector2 size)
    {
        var c = Px(at);
        // The thorns are placed on a circle sized by the shorter side, while the body is an oval
        // that fills both sides. They run from 0.7 of that radius to 6 pixels beyond it.
        var r = Len(MathF.Min(size.X, size.Y) / 2);
        canvas.DrawOval(c, new SKSize(Len(size.X / 2), Len(size.Y / 2)), ink.Fill(new SKColor(0x5E, 0x3A, 0x6E)));
        var thorn = ink.Stroke(Palette.Trap, 2.5f);
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.PI / 5;
            var (sin, cos) = MathF.SinCos(angle);
            canvas.DrawLine(c.X + cos * r * 0.7f, c.Y + sin * r * 0.7f, c.X + cos * (r + 6), c.Y + sin * (r + 6), thorn);
        }
    }

    private void PaintBox(Vector2 at, Vector2 size)
    {
        var rect = Rect(at, size);
        canvas.DrawRect(rect, ink.Fill(Palette.Wood));
        var edge = ink.Stroke(new SKColor(0x6B, 0x40, 0x16), 3);
        canvas.DrawRect(rect, edge);
        canvas.DrawLine(rect.Left, rect.Top, rect.Right, rect.Bottom, edge);
        canvas.DrawLine(rect.Right, rect.Top, rect.Left, rect.Bottom, edge);
    }

    private void PaintCage(Vector2 at, Vector2 size)
    {
        var rect = Rect(at, size);
        // The friend is drawn before the bars so that they cross in front of it.
        canvas.DrawCircle(Px(at), Len(0.45f), ink.Fill(new SKColor(0x7E, 0x57, 0xC2)));
        var bar = ink.Stroke(new SKColor(0x5D, 0x40, 0x37), 3);
        // Five gaps need six bars, hence the inclusive bound: the first bar lands on the left edge
        // and the last on the right.
        for (var i = 0; i <= 5; i++)
        {
            var x = rect.Left + rect.Width * i / 5;
            canvas.DrawLine(x, rect.Top, x, rect.Bottom, bar);
        }
        canvas.DrawRect(rect, ink.Stroke(new SKColor(0x5D, 0x40, 0x37), 4));
        Label(at + new Vector2(0, size.Y / 2 + 0.45f), "friend", new SKColor(0x5E, 0x35, 0xB1), 14);
    }

    /// <summary>A character on offer: a ball in a gold ring, with the video mark and its name above.</summary>
    private void PaintTryCharacter(Vector2 at, string character)
    {
        var c = Px(at);
        var r = Len(LevelMetrics.HERO_RADIUS);
        canvas.DrawCircle(c, r + 5, ink.Stroke(Palette.Coin, 4));
        canvas.DrawCircle(c, r, ink.Fill(Palette.Trap));
        canvas.DrawCircle(c, r, ink.Stroke(Palette.Ink, 2));
        canvas.DrawCircle(c.X - r * 0.3f, c.Y - r * 0.15f, r * 0.12f, ink.Fill(SKColors.White));
        canvas.DrawCircle(c.X + r * 0.3f, c.Y - r * 0.15f, r * 0.12f, ink.Fill(SKColors.White));
        using var play = new PathPen();
        var mark = Px(at + new Vector2(0, 1.05f));
        play.MoveTo(mark.X - r * 0.2f, mark.Y - r * 0.28f);
        play.LineTo(mark.X + r * 0.3f, mark.Y);
        play.LineTo(mark.X - r * 0.2f, mark.Y + r * 0.28f);
        play.Close();
        canvas.DrawPath(play, ink.Fill(Palette.Trap));
        // Only an exact, case-sensitive prefix is cut: "CharacterFox" is shown as "try Fox", while
        // "Fox" is shown unchanged.
        var shown = character.StartsWith("Character", StringComparison.Ordinal) ? character["Character".Length..] : character;
        Label(at + new Vector2(0, 1.55f), $"try {shown}", Palette.Trap, 13);
    }

    private void PaintArea(Vector2 at, Vector2 size, SKPaint fill, SKPaint edge)
    {
        var rect = Rect(at, size);
        // The fill goes first because half of the outline's width lies inside the rectangle and
        // would be covered otherwise.
        canvas.DrawRect(rect, fill);
        canvas.DrawRect(rect, edge);
    }

    private SKRect Rect(Vector2 centre, Vector2 size)
    {
        // World Y points up, so the top edge is at plus half the height. A centre of (10, 5) with
        // a size of (4, 2) gives the corner (8, 6), and the rectangle then extends right and down
        // in pixels.
        var topLeft = Px(centre + new Vector2(-size.X / 2, size.Y / 2));
        return SKRect.Create(topLeft.X, topLeft.Y, Len(size.X), Len(size.Y));
    }

    private void Label(Vector2 at, string text, SKColor colour, float size = 12)
    {
        var p = Px(at);
        var font = ink.Font(size, bold: true);
        // The pale stroke makes a halo that keeps text readable on any background; drawn after the
        // fill it would cover the letters. Text is placed by its baseline, so a third of the font
        // size is added to centre it roughly on the point: 4 pixels for size 12.
        canvas.DrawText(text, p.X, p.Y + size / 3, SKTextAlign.Center, font, ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xD0), 3));
        canvas.DrawText(text, p.X, p.Y + size / 3, SKTextAlign.Center, font, ink.Fill(colour));
    }
}

using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using SkiaSharp;

namespace Rollick.LevelTool;

// Kinds drawn from what the catalogue says of them, so a new enemy, mechanism or boss shows with
// no drawing code of its own: a body by its role, and its fields by how they are drawn (paths,
// places, ranges, sweeps, reaches) and its node names as links. Then the boss arena.
public sealed partial class LevelPicture
{
    private static readonly SKColor Link = new(0x00, 0x96, 0x88);
    private static readonly SKColor PathInk = new(0x3F, 0x51, 0xB5);
    private static readonly SKColor Metal = new(0x8F, 0x9B, 0xAD);
    private static readonly SKColor Enemy = new(0xE5, 0x39, 0x35);
    private static readonly SKColor Boss = new(0x88, 0x0E, 0x4F);

    /// <summary>A kind with no picture of its own, by its role: a creature, a plate of machinery, a hazard, a door.</summary>
    private void PaintByRole(LevelNode node, LevelTemplate template, Vector2 at, Vector2 size)
    {
        switch (template.Role)
        {
            case TemplateRole.Enemy:
                PaintCreature(at, MathF.Max(0.4f, MathF.Min(size.X, size.Y) / 2), template.Name.StartsWith("Boss", StringComparison.Ordinal) ? Boss : Enemy);
                break;
            case TemplateRole.Hazard:
                PaintArea(at, size, ink.Fill(Palette.Danger.WithAlpha(0x70)), ink.Stroke(Palette.Danger, 2.5f));
                break;
            case TemplateRole.Finish:
                PaintDoorway(at, size);
                break;
            case TemplateRole.Trigger:
                PaintArea(at, size, ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x30)), ink.Stroke(Link, 2, [6, 4]));
                break;
            default:
                PaintPlate(at, size, template.Layer == LevelVocabulary.LAYER_LAND ? Metal : Palette.Wood);
                break;
        }
        Label(at + new Vector2(0, size.Y / 2 + 0.45f), node.HasOwnName ? $"{node.Template} {node.Name}" : node.Template, Palette.Ink);
    }

    private void PaintCreature(Vector2 at, float radius, SKColor colour)
    {
        var c = Px(at);
        var r = Len(radius);
        canvas.DrawCircle(c, r, ink.Fill(colour));
        canvas.DrawCircle(c, r, ink.Stroke(Palette.Ink, 2.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawCircle(c.X + side * r * 0.35f, c.Y - r * 0.2f, r * 0.22f, ink.Fill(SKColors.White));
            canvas.DrawCircle(c.X + side * r * 0.3f, c.Y - r * 0.18f, r * 0.1f, ink.Fill(Palette.Ink));
        }
        canvas.DrawLine(c.X - r * 0.35f, c.Y + r * 0.35f, c.X + r * 0.35f, c.Y + r * 0.35f, ink.Stroke(Palette.Ink, 2));
    }

    /// <summary>A bolted plate: a platform, a lift, a belt, a door block.</summary>
    private void PaintPlate(Vector2 at, Vector2 size, SKColor colour)
    {
        var rect = Rect(at, size);
        var round = MathF.Min(rect.Height, rect.Width) * 0.25f;
        canvas.DrawRoundRect(rect, round, round, ink.Fill(colour));
        canvas.DrawRoundRect(rect, round, round, ink.Stroke(Palette.Ink, 2.5f));
        var bolt = MathF.Min(4, rect.Height * 0.15f);
        foreach (var x in new[] { rect.Left + round + bolt, rect.Right - round - bolt })
            canvas.DrawCircle(x, rect.MidY, bolt, ink.Fill(Palette.Ink.WithAlpha(0xA0)));
    }

    private void PaintDoorway(Vector2 at, Vector2 size)
    {
        var rect = Rect(at, size);
        var round = rect.Width * 0.45f;
        canvas.DrawRoundRect(rect, round, round, ink.Fill(new SKColor(0x78, 0x50, 0x32)));
        canvas.DrawRoundRect(rect, round, round, ink.Stroke(Palette.Ink, 3));
        canvas.DrawCircle(rect.Right - rect.Width * 0.25f, rect.MidY, Len(0.09f), ink.Fill(Palette.Coin));
    }

    /// <summary>Every drawn field of every node, then every link, over the objects.</summary>
    private void PaintFields()
    {
        var named = level.AllNodes().Where(n => n.HasOwnName).ToDictionary(n => n.Name);
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            foreach (var field in template.Fields)
            {
                switch (field.Drawing)
                {
                    case FieldDrawing.Path: PaintPath(node, node.Fields.Vectors(field.Name)); break;
                    case FieldDrawing.Place: PaintPlace(node, template, field.Name, node.Fields.Vector(field.Name)); break;
                    case FieldDrawing.Range: PaintRange(node.WorldPosition, Number(node, field)); break;
                    case FieldDrawing.Sweep: PaintSweep(node, template, Number(node, field)); break;
                    case FieldDrawing.Reach: PaintReach(node, Number(node, field)); break;
                }
                if (field.Kind == FieldKind.NodeRef && node.Fields.Ref(field.Name) is { } one && named.TryGetValue(one, out var target))
                    PaintLink(node, target, field.Name, field.Mutual);
                if (field.Kind == FieldKind.NodeList)
                    foreach (var name in node.Fields.Refs(field.Name))
                        if (named.TryGetValue(name, out var listed)) PaintLink(node, listed, field.Name, false);
            }
        }
    }

    private static float Number(LevelNode node, TemplateField field) =>
        field.Kind == FieldKind.Int ? node.Fields.Int(field.Name) : node.Fields.Float(field.Name);

    /// <summary>From the node through its stops, numbered, with the way it goes.</summary>
    private void PaintPath(LevelNode node, IReadOnlyList<Vector2> offsets)
    {
        var stops = new List<Vector2> { node.WorldPosition };
        stops.AddRange(offsets.Select(o => node.WorldPosition + o));
        var pen = ink.Stroke(PathInk, 2.5f, [10, 5]);
        for (var i = 1; i < stops.Count; i++)
        {
            canvas.DrawLine(Px(stops[i - 1]), Px(stops[i]), pen);
            Arrow(stops[i - 1], stops[i], PathInk);
        }
        for (var i = 0; i < stops.Count; i++)
        {
            canvas.DrawCircle(Px(stops[i]), 7, ink.Fill(SKColors.White));
            canvas.DrawCircle(Px(stops[i]), 7, ink.Stroke(PathInk, 2));
            Label(stops[i], $"{i}", PathInk, 10);
        }
    }

    /// <summary>A ghost of the node's footprint where it goes, with an arrow there.</summary>
    private void PaintPlace(LevelNode node, LevelTemplate template, string name, Vector2 offset)
    {
        var to = node.WorldPosition + offset;
        var size = template.SizeOf(node);
        canvas.DrawRect(Rect(to, size), ink.Stroke(PathInk, 2, [5, 4]));
        canvas.DrawLine(Px(node.WorldPosition), Px(to), ink.Stroke(PathInk, 2));
        Arrow(node.WorldPosition, to, PathInk);
        Label(to + new Vector2(0, size.Y / 2 + 0.35f), name, PathInk, 11);
    }

    /// <summary>How far across the hero must be for the node to act: a bracket at the node's height.</summary>
    private void PaintRange(Vector2 at, float reach)
    {
        var pen = ink.Stroke(Palette.Camera.WithAlpha(0xB0), 2, [4, 6]);
        canvas.DrawLine(Px(at.X - reach, at.Y), Px(at.X + reach, at.Y), pen);
        foreach (var x in new[] { at.X - reach, at.X + reach }) canvas.DrawLine(Px(x, at.Y - 0.6f), Px(x, at.Y + 0.6f), ink.Stroke(Palette.Camera, 2.5f));
        Label(new Vector2(MathF.Max(at.X - reach, min.X + 1) + 1.4f, at.Y + 0.45f), $"range {N(reach)}", Palette.Camera, 11);
    }

    /// <summary>The fan a beam sweeps, centred on the node's facing (down, turned by its rotation), as far as its reach.</summary>
    private void PaintSweep(LevelNode node, LevelTemplate template, float degrees)
    {
        var reach = ReachOf(node, template);
        var centre = Px(node.WorldPosition);
        var r = Len(reach);
        // Skia's angles run clockwise from +x on screen; the facing is straight down turned counter-clockwise by the rotation.
        var facing = 90 - node.Rotation;
        using var fan = new PathPen();
        fan.MoveTo(centre);
        fan.ArcTo(SKRect.Create(centre.X - r, centre.Y - r, 2 * r, 2 * r), facing - degrees / 2, degrees);
        fan.Close();
        canvas.DrawPath(fan, ink.Fill(Palette.Danger.WithAlpha(0x40)));
        canvas.DrawPath(fan, ink.Stroke(Palette.Danger, 2, [6, 4]));
        Label(node.WorldPosition + new Vector2(0, -reach - 0.4f), $"sweep {N(degrees)}°", Palette.Danger, 11);
    }

    private void PaintReach(LevelNode node, float reach)
    {
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(node.Rotation - 90));
        var to = node.WorldPosition + new Vector2(cos, sin) * reach;
        canvas.DrawLine(Px(node.WorldPosition), Px(to), ink.Stroke(Palette.Danger, 3));
        Arrow(node.WorldPosition, to, Palette.Danger);
    }

    private static float ReachOf(LevelNode node, LevelTemplate template) =>
        template.Fields.FirstOrDefault(f => f.Drawing == FieldDrawing.Reach) is { } reach ? Number(node, reach) : 6f;

    /// <summary>A curved line from what names to what is named, an arrow at the named end (both ends for a mutual pair).</summary>
    private void PaintLink(LevelNode from, LevelNode to, string field, bool mutual)
    {
        var a = from.WorldPosition;
        var b = to.WorldPosition;
        var mid = (a + b) / 2 + new Vector2(0, 1.2f + Vector2.Distance(a, b) * 0.15f);
        using var curve = new PathPen();
        curve.MoveTo(Px(a));
        curve.QuadTo(Px(mid), Px(b));
        canvas.DrawPath(curve, ink.Stroke(Link, 2.5f, [8, 4]));
        Arrow(mid, b, Link);
        if (mutual) Arrow(mid, a, Link);
        Label(mid + new Vector2(0, 0.1f), field, Link, 11);
    }

    private void Arrow(Vector2 from, Vector2 to, SKColor colour)
    {
        var d = to - from;
        if (d.LengthSquared() < 1e-6f) return;
        d.Normalize();
        var side = new Vector2(-d.Y, d.X);
        var tip = to - d * 0.25f;
        using var head = new PathPen();
        head.MoveTo(Px(tip));
        head.LineTo(Px(tip - d * 0.5f + side * 0.25f));
        head.LineTo(Px(tip - d * 0.5f - side * 0.25f));
        head.Close();
        canvas.DrawPath(head, ink.Fill(colour));
    }

    /// <summary>
    /// A boss level's arena: the view at load, walled at both sides; the door and the rewards that
    /// wait for the boss are marked as hidden until then.
    /// </summary>
    private void PaintArena()
    {
        if (!level.LevelBoss) return;
        var centre = StartViewCentre();
        var half = new Vector2(LevelMetrics.VIEW_WIDTH / 2, LevelMetrics.VIEW_HEIGHT / 2);
        var wall = ink.Stroke(Boss, 6);
        foreach (var x in new[] { centre.X - half.X, centre.X + half.X })
            canvas.DrawLine(Px(x, centre.Y - half.Y), Px(x, centre.Y + half.Y), wall);
        canvas.DrawRect(Rect(centre, half * 2), ink.Stroke(Boss, 2, [10, 6]));
        Label(centre + new Vector2(0, half.Y - 0.6f), "ARENA (the view at load)", Boss, 15);
        foreach (var (name, what) in new[] { (level.Door, "door: after the boss"), (level.Items, "rewards: after the boss") })
        {
            if (name is null || level.AllNodes().FirstOrDefault(n => n.HasOwnName && n.Name == name) is not { } node) continue;
            var at = node.WorldPosition;
            var size = catalog.Get(node.Template).SizeOf(node);
            canvas.DrawRect(Rect(at, size + new Vector2(0.4f)), ink.Stroke(Boss, 2, [3, 3]));
            Label(at + new Vector2(0, -size.Y / 2 - 0.5f), what, Boss, 11);
        }
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Gameplay;

/// <summary>The kinds with no effect on play: signs and scenery.</summary>
public static class SceneryKinds
{
    /// <summary>How far below its node a sign's post reaches: the levels stand signs 0.7 above the ground.</summary>
    public const float SIGN_POST = 0.7f;

    private static readonly string[] decorKinds = ["tree", "bush", "rock", "flower", "fence"];

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(C.SIGN, TemplateRole.Decor, "a wooden sign with a short hint")
        {
            Size = new Vector2(1.4f, 1.4f),
            Fields = [TemplateField.String("text", null, "what the sign says")],
        }, (o, node) => Sign(o, node.Fields.String("text")))
        .Add(new LevelTemplate(C.DECOR, TemplateRole.Decor, "scenery with no effect on play")
        {
            KeepsOutOfTerrain = false,
            Size = new Vector2(2, 2),
            Fields = [TemplateField.Choice("kind", null, "what it shows", "tree", "bush", "rock", "flower", "cloud", "fence")],
        }, (o, node) => Decor(o, node.Fields.String("kind")));

    private static void Sign(GameObject o, string text)
    {
        // The board stands on a post down to the ground rather than floating beside the path.
        var post = Child(o, "Post", new Vector2(0, (0.15f - SIGN_POST) / 2)).AddComponent<ShapeRenderer>();
        post.Kind = ShapeKind.RoundedRect;
        post.Size = new Vector2(0.2f, 0.15f + SIGN_POST);
        post.CornerRadius = 0.04f;
        post.Color = new Color(160, 110, 60);
        post.Outline = TerrainStyles.INK;
        post.OutlineWidth = 0.05f;
        post.SortingLayer = "Background";
        post.SortingOrder = -1;
        var board = Child(o, "Board", new Vector2(0, 0.6f));
        Shape(board, new Vector2(2.6f, 0.9f), new Color(200, 150, 90), "Background");
        var label = Child(board, "Text").AddComponent<TextRenderer>();
        label.Text = text;
        label.Size = 0.32f;
        label.Color = TerrainStyles.INK;
        label.SortingLayer = "Background";
    }

    private static void Decor(GameObject o, string kind)
    {
        if (kind == "cloud")
        {
            Cloud(o);
            return;
        }
        // The picture depends on the world's theme, which the level root gives when it is dressed.
        var look = o.AddComponent<DecorLook>();
        look.Prop = Math.Max(0, Array.IndexOf(decorKinds, kind)) % 4;
        look.Sprite = Sprite(o, "", new Vector2(kind == "tree" ? 3 : 1.6f), Vector2.Zero, "Background");
    }

    // A soft cloud like the sky's own: a flat-bottomed body with three puffs and a shaded base.
    private static void Cloud(GameObject o)
    {
        const float s = 3f / 140f;
        var white = new Color(255, 255, 255, 235);
        Puff(o, ShapeKind.RoundedRect, new Vector2(0, -6 * s), new Vector2(140 * s, 32 * s), 20 * s, white, 0);
        Puff(o, ShapeKind.Circle, new Vector2(-32 * s, 6 * s), new Vector2(60 * s), 0, white, 0);
        Puff(o, ShapeKind.Circle, new Vector2(10 * s, 22 * s), new Vector2(80 * s), 0, white, 0);
        Puff(o, ShapeKind.Circle, new Vector2(46 * s, 2 * s), new Vector2(52 * s), 0, white, 0);
        Puff(o, ShapeKind.RoundedRect, new Vector2(0, -16 * s), new Vector2(132 * s, 12 * s), 6 * s, new Color(200, 215, 235, 90), 1);
    }

    private static void Puff(GameObject o, ShapeKind kind, Vector2 at, Vector2 size, float corner, Color color, int order)
    {
        var shape = Child(o, "Puff", at).AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Radius = size.X / 2;
        shape.CornerRadius = corner;
        shape.Color = color;
        shape.SortingLayer = "Background";
        shape.SortingOrder = order;
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// What level play adds to an assembled level: the root with its <see cref="MapLevel"/>, the scroll
/// limits and the terrain's looks by style and theme. The kinds' builders live beside their entries (GameplayKinds).
/// </summary>
public static partial class LevelBuilder
{
    /// <summary>Height of the invisible scroll-limit walls (they turn solid on boss levels).</summary>
    public const float LIMIT_HEIGHT = 60f;
    /// <summary>Thickness of the grass (or snow, sand, metal) strip along the tops of the ground.</summary>
    public const float EDGE_HEIGHT = 0.7f;
    /// <summary>How far a plank's board hangs below the line the hero walks on.</summary>
    public const float PLANK_THICKNESS = 0.4f;
    internal const float WOOD_TILE = 1.6f;
    internal const string WOOD_GRAIN = "obj/wood_grain";
    private const string PLANK_LIP = "obj/plank_lip";
    private const string STONE_BLOCKS = "obj/stone_blocks";

    /// <summary>
    /// Dresses an assembled level before it enters the scene: the root's <see cref="MapLevel"/>
    /// from the file's fields, the scroll limits, the terrain's looks and the theme's scenery.
    /// </summary>
    public static void Dress(GameObject root, LevelFile file, int number)
    {
        var map = root.AddComponent<MapLevel>();
        map.levelNumber = number;
        map.theme = file.Theme;
        map.posStartPlayer = file.PosStartPlayer;
        map.levelBoss = file.LevelBoss;
        map.rescueCharacter = (ResourceDetail)file.RescueCharacter;
        map.scoreComplete = file.ScoreComplete;
        map.hardLevel = file.HardLevel;
        map.pool = file.Pool;
        map.breakIce = file.BreakIce;
        map.posMin = Limit(root, "PosMin", file.PosMin).Transform;
        map.posMax = Limit(root, "PosMax", file.PosMax).Transform;
        map.door = FindNamed(root.Transform, file.Door);
        map.enemies = FindNamed(root.Transform, file.Enemies)?.Transform;
        map.items = FindNamed(root.Transform, file.Items)?.Transform;
        // An arena's door and the beaten boss's rewards wait out of sight until the boss is beaten.
        if (file.LevelBoss)
        {
            map.door?.SetActive(false);
            map.items?.GameObject.SetActive(false);
        }

        var shapes = root.GetComponentsInChildren<TerrainShape>(includeInactive: true);
        foreach (var shape in shapes) DressTerrain(shape.GameObject, shape.Piece, file.Theme);
        TerrainSeams.Join(shapes);
        foreach (var decor in root.GetComponentsInChildren<DecorLook>(includeInactive: true)) decor.Apply(file.Theme);

        var backdrop = new GameObject("Backdrop");
        backdrop.AddComponent(new ParallaxBackdrop { Theme = file.Theme });
        backdrop.Transform.SetParent(root.Transform, keepWorld: false);
    }

    private static GameObject? FindNamed(Transform under, string? name)
    {
        if (name is null) return null;
        for (var i = 0; i < under.ChildCount; i++)
        {
            var child = under.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindNamed(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    // A scroll limit: a tall trigger on the border layer, solid only in a boss arena.
    private static GameObject Limit(GameObject root, string name, Vector2 at)
    {
        var o = Child(root, name, at);
        o.Layer = Constants.LAYER.BORDER;
        o.Tag = Constants.TAG_BORDER;
        var wall = o.AddComponent<BoxCollider>();
        wall.Size = new Vector2(1, LIMIT_HEIGHT);
        wall.IsTrigger = true;
        return o;
    }

    // The assembler made the piece's collider; here it gets its look, and the pieces the hero
    // reacts to by passing into them become areas to enter rather than ground.
    private static void DressTerrain(GameObject o, TerrainPiece piece, int theme)
    {
        var trigger = piece.Tag is Constants.TAG_WATER or Constants.TAG_DIE or Constants.TAG_TRAP or Constants.TAG_ZOOM_IN or Constants.TAG_ZOOM_OUT;
        if (trigger && o.GetComponent<Collider>() is { } collider) collider.IsTrigger = true;
        var points = piece.Points.ToArray();
        if (piece.IsArea)
        {
            var centre = o.Transform.LocalPosition;
            for (var i = 0; i < points.Length; i++) points[i] -= centre;
            AddGround(o, points, piece.Style, theme);
        }
        else AddPlank(o, points, piece.Style);
        if (piece.OneWay) o.AddComponent<OneWayPlatform>().Line = piece.Points.ToArray();
    }

    private static void AddGround(GameObject o, Vector2[] points, string style, int theme)
    {
        var look = o.AddComponent<TerrainRenderer>();
        look.Points = points;
        // Wood and stone have pictures of their own; the rest tint the theme's ground.
        var own = style switch { "wood" => WOOD_GRAIN, "stone" => STONE_BLOCKS, _ => null };
        look.FillPicture = own ?? $"theme/{theme}/terrain_fill";
        look.FillColor = own is null ? TerrainStyles.Tint(style) : Color.White;
        look.FillTileSize = new Vector2(own is null ? 2.5f : WOOD_TILE);
        // Grass-like styles wear the theme's edge along their tops; stone and wood show their fill only.
        if (TerrainStyles.HasEdge(style))
        {
            look.EdgePicture = $"theme/{theme}/terrain_edge";
            // The edge picture's walkable line is at 35 % of its height; the rest overhangs the fill.
            look.EdgeHeight = EDGE_HEIGHT;
            look.EdgeRaise = 0.35f;
            look.EdgeTileLength = EDGE_HEIGHT * 256f / 96f;
        }
        look.OutlineColor = TerrainStyles.INK;
        look.OutlineWidth = 0.05f;
    }

    // A line piece is a plank hanging from its walking line: wood grain below, a sunlit nailed lip
    // on top. Other styles keep a tinted board of the same thickness.
    private static void AddPlank(GameObject o, Vector2[] points, string style)
    {
        var board = new Vector2[points.Length * 2];
        for (var i = 0; i < points.Length; i++)
        {
            board[i] = points[i];
            board[^(i + 1)] = points[i] - new Vector2(0, PLANK_THICKNESS);
        }
        var look = o.AddComponent<TerrainRenderer>();
        look.Points = board;
        var wooden = style is "wood" or "grass";
        look.FillPicture = WOOD_GRAIN;
        look.FillColor = wooden ? Color.White : TerrainStyles.Tint(style);
        look.FillTileSize = new Vector2(WOOD_TILE);
        look.EdgePicture = PLANK_LIP;
        look.EdgeColor = look.FillColor;
        look.EdgeHeight = PLANK_THICKNESS * 0.45f;
        look.EdgeRaise = 0;
        look.EdgeTileLength = PLANK_THICKNESS * 0.45f * 8;
        look.OutlineColor = TerrainStyles.INK;
        look.OutlineWidth = 0.05f;
    }
}

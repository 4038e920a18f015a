using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Turns a parsed level into objects: the root with its <see cref="MapLevel"/>, the scroll limits,
/// the terrain (colliders and their looks by style and theme) and one object per template node.
/// </summary>
public static partial class LevelBuilder
{
    /// <summary>Height of the invisible scroll-limit walls (they turn solid on boss levels).</summary>
    public const float LIMIT_HEIGHT = 60f;
    /// <summary>Thickness of the grass (or snow, sand, metal) strip along the tops of the ground.</summary>
    public const float EDGE_HEIGHT = 0.7f;

    public static GameObject Build(LevelFile file, int number)
    {
        var root = new GameObject($"Level{number}");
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

        var terrain = Child(root, "Terrain");
        for (var i = 0; i < file.Terrain.Count; i++) BuildTerrain(terrain, file.Terrain[i], file.Theme, i);

        var objects = Child(root, "Objects");
        var named = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var node in file.Objects) BuildNode(objects, node, file.Theme, named);
        if (file.Door is { } door && named.TryGetValue(door, out var doorObject)) map.door = doorObject;
        if (file.Enemies is { } enemies && named.TryGetValue(enemies, out var enemiesObject)) map.enemies = enemiesObject.Transform;
        if (file.Items is { } items && named.TryGetValue(items, out var itemsObject)) map.items = itemsObject.Transform;
        return root;
    }

    internal static GameObject Child(GameObject parent, string name, Vector2 localPosition = default)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    // A scroll limit: a tall trigger on the border layer, solid only in a boss arena.
    private static GameObject Limit(GameObject root, string name, Vector2 at)
    {
        var o = Child(root, name, at);
        o.Layer = Constants.LAYER.BORDER;
        var wall = o.AddComponent<BoxCollider>();
        wall.Size = new Vector2(1, LIMIT_HEIGHT);
        wall.IsTrigger = true;
        return o;
    }

    private static void BuildTerrain(GameObject parent, TerrainPiece piece, int theme, int index)
    {
        var o = Child(parent, $"{piece.Kind}{index}");
        o.Layer = piece.Layer;
        o.Tag = piece.Tag;
        // Pieces the hero reacts to by passing into them are areas to enter, not ground.
        var trigger = piece.Tag is Constants.TAG_WATER or Constants.TAG_DIE or Constants.TAG_TRAP or Constants.TAG_ZOOM_IN or Constants.TAG_ZOOM_OUT;
        var points = piece.Points.ToArray();
        switch (piece.Kind)
        {
            case TerrainKind.Box:
            {
                var bounds = piece.Bounds;
                var centre = bounds.Center;
                o.Transform.LocalPosition = centre;
                var box = o.AddComponent<BoxCollider>();
                box.Size = bounds.Size;
                box.IsTrigger = trigger;
                for (var i = 0; i < points.Length; i++) points[i] -= centre;
                AddGround(o, points, piece.Style, theme);
                break;
            }
            case TerrainKind.Polygon:
            {
                var polygon = o.AddComponent<PolygonCollider>();
                polygon.SetPoints(points);
                polygon.IsTrigger = trigger;
                AddGround(o, points, piece.Style, theme);
                break;
            }
            case TerrainKind.Edge:
            {
                var edge = o.AddComponent<EdgeCollider>();
                edge.From = points[0];
                edge.To = points[1];
                edge.IsTrigger = trigger;
                AddPlank(o, points, piece.Style);
                break;
            }
            default:
            {
                var chain = o.AddComponent<ChainCollider>();
                chain.SetPoints(points);
                chain.IsTrigger = trigger;
                AddPlank(o, points, piece.Style);
                break;
            }
        }
        if (piece.OneWay) o.AddComponent<OneWayPlatform>().Line = piece.Points.ToArray();
    }

    private static void AddGround(GameObject o, Vector2[] points, string style, int theme)
    {
        var look = o.AddComponent<TerrainRenderer>();
        look.Points = points;
        look.FillPicture = $"theme/{theme}/terrain_fill";
        look.FillColor = TerrainStyles.Tint(style);
        look.FillTileSize = new Vector2(2.5f);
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

    private static void AddPlank(GameObject o, Vector2[] points, string style)
    {
        var line = o.AddComponent<LineRenderer>();
        line.Points = points;
        line.Width = 0.3f;
        line.Color = TerrainStyles.Tint(style == "grass" ? "wood" : style);
    }
}

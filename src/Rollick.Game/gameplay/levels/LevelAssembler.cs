using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// Builds the detached object tree of a level: a root named after the file, a "Terrain" child
/// with one static collider object per terrain piece, then the object tree, each node through its
/// template's builder and placed as the file says. Nothing runs until the tree is added to a scene.
/// </summary>
public static class LevelAssembler
{
    public const string TERRAIN = "Terrain";

    public static GameObject Build(LevelFile level, LevelKinds builders)
    {
        var root = new GameObject(Path.GetFileNameWithoutExtension(level.FileName));
        var terrain = new GameObject(TERRAIN);
        terrain.Transform.SetParent(root.Transform, keepWorld: false);
        for (var i = 0; i < level.Terrain.Count; i++)
        {
            var piece = level.Terrain[i];
            var o = new GameObject($"{piece.Kind} {i}") { Tag = piece.Tag, Layer = piece.Layer };
            o.AddComponent(new TerrainShape(piece));
            o.Transform.SetParent(terrain.Transform, keepWorld: false);
            AddCollider(o, piece);
        }
        foreach (var node in level.Objects) Place(node, root, builders);
        return root;
    }

    /// <summary>
    /// The piece's static collider. A box sits at its centre; the other shapes keep the file's
    /// level coordinates on an object at the origin (polygons are split by the physics). One-way
    /// pieces get the same solid shape: letting the hero through from below is the job of the
    /// gameplay code that reads <see cref="TerrainPiece.OneWay"/> from the <see cref="TerrainShape"/>.
    /// </summary>
    private static void AddCollider(GameObject o, TerrainPiece piece)
    {
        var points = piece.Points.ToArray();
        switch (piece.Kind)
        {
            case TerrainKind.Box:
                var bounds = piece.Bounds;
                o.Transform.LocalPosition = bounds.Center;
                o.AddComponent<BoxCollider>().Size = bounds.Size;
                break;
            case TerrainKind.Polygon:
                o.AddComponent<PolygonCollider>().SetPoints(points);
                break;
            case TerrainKind.Edge:
                var edge = o.AddComponent<EdgeCollider>();
                edge.From = points[0];
                edge.To = points[1];
                break;
            case TerrainKind.Chain:
                o.AddComponent<ChainCollider>().SetPoints(points);
                break;
        }
    }

    private static void Place(LevelNode node, GameObject parent, LevelKinds builders)
    {
        var o = builders.Build(node);
        o.Name = node.Name;
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        o.Transform.LocalPosition = node.Position;
        o.Transform.LocalRotation = node.Rotation;
        o.Transform.LocalScale = node.Scale;
        if (!node.Active) o.SetActive(false);
        foreach (var child in node.Children) Place(child, o, builders);
    }
}

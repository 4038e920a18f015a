using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// Builds the detached object tree of a level: a root named after the file, a "Terrain" child
/// with one object per terrain piece, then the object tree, each node through its template's
/// builder and placed as the file says. Nothing runs until the tree is added to a scene.
/// </summary>
public static class LevelAssembler
{
    public const string TERRAIN = "Terrain";

    public static GameObject Build(LevelFile level, LevelObjectBuilders builders)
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
        }
        foreach (var node in level.Objects) Place(node, root, builders);
        return root;
    }

    private static void Place(LevelNode node, GameObject parent, LevelObjectBuilders builders)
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

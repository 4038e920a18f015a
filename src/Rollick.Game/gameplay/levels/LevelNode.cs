using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One instance of a template in the level's object tree: the template's name, the instance's
/// own name, its place relative to its parent, the template fields with the file's overrides
/// applied over the catalogue's defaults, and its children.
/// </summary>
public sealed record LevelNode
{
    public required string Template { get; init; }

    /// <summary>The object's name; the template's name when the file gives none.</summary>
    public required string Name { get; init; }

    /// <summary>True when the file named the node (only named nodes can be referred to).</summary>
    public bool HasOwnName { get; init; }

    /// <summary>Position relative to the parent (to the level root for top-level nodes).</summary>
    public required Vector2 Position { get; init; }

    /// <summary>Position in the level, with every parent's place, rotation and scale applied.</summary>
    public required Vector2 WorldPosition { get; init; }

    /// <summary>Rotation about the screen axis in degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public bool Active { get; init; } = true;

    /// <summary>Every field the template declares, each with its value.</summary>
    public required LevelFields Fields { get; init; }

    public IReadOnlyList<LevelNode> Children { get; init; } = [];

    /// <summary>Where the node sits in its file, for messages ("$.objects[3].children[0]").</summary>
    public string Path { get; init; } = "";
}

using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One level as read from content/Level/Level&lt;N&gt;.json: the fields of the level root (start,
/// camera limits, boss flag, caged friend, finish score, hard mark, pools, door), the terrain and
/// the tree of template instances. Positions are world units, y up.
/// </summary>
public sealed record LevelFile
{
    /// <summary>The only format version this build reads.</summary>
    public const int CURRENT_VERSION = 1;

    /// <summary>The file the level came from, as error messages name it.</summary>
    public required string FileName { get; init; }

    public required int Version { get; init; }

    /// <summary>World theme for drawing, 1 to 6 (1 is spring, world 1).</summary>
    public required int Theme { get; init; }

    /// <summary>A designer's note on what the level teaches; the game ignores it.</summary>
    public string Notes { get; init; } = "";

    public required Vector2 PosStartPlayer { get; init; }

    /// <summary>Left scroll limit of the camera; its y is where the left border stands.</summary>
    public required Vector2 PosMin { get; init; }

    /// <summary>Right scroll limit of the camera; the hero walks towards its x after the finish.</summary>
    public required Vector2 PosMax { get; init; }

    public bool LevelBoss { get; init; }

    /// <summary>Character detail number of the caged friend (101 to 119).</summary>
    public required int RescueCharacter { get; init; }

    /// <summary>Score granted when the hero enters the finish area.</summary>
    public required int ScoreComplete { get; init; }

    public bool HardLevel { get; init; }

    /// <summary>Initial size of each effect pool.</summary>
    public int Pool { get; init; } = 5;

    /// <summary>The level breaks ice and needs the ice-shard pool.</summary>
    public bool BreakIce { get; init; }

    /// <summary>Name of the node that is the boss level's exit door, or null.</summary>
    public string? Door { get; init; }

    /// <summary>Name of the node that holds the level's enemies, or null.</summary>
    public string? Enemies { get; init; }

    /// <summary>Name of the node that holds the items a beaten boss reveals, or null.</summary>
    public string? Items { get; init; }

    /// <summary>Places and objects a route must pass in order before the finish (the route finder's hints); empty for most levels.</summary>
    public IReadOnlyList<RouteHint> Route { get; init; } = [];

    public required IReadOnlyList<TerrainPiece> Terrain { get; init; }

    public required IReadOnlyList<LevelNode> Objects { get; init; }

    /// <summary>Every node of the object tree, parents before their children.</summary>
    public IEnumerable<LevelNode> AllNodes()
    {
        var stack = new Stack<LevelNode>();
        for (var i = Objects.Count - 1; i >= 0; i--) stack.Push(Objects[i]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--) stack.Push(node.Children[i]);
        }
    }

    /// <summary>The nodes made from <paramref name="template"/>, in file order.</summary>
    public IEnumerable<LevelNode> NodesOf(string template) => AllNodes().Where(n => n.Template == template);
}

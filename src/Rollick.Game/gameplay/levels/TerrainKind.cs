namespace Rollick.Game.Gameplay.Levels;

/// <summary>The shape of a terrain piece.</summary>
public enum TerrainKind
{
    /// <summary>An axis-aligned rectangle given by <c>rect</c>.</summary>
    Box,

    /// <summary>A closed, simple polygon (convex or not) given by <c>points</c>.</summary>
    Polygon,

    /// <summary>One segment of two points.</summary>
    Edge,

    /// <summary>An open line of two or more points.</summary>
    Chain,
}

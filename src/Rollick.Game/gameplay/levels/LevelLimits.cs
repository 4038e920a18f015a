namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The outer bounds of every number in a level file, whatever field it is: far beyond any level
/// a designer builds (the longest runs a few hundred units), and near enough that single-precision
/// positions stay exact to a thousandth and the physics can split every polygon.
/// </summary>
public static class LevelLimits
{
    /// <summary>Largest magnitude of a coordinate, a size or any other number of units, also after a parent's place and scale.</summary>
    public const float COORDINATE = 10_000f;

    /// <summary>Largest magnitude of a scale, an object's own or with its parents'.</summary>
    public const float SCALE = 100f;

    /// <summary>Most points in one terrain piece or one list of points (a path, an outline).</summary>
    public const int POINTS = 256;
}

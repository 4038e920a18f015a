using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

// The bounds that hold for every number, beside the ranges each field declares (LevelLimits).
internal sealed partial class LevelReader
{
    /// <summary>A number with no range of its own is still a number of units: it keeps within the level's bounds.</summary>
    private static (double Min, double Max) Bounded(double? min, double? max) =>
        (min ?? -LevelLimits.COORDINATE, max ?? LevelLimits.COORDINATE);

    /// <summary>A list of points longer than any shape needs is refused before a point of it is read.</summary>
    private bool TooManyPoints(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() <= LevelLimits.POINTS) return false;
        Fail(path, $"holds {e.GetArrayLength()} points; at most {LevelLimits.POINTS}");
        return true;
    }

    private void CheckScale(Vector2 scale, string path)
    {
        if (MathF.Abs(scale.X) > LevelLimits.SCALE || MathF.Abs(scale.Y) > LevelLimits.SCALE)
            Fail(path, $"must be at most {Number(LevelLimits.SCALE)} either way, found [{Number(scale.X)}, {Number(scale.Y)}]");
    }

    /// <summary>Where an object ends up with its parents' place and scale must lie within the level's bounds too.</summary>
    private void CheckPlacement(Placement placement, string path)
    {
        var p = placement.Position;
        if (!(MathF.Abs(p.X) <= LevelLimits.COORDINATE && MathF.Abs(p.Y) <= LevelLimits.COORDINATE))
            Fail(path + ".position", $"puts the object at [{Number(p.X)}, {Number(p.Y)}] in the level, beyond {Number(LevelLimits.COORDINATE)} either way");
        var s = placement.Scale;
        if (!(MathF.Abs(s.X) <= LevelLimits.SCALE && MathF.Abs(s.Y) <= LevelLimits.SCALE))
            Fail(path + ".scale", $"with its parents' scale the object is scaled by [{Number(s.X)}, {Number(s.Y)}], beyond {Number(LevelLimits.SCALE)} either way");
    }
}

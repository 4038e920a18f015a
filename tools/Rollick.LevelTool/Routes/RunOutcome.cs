using Microsoft.Xna.Framework;

namespace Rollick.LevelTool.Routes;

/// <summary>How one headless play of a level went.</summary>
/// <param name="Finished">The level completed (its level_unlock moved on), whatever health was lost.</param>
/// <param name="Died">The hero died before the end of the play.</param>
/// <param name="Path">Where the hero was in each frame when the script's triggers were asked; NaN before the hero exists.</param>
/// <param name="Times">The game time the triggers saw in each frame.</param>
/// <param name="LinesRun">How many script lines had run by the end of each frame.</param>
/// <param name="BossDamage">Health the level's boss lost, 0 with no boss.</param>
/// <param name="Stopped">Why the play stopped short of its frames (a cap), or null.</param>
public sealed record RunOutcome(bool Finished, bool Died, IReadOnlyList<Vector2> Path, IReadOnlyList<double> Times, IReadOnlyList<int> LinesRun, int HealthLost, int BossDamage, double GameSeconds, string? Stopped)
{
    public Vector2 End => Path.Count == 0 ? new Vector2(float.NaN) : Path[^1];
}

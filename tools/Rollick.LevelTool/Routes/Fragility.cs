using Rollick.Engine.Input;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// How forgiving a level is to a player's aim and timing: its route replayed <see cref="REPLAYS"/>
/// times, seeded, with each positional trigger moved by up to <see cref="PLACE_SHIFT"/> units
/// either way and each timed moment (its lines together) and each relative wait moved by up to
/// <see cref="FRAME_SHIFT"/> frames; the share of replays that still finish the level, whatever
/// health they lose.
/// </summary>
public static class Fragility
{
    public const int REPLAYS = 20;
    public const float PLACE_SHIFT = 0.25f;
    public const int FRAME_SHIFT = 2;

    /// <summary>Game seconds a replay may run past the route's own finish before it counts as lost.</summary>
    public const float SLACK_SECONDS = 10f;

    public sealed record Result(bool RouteFinishes, double RouteSeconds, int Finished, int Replays)
    {
        /// <summary>Where each replay that did not finish ended, and how.</summary>
        public IReadOnlyList<string> Failures { get; init; } = [];

        public double Share => Replays == 0 ? 0 : (double)Finished / Replays;
    }

    public static Result Measure(RouteLevel level, IReadOnlyList<ScriptEvent> route, float maxSeconds, int replays = REPLAYS)
    {
        var straight = RoutePlayer.Play(level, route, maxSeconds);
        if (!straight.Finished) return new Result(false, straight.GameSeconds, 0, replays);
        var cap = (float)straight.GameSeconds + SLACK_SECONDS;
        var finished = 0;
        var failures = new List<string>();
        for (var seed = 1; seed <= replays; seed++)
        {
            var replay = RoutePlayer.Play(level, Jitter(route, new Random(seed)), cap);
            if (replay.Finished) finished++;
            else failures.Add($"seed {seed}: {(replay.Died ? "died" : replay.Stopped ?? "stopped")} at x {replay.End.X:0.0}, y {replay.End.Y:0.0} after {replay.GameSeconds:0.0} s");
        }
        return new Result(true, straight.GameSeconds, finished, replays) { Failures = failures };
    }

    /// <summary>
    /// The route with its triggers moved: places by a share of a unit, timed moments (lines at the
    /// same time move together) and relative waits by whole frames. A wait of 0 keeps its line
    /// with the one before, as one moment.
    /// </summary>
    public static List<ScriptEvent> Jitter(IReadOnlyList<ScriptEvent> route, Random random)
    {
        var moved = new List<ScriptEvent>(route.Count);
        var shifts = new Dictionary<float, float>();
        foreach (var e in route)
        {
            ScriptTrigger when = e.When switch
            {
                AtPlace p => p with { Value = p.Value + (float)(random.NextDouble() * 2 - 1) * PLACE_SHIFT },
                AtGameSeconds t => new AtGameSeconds(Math.Max(0, t.Seconds + Shift(shifts, t.Seconds, random))),
                AfterGameSeconds { Seconds: > 0 } w => new AfterGameSeconds(Math.Max(0, w.Seconds + Frames(random))),
                var other => other,
            };
            moved.Add(e with { When = when });
        }
        return moved;
    }

    private static float Shift(Dictionary<float, float> shifts, float moment, Random random)
    {
        if (!shifts.TryGetValue(moment, out var shift)) shifts[moment] = shift = Frames(random);
        return shift;
    }

    private static float Frames(Random random) => random.Next(-FRAME_SHIFT, FRAME_SHIFT + 1) * RouteScript.FRAME;
}

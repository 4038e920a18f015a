using Rollick.Engine.Input;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// Makes a route forgiving: each trigger in turn (a place or a wait) is moved over a range either
/// way, the route replayed for each, and set to the middle of the widest unbroken stretch of
/// values that still finish the level around where it was. A trigger at the edge of what works
/// is what makes a route knife-edge; one in the middle of its window forgives a player's aim.
/// With <c>jittered</c> replays, a value works only when the route also finishes with every
/// trigger moved as fragility moves them (under seeds of its own, not fragility's), which finds
/// the values that forgive together rather than one at a time.
/// </summary>
public static class RouteTuner
{
    private static readonly float[] PLACE_OFFSETS = Enumerable.Range(-6, 13).Select(i => i * 0.1f).ToArray();
    private static readonly int[] FRAME_OFFSETS = Enumerable.Range(-6, 13).ToArray();

    private const int TUNING_SEEDS = 1000;

    /// <summary>How far above its figure tuning aims, so a small change elsewhere in the game does not tip a route below it.</summary>
    public const double MARGIN = 0.1;

    /// <summary>
    /// Centres the triggers; if that leaves the route short of <paramref name="figure"/> and its
    /// <see cref="MARGIN"/>, centres them once more judged under jittered replays. Returns the more forgiving of what it tried.
    /// </summary>
    public static List<ScriptEvent> Robust(RouteLevel level, IReadOnlyList<ScriptEvent> route, double figure, float maxSeconds)
    {
        var original = (Route: route.ToList(), Fragility.Measure(level, route, maxSeconds).Share);
        var centred = Centre(level, route, maxSeconds);
        var best = Better(original, (centred, Fragility.Measure(level, centred, maxSeconds).Share));
        if (best.Share >= figure + MARGIN) return best.Route;
        var jittered = Centre(level, best.Route, maxSeconds, passes: 1, jittered: 3);
        return Better(best, (jittered, Fragility.Measure(level, jittered, maxSeconds).Share)).Route;
    }

    private static (List<ScriptEvent> Route, double Share) Better((List<ScriptEvent> Route, double Share) a, (List<ScriptEvent> Route, double Share) b) =>
        b.Share >= a.Share ? b : a;

    public static List<ScriptEvent> Centre(RouteLevel level, IReadOnlyList<ScriptEvent> route, float maxSeconds, int passes = 2, int jittered = 0)
    {
        var tuned = route.ToList();
        var straight = RoutePlayer.Play(level, tuned, maxSeconds);
        if (!straight.Finished) return tuned;
        var cap = (float)straight.GameSeconds + Fragility.SLACK_SECONDS;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < tuned.Count; i++)
            {
                var options = Variants(tuned[i].When);
                if (options.Count == 0) continue;
                var works = new bool[options.Count];
                for (var k = 0; k < options.Count; k++)
                {
                    var trial = tuned.ToList();
                    trial[i] = trial[i] with { When = options[k] };
                    works[k] = RoutePlayer.Play(level, trial, cap).Finished;
                    for (var seed = 1; works[k] && seed <= jittered; seed++)
                        works[k] = RoutePlayer.Play(level, Fragility.Jitter(trial, new Random(TUNING_SEEDS + seed)), cap).Finished;
                }
                var centre = options.IndexOf(tuned[i].When);
                works[centre] = true;
                var (lo, hi) = (centre, centre);
                while (lo > 0 && works[lo - 1]) lo--;
                while (hi < options.Count - 1 && works[hi + 1]) hi++;
                tuned[i] = tuned[i] with { When = options[(lo + hi) / 2] };
            }
        }
        return tuned;
    }

    private static List<ScriptTrigger> Variants(ScriptTrigger when) => when switch
    {
        AtPlace p => PLACE_OFFSETS.Select(o => (ScriptTrigger)(o == 0 ? p : p with { Value = MathF.Round(p.Value + o, 3) })).ToList(),
        AfterGameSeconds { Seconds: > 0 } w => FRAME_OFFSETS
            .Select(f => (ScriptTrigger)(f == 0 ? w : new AfterGameSeconds(MathF.Round(Math.Max(0, w.Seconds + f * RouteScript.FRAME), 3)))).ToList(),
        _ => [],
    };
}

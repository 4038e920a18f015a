using System.Diagnostics;
using Rollick.Engine.Input;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// Finds a route through a level (`rollick-level route N`): a greedy search over steps of held
/// moves (roll right, roll left, wait, each with or without jump held), each candidate played
/// from the start in the real headless game with a short look-ahead (hopping the way the guide
/// goes, or standing still), and judged by its progress along the <see cref="RouteGuide"/>, the boss health it took,
/// the health it lost. It searches with a few step lengths and look-aheads, rewrites each route
/// it finds with positional triggers, centres each trigger in the values that still finish
/// (<see cref="RouteTuner"/>), and keeps the route with the best fragility.
/// </summary>
public static class RouteFinder
{
    private const float HEALTH_COST = 6f;
    private const float BOSS_GAIN = 8f;
    private const float DEATH_COST = 40f;
    private const int STUCK_STEPS = 4;

    private static readonly (int Dir, bool Jump)[] MOVES = [(1, true), (1, false), (0, false), (0, true), (-1, true), (-1, false)];

    public static int Run(string argument, RouteOptions options)
    {
        RouteCommands.Quiet();
        using var level = RouteLevel.Open(argument);
        var output = options.Output ?? level.RoutePath;
        if (options.Stale && File.Exists(output) && RoutePlayer.Play(level, RouteScript.Load(output), options.GameSeconds).Finished)
        {
            Console.Error.WriteLine($"{level.Name}: its route still finishes it");
            return 0;
        }
        var guide = new RouteGuide(level.Level, level.Level.Route.Concat(options.Hints));
        var clock = Stopwatch.StartNew();
        var figure = Figures.For(level);
        (List<ScriptEvent> Route, double Share, double Seconds)? best = null;
        foreach (var (step, lookAhead) in new[] { (options.Step, 2.5f), (options.Step / 2, 2f), (options.Step, 1.5f), (options.Step / 2, 3f) })
        {
            if (clock.Elapsed.TotalSeconds > options.RealSeconds) break;
            var plan = Search(level, guide, step, lookAhead, options, clock);
            if (plan is null) continue;
            var timed = RouteScript.Timed(plan, level.Level.LevelBoss);
            var played = RoutePlayer.Play(level, timed, options.GameSeconds);
            if (!played.Finished) continue;
            var rewritten = RouteTriggers.Rewrite(timed, played);
            if (!RoutePlayer.Play(level, rewritten, options.GameSeconds).Finished)
            {
                Console.Error.WriteLine($"{level.Name}: the route with {step} s steps, rewritten with triggers, no longer finishes; it is left out");
                continue;
            }
            var route = RouteTuner.Robust(level, rewritten, figure, options.GameSeconds);
            var measured = Fragility.Measure(level, route, options.GameSeconds);
            var share = measured.Share;
            Console.Error.WriteLine($"{level.Name}: a route with {step} s steps finishes in {played.GameSeconds:0.0} s, fragility {RouteCommands.Share(share)}");
            if (best is null || share > best.Value.Share) best = (route, share, measured.RouteSeconds);
            if (share >= figure) break;
        }
        if (best is not { } found)
        {
            Console.Error.WriteLine($"{level.Name}: no route found");
            return 1;
        }
        File.WriteAllText(output, RouteScript.Write(found.Route,
            $"{level.Name}: a route found by `rollick-level route`, fragility {RouteCommands.Share(found.Share)}.\nTriggers where the hero's place matters; waits where time does.", level.Number, found.Seconds));
        Console.Error.WriteLine($"wrote {output}");
        return found.Share >= figure ? 0 : 1;
    }

    private static List<RouteStep>? Search(RouteLevel level, RouteGuide guide, float stepSeconds, float lookAheadSeconds, RouteOptions options, Stopwatch clock)
    {
        var frames = Math.Max(1, (int)MathF.Round(stepSeconds / RouteScript.FRAME));
        var ahead = (int)MathF.Ceiling(lookAheadSeconds / stepSeconds);
        var plan = new List<RouteStep>();
        var heading = 1;
        var stuck = 0;
        var bestScore = float.NegativeInfinity;
        while ((plan.Count + 1) * stepSeconds < options.GameSeconds && clock.Elapsed.TotalSeconds < options.RealSeconds)
        {
            RouteStep? chosen = null;
            var chosenScore = float.NegativeInfinity;
            var chosenHeading = heading;
            foreach (var (dir, jump) in MOVES)
            {
                var trial = new List<RouteStep>(plan) { new(dir, jump, frames) };
                // Two look-aheads: hopping the way the guide goes, and standing still (riding a
                // lift or a platform, waiting out a laser); the better counts. Once standing has
                // led nowhere for a while, only hopping counts, so a risky jump gets tried.
                var looks = stuck < STUCK_STEPS ? new[] { (heading, true), (0, false) } : new[] { (heading, true) };
                foreach (var (lookDir, lookJump) in looks)
                {
                    var look = new List<RouteStep>(trial);
                    for (var i = 0; i < ahead; i++) look.Add(new RouteStep(lookDir, lookJump, frames));
                    var played = RoutePlayer.Play(level, RouteScript.Timed(look, level.Level.LevelBoss), (look.Count * frames + 12) * RouteScript.FRAME);
                    if (played.Finished)
                    {
                        plan.AddRange(look.Skip(plan.Count));
                        return plan;
                    }
                    var at = Math.Min(played.Path.Count - 1, (trial.Count * frames) + (int)(RouteScript.START / RouteScript.FRAME));
                    var (progress, leg) = guide.Measure(played.Path);
                    var score = progress + BOSS_GAIN * played.BossDamage - HEALTH_COST * played.HealthLost - (played.Died ? DEATH_COST : 0);
                    if (score > chosenScore)
                    {
                        chosenScore = score;
                        chosen = trial[^1];
                        chosenHeading = at >= 0 && !float.IsNaN(played.Path[at].X) ? guide.Heading(leg, played.Path[at]) : heading;
                    }
                }
            }
            plan.Add(chosen!.Value);
            heading = chosenHeading;
            stuck = chosenScore > bestScore + 0.05f ? 0 : stuck + 1;
            bestScore = Math.Max(bestScore, chosenScore);
            if (stuck * stepSeconds > 20) return null;
            if (plan.Count % 10 == 0) Console.Error.WriteLine($"{level.Name}: {plan.Count * stepSeconds:0.0} s planned, progress {bestScore:0.0} of {guide.Total:0.0}");
        }
        return null;
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Input;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// Rewrites a played script so that each moment fires where the hero was when it fired in that
/// play (`@x>=N` while he rolls right, `@x<=N` left, `@y` while he rises or falls) and waits
/// (`+S`) only where he stood still, so time was the point (a platform, a laser, a boss). A
/// trigger is used only where it would have fired on that same frame in that play, so the rewrite
/// plays exactly as the original did.
/// </summary>
public static class RouteTriggers
{
    /// <summary>How far the hero must have moved along an axis over the last frames for a trigger on it to mean something.</summary>
    private const float MOVING = 0.15f;

    private const int LOOK_BACK = 6;

    public static List<ScriptEvent> Rewrite(IReadOnlyList<ScriptEvent> timed, RunOutcome played)
    {
        var result = new List<ScriptEvent>();
        var previousFrame = 0;
        var i = 0;
        while (i < timed.Count)
        {
            // A moment: the lines that ran on the same frame.
            var frame = FrameOf(played, i);
            if (frame < 0) break; // never ran: the level was over
            var end = i + 1;
            while (end < timed.Count && FrameOf(played, end) == frame) end++;
            // The first line keeps its time from the start: a wait would count from when the
            // script was made, before the first frame.
            var trigger = result.Count == 0 ? timed[i].When : Trigger(played, previousFrame, frame);
            for (var k = i; k < end; k++)
                result.Add(timed[k] with { Line = result.Count + 1, When = k == i ? trigger : new AfterGameSeconds(0) });
            previousFrame = frame;
            i = end;
        }
        return result;
    }

    // The frame on which line index ran, or -1.
    private static int FrameOf(RunOutcome played, int index)
    {
        for (var f = 0; f < played.LinesRun.Count; f++)
            if (played.LinesRun[f] > index) return f;
        return -1;
    }

    private static ScriptTrigger Trigger(RunOutcome played, int from, int at)
    {
        var path = played.Path;
        if (at >= path.Count || float.IsNaN(path[at].X)) return Wait(played.Times, from, at);
        var here = path[at];
        var back = path[Math.Max(from, at - LOOK_BACK)];
        var moved = float.IsNaN(back.X) ? Vector2.Zero : here - back;
        var candidates = new List<AtPlace>();
        if (MathF.Abs(moved.X) >= MOVING) candidates.Add(Place('x', moved.X > 0, here.X));
        if (MathF.Abs(moved.Y) >= MOVING) candidates.Add(Place('y', moved.Y > 0, here.Y));
        if (MathF.Abs(moved.Y) > MathF.Abs(moved.X)) candidates.Reverse();
        foreach (var c in candidates)
            if (FirstDue(c, path, from) == at) return c;
        return Wait(played.Times, from, at);
    }

    // Rounded towards the hero, so the written figure holds on the frame it held unrounded.
    private static AtPlace Place(char axis, bool atLeast, float value)
    {
        var rounded = atLeast ? MathF.Floor(value * 1000) / 1000 : MathF.Ceiling(value * 1000) / 1000;
        return new AtPlace(axis, atLeast, rounded);
    }

    private static int FirstDue(AtPlace trigger, IReadOnlyList<Vector2> path, int from)
    {
        for (var f = from; f < path.Count; f++)
            if (!float.IsNaN(path[f].X) && trigger.Holds(path[f])) return f;
        return -1;
    }

    // The game time between, less half the last frame's step (so rounding never makes it a frame
    // late); game time, not frames, since a hit or a popup may slow or stop the game's clock.
    private static AfterGameSeconds Wait(IReadOnlyList<double> times, int from, int at)
    {
        if (at <= from) return new AfterGameSeconds(0);
        var wait = times[at] - times[from] - (times[at] - times[at - 1]) / 2;
        return new AfterGameSeconds((float)Math.Round(Math.Max(0, wait), 3));
    }
}

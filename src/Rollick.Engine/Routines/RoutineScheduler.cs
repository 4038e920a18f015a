using Rollick.Engine.Core;
using Rollick.Engine.Timing;

namespace Rollick.Engine.Routines;

/// <summary>
/// Resumes routines at the points of the frame their waits name: after the fixed-step hooks,
/// after the update hooks, at the end of the frame. A routine runs to its first wait as soon as it
/// is started. One-shot delays (<see cref="Component.RunAfter"/>) wait in a list of values beside
/// the routines, so starting one allocates nothing once the list has grown to the game's needs.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> active = new();
    private readonly List<DelayedAction> delayed = new(64);
    private readonly List<DelayedAction> atEndOfFrame = new(32);
    private readonly FrameTime time;
    private readonly Action<Component, Exception> onError;

    internal RoutineScheduler(FrameTime time, Action<Component, Exception> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    public int Count => active.Count;

    internal Diagnostics.AllocationWatch? Watch;

    /// <summary>One-shot delays waiting (ones whose owner stopped since go at the next frame's pass).</summary>
    public int DelayedCount => delayed.Count;

    internal void Delay(Component owner, float seconds, Action action, bool realTime) =>
        delayed.Add(new DelayedAction(owner, owner.RoutineLife, action, (realTime ? time.RealTime : time.GameTime) + seconds, realTime));

    internal void AtEndOfFrame(Component owner, Action action) =>
        atEndOfFrame.Add(new DelayedAction(owner, owner.RoutineLife, action, 0, RealTime: false));

    internal void Schedule(Routine routine)
    {
        if (Advance(routine)) active.Add(routine);
    }

    internal void ResumeFrame()
    {
        Resume(frame: true, WaitKind.NextFrame);
        RunDueDelays();
    }

    internal void ResumeFixedStep() => Resume(frame: false, WaitKind.FixedStep);
    internal void ResumeEndOfFrame()
    {
        Resume(frame: false, WaitKind.EndOfFrame);
        RunAtEndOfFrame();
    }

    // In the order they were asked for; one asked for by another waits for the next frame's end.
    private void RunAtEndOfFrame()
    {
        var count = atEndOfFrame.Count;
        if (count == 0) return;
        for (var i = 0; i < count; i++)
        {
            var d = atEndOfFrame[i];
            if (d.Cancelled) continue;
            var start = Watch?.Enter() ?? 0;
            try { d.Action(); }
            catch (Exception e) { onError(d.Owner, e); }
            Watch?.Leave(start, d.Owner, "delay");
        }
        atEndOfFrame.RemoveRange(0, count);
    }

    private void Resume(bool frame, WaitKind kind)
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = active[i];
            if (r.IsDone) continue;
            bool due;
            try
            {
                due = frame ? r.Kind < WaitKind.FixedStep && r.Ready(time) : r.Kind == kind;
            }
            catch (Exception e)
            {
                r.Finish();
                onError(r.Owner, e);
                continue;
            }
            if (due) Advance(r);
        }
    }

    private bool Advance(Routine r)
    {
        var start = Watch?.Enter() ?? 0;
        try
        {
            return r.Step(time);
        }
        catch (Exception e)
        {
            r.Finish();
            onError(r.Owner, e);
            return false;
        }
        finally
        {
            Watch?.Leave(start, r.Owner, "routine");
        }
    }

    // Due delays run in the order they were started; the list is compacted in the same pass. Delays
    // started by an action join the list's end and wait for the next frame even when already due.
    private void RunDueDelays()
    {
        var count = delayed.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var d = delayed[i];
            if (!d.Cancelled && (d.RealTime ? time.RealTime : time.GameTime) < d.Deadline)
            {
                delayed[kept++] = d;
                continue;
            }
            if (d.Cancelled) continue;
            var start = Watch?.Enter() ?? 0;
            try { d.Action(); }
            catch (Exception e) { onError(d.Owner, e); }
            Watch?.Leave(start, d.Owner, "delay");
        }
        // Delays added while the actions ran sit after the first count; move them down after the kept ones.
        var added = delayed.Count - count;
        for (var i = 0; i < added; i++) delayed[kept + i] = delayed[count + i];
        delayed.RemoveRange(kept + added, delayed.Count - kept - added);
    }

    internal void Sweep() => active.RemoveAll(static r => r.IsDone);

    internal void Clear()
    {
        foreach (var r in active) r.Finish();
        active.Clear();
        delayed.Clear();
        atEndOfFrame.Clear();
    }
}

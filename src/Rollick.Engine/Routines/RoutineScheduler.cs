using Rollick.Engine.Timing;

namespace Rollick.Engine.Routines;

/// <summary>
/// Resumes routines at the points of the frame their waits name: after the fixed-step hooks,
/// after the update hooks, at the end of the frame. A routine runs to its first wait as soon as it
/// is started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> active = new();
    private readonly FrameTime time;
    private readonly Action<Routine, Exception> onError;

    internal RoutineScheduler(FrameTime time, Action<Routine, Exception> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    public int Count => active.Count;

    internal void Schedule(Routine routine)
    {
        if (Advance(routine)) active.Add(routine);
    }

    internal void ResumeFrame() => Resume(frame: true, WaitKind.NextFrame);
    internal void ResumeFixedStep() => Resume(frame: false, WaitKind.FixedStep);
    internal void ResumeEndOfFrame() => Resume(frame: false, WaitKind.EndOfFrame);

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
                onError(r, e);
                continue;
            }
            if (due) Advance(r);
        }
    }

    private bool Advance(Routine r)
    {
        try
        {
            return r.Step(time);
        }
        catch (Exception e)
        {
            r.Finish();
            onError(r, e);
            return false;
        }
    }

    internal void Sweep() => active.RemoveAll(static r => r.IsDone);

    internal void Clear()
    {
        foreach (var r in active) r.Finish();
        active.Clear();
    }
}

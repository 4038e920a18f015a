using Rollick.Engine.Core;
using Rollick.Engine.Timing;

namespace Rollick.Engine.Routines;

/// <summary>
/// A delayed routine: an iterator that yields waits. It belongs to the component that started it
/// and ends, never to run again, when that component is disabled or destroyed.
/// Yield null for the next frame, or a <see cref="Wait"/>, or another <see cref="Routine"/> to wait
/// for it to finish.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<object?> body;

    internal Routine(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        this.body = body;
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal WaitKind Kind;
    internal double Deadline;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    /// <summary>Ends the routine where it stands; its remaining steps never run.</summary>
    public void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        Condition = null;
        Awaited = null;
        body.Dispose();
    }

    /// <summary>Runs the body to its next wait. False when it has finished.</summary>
    internal bool Step(FrameTime time)
    {
        if (IsDone) return false;
        if (!body.MoveNext())
        {
            Finish();
            return false;
        }
        if (IsDone) return false; // the body stopped itself
        Arm(body.Current, time);
        return true;
    }

    private void Arm(object? wait, FrameTime time)
    {
        Condition = null;
        Awaited = null;
        switch (wait)
        {
            case null:
                Kind = WaitKind.NextFrame;
                break;
            case WaitSeconds s:
                Kind = WaitKind.GameTime;
                Deadline = time.GameTime + s.Duration;
                break;
            case WaitRealSeconds r:
                Kind = WaitKind.RealTime;
                Deadline = time.RealTime + r.Duration;
                break;
            case WaitUntil u:
                Kind = WaitKind.Condition;
                Condition = u.Condition;
                break;
            case WaitForFixedStep:
                Kind = WaitKind.FixedStep;
                break;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                break;
            case Routine other:
                Kind = WaitKind.Routine;
                Awaited = other;
                break;
            default:
                throw new InvalidOperationException($"routine of {Owner} yielded {wait.GetType().Name}, which is not a wait");
        }
    }

    /// <summary>Whether a frame-phase wait has run out.</summary>
    internal bool Ready(FrameTime time) => Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => time.GameTime >= Deadline,
        WaitKind.RealTime => time.RealTime >= Deadline,
        WaitKind.Condition => Condition!(),
        WaitKind.Routine => Awaited!.IsDone,
        _ => false,
    };
}

namespace Rollick.Engine.Tweens;

/// <summary>
/// The game's grip on a tween, for chaining options right after starting it:
/// <c>Runtime.Tweens.Move(t, to, 0.3f).Ease(Ease.OutBack).Delay(0.1f).RealTime().OnComplete(done)</c>.
/// Tweens are pooled, so a handle remembers which use of the pooled object it belongs to; once that
/// tween has ended, every call on the handle does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int generation;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.Generation;
    }

    /// <summary>False once the tween has finished or was killed (and for a default handle).</summary>
    public bool IsActive => Live is not null;

    private Tween? Live => tween is not null && tween.Generation == generation && !tween.Done ? tween : null;

    public TweenHandle Ease(Ease ease)
    {
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own clock) before starting; the start value is read when it starts.</summary>
    public TweenHandle Delay(float seconds)
    {
        if (Live is { } t && !t.Started) t.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time: goes on while the time scale is 0 (popups, paused screens).</summary>
    public TweenHandle RealTime(bool realTime = true)
    {
        if (Live is { } t) t.RealTime = realTime;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (or is killed with completion); never when its target is destroyed.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } t) t.OnComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps it to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t) t.Runner.Finish(t, complete);
    }
}

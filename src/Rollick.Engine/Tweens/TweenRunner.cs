using Rollick.Engine.Core;

namespace Rollick.Engine.Tweens;

/// <summary>
/// Runs every tween once a frame, after the late-update hooks: game-time ones by the scaled delta
/// (they stand still while the time scale is 0) and real-time ones by the unscaled delta. Tween
/// objects are pooled and the active list is compacted in place, so steady play allocates nothing.
/// A tween started during this pass (from a completion callback) first moves on the next frame.
/// </summary>
public sealed partial class TweenRunner
{
    private const int INITIAL_POOL = 64;
    private const string COMPLETION = "a tween's completion";

    private readonly Runtime runtime;
    private readonly List<Tween> active = new(INITIAL_POOL);
    private readonly Stack<Tween> pool = new(INITIAL_POOL);

    internal TweenRunner(Runtime runtime)
    {
        this.runtime = runtime;
        for (var i = 0; i < INITIAL_POOL; i++) pool.Push(new Tween { Runner = this });
    }

    /// <summary>Tweens running or waiting out their delay.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in active) if (!t.Done) n++;
            return n;
        }
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.Done) continue;
            Advance(t, t.RealTime ? unscaledDelta : scaledDelta);
        }
        Compact();
    }

    /// <summary>
    /// Ends every tween of <paramref name="target"/> (the transform, image or object it was started
    /// on, or the object that owns it). With <paramref name="complete"/> each jumps to its end value
    /// and runs its completion; otherwise it stops where it is. Returns how many were ended.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.Done || !Matches(t, target)) continue;
            Finish(t, complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in active)
            if (!t.Done && Matches(t, target)) return true;
        return false;
    }

    /// <summary>Ends every tween (scene teardown in tests and tools); completions do not run.</summary>
    public void KillAll()
    {
        foreach (var t in active) t.Done = true;
    }

    internal void Finish(Tween t, bool complete)
    {
        if (t.Done) return;
        if (!complete || t.TargetGone)
        {
            t.Done = true;
            return;
        }
        if (!t.Started) t.Begin();
        t.Apply(1f);
        Complete(t);
    }

    private void Advance(Tween t, float dt)
    {
        if (t.TargetGone)
        {
            t.Done = true;
            return;
        }
        if (t.Delay > 0f)
        {
            t.Delay -= dt;
            if (t.Delay > 0f) return;
            dt = -t.Delay;
            t.Delay = 0f;
        }
        if (!t.Started) t.Begin();
        t.Elapsed += dt;
        var progress = t.Duration <= 0f ? 1f : MathF.Min(1f, t.Elapsed / t.Duration);
        t.Apply(Easing.Evaluate(t.Ease, progress));
        if (progress >= 1f) Complete(t);
    }

    private void Complete(Tween t)
    {
        t.Done = true;
        var callback = t.OnComplete;
        t.OnComplete = null;
        if (callback is not null) runtime.Guard(COMPLETION, callback);
    }

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || (t.Owner is not null && ReferenceEquals(t.Owner, target));

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.Done)
            {
                t.Reset();
                pool.Push(t);
            }
            else
            {
                active[kept++] = t;
            }
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private Tween Rent(TweenProperty property, object target, float duration)
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tween { Runner = this };
        t.Property = property;
        t.Target = target;
        t.Duration = duration;
        switch (target)
        {
            case Transform tr: t.Owner = tr.GameObject; break;
            case Component c: t.OwnerComponent = c; t.Owner = c.GameObject; break;
            case GameObject o: t.Owner = o; break;
        }
        active.Add(t);
        return t;
    }
}

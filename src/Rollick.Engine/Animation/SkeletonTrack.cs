namespace Rollick.Engine.Animation;

/// <summary>What one track of a skeleton is playing: the animation, seconds into it, looping, and whether a once-through play has ended.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(int index) => Index = index;

    public int Index { get; }

    /// <summary>The animation's name; empty while the track is idle.</summary>
    public string Animation { get; internal set; } = "";

    /// <summary>Seconds into the animation: wraps for a loop, holds at the end once done.</summary>
    public float Time { get; internal set; }

    /// <summary>Seconds of one pass, from the art.</summary>
    public float Duration { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>True once an animation played once has reached its end (it then holds its last pose).</summary>
    public bool Done { get; internal set; }

    public bool IsEmpty => Animation.Length == 0;

    internal void Clear()
    {
        Animation = "";
        Time = Duration = 0;
        Loop = Done = false;
    }
}

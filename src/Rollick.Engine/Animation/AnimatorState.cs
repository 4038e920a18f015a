namespace Rollick.Engine.Animation;

/// <summary>
/// A state of an <see cref="Animator"/>: a clip to play, or a callback to run on entering it (or
/// both), and optionally the state to move on to when the clip ends (at once for a clip-less state).
/// </summary>
public sealed record AnimatorState(string Name, FrameClip? Clip = null, Action<Animator>? OnEnter = null, string? Next = null);

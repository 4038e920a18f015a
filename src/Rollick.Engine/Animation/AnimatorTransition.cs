namespace Rollick.Engine.Animation;

/// <summary>A trigger that moves an <see cref="Animator"/> to <paramref name="To"/>, from <paramref name="From"/> or, when that is null, from any state.</summary>
public sealed record AnimatorTransition(string Trigger, string To, string? From = null);

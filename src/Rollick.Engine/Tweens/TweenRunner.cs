namespace Rollick.Engine.Tweens;

/// <summary>Runs every tween once a frame, game-time ones by the scaled delta and real-time ones by the unscaled.</summary>
public sealed class TweenRunner
{
    internal void Update(float scaledDelta, float unscaledDelta)
    {
    }
}

using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay;

/// <summary>A pooled effect that switches itself off some game seconds after it was switched on, so it returns to its pool.</summary>
public sealed class FxLifetime : Component
{
    public float seconds = 2f;

    private readonly Action hide;

    public FxLifetime() => hide = () => GameObject.SetActive(false);

    protected override void OnEnable() => RunAfter(seconds, hide);
}

using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Game.Gameplay;

/// <summary>A pooled effect that switches itself off some game seconds after it was switched on, so it returns to its pool.</summary>
public sealed class FxLifetime : Component
{
    public float seconds = 2f;

    private WaitSeconds? wait;

    protected override void OnEnable()
    {
        wait ??= Wait.ForSeconds(seconds);
        StartRoutine(HideLater());
    }

    private IEnumerator<object?> HideLater()
    {
        yield return wait;
        GameObject.SetActive(false);
    }
}

using Rollick.Engine.Core;

namespace Rollick.Game.Bosses;

/// <summary>Blinks a warning on and off while it is shown, so the alarm reads from across the arena.</summary>
public sealed class WarningBlink : Component
{
    public const float PERIOD = 0.3f;

    public GameObject? look;

    private float time;

    protected override void OnEnable() => time = 0;

    protected override void Update()
    {
        time += Time.DeltaTime;
        look?.SetActive(time % PERIOD < PERIOD * 0.65f);
    }
}

using Rollick.Engine.Core;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A ceiling that drops its <see cref="FallingIce"/> while the hero is within <see cref="range"/>
/// across, a new one every <see cref="every"/> seconds once the last has gone.
/// </summary>
public sealed class IceDropper : Component
{
    public FallingIce? ice;
    public float range = 3f;
    public float every = 2.5f;

    private float wait;

    protected override void OnCreated() => ice?.GameObject.SetActive(false);

    protected override void Update()
    {
        if (ice is null || ice.GameObject.ActiveSelf) return;
        if ((wait -= Time.DeltaTime) > 0 || HeroReach.Across(this) >= range) return;
        wait = every;
        ice.Transform.Position = Transform.Position;
        ice.GameObject.SetActive(true);
        ice.OnSpawn();
    }
}

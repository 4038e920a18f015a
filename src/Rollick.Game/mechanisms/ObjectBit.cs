using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// Where ice breaks: anything tagged Broken that enters its area (an ice block pushed or dropped
/// in) shatters into a fragment set from the level's pool (levels with breaking ice set
/// <c>breakIce</c> to fill it).
/// </summary>
public sealed class ObjectBit : Component
{
    public const float SCALE = 1.3f;

    protected override void OnTriggerEnter(Collider other)
    {
        var broken = other.GameObject;
        if (other.IsTrigger || !broken.CompareTag(Constants.TAG_BROKEN) || MapLevel.instance is not { } map) return;
        var set = map.GetPoolBroken();
        set.Transform.LocalScale = broken.Transform.LocalScale * SCALE;
        broken.SetActive(false);
        set.Transform.Position = broken.Transform.Position;
        set.SetActive(true);
        set.GetComponent<BrokenIce>()?.Broken();
    }
}

using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>An unmarked revive point: a revive after the hero passes it starts here.</summary>
public sealed class CheckRevive : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER)) return;
        // The marker is where the hero comes back: the ball's centre.
        GameData.posRevive = Transform.Position;
    }
}

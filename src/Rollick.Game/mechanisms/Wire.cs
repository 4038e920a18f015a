using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Mechanisms;

/// <summary>A live wire: each entry costs the hero one health point, unless he plays Chuck Bolt, whom electricity does not hurt.</summary>
public sealed class Wire : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER) || other.GameObject.GetComponent<PlayerMovement>() is not { } hero) return;
        if (GameData.SelectedCharacter == ResourceDetail.CharacterChuckBolt) return;
        hero.forward = hero.Transform.Position.X - Transform.Position.X;
        hero.Hurt(1);
    }
}

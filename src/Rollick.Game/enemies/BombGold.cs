using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Enemies;

/// <summary>
/// A gold bomb that pays <see cref="coins"/> coins when the hero stomps it to death. It takes the
/// stomp in its own trigger, so it is not tagged "Enemy" (the hero's foot would take it again) and
/// touching it never hurts.
/// </summary>
public sealed class BombGold : EnemyBase
{
    public Rigidbody? rb;
    public int coins = 20;

    protected override void Start() => rb ??= GetComponent<Rigidbody>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (die || !other.GameObject.CompareTag(Constants.TAG_FOOT)) return;
        if (other.Transform.Position.Y < Transform.Position.Y) return;
        if (other.GameObject.GetComponent<GroundPlayer>()?.player is not { } hero) return;
        Hurt(hero.damage);
        hero.JumpEnemy();
        hero.Impact();
    }

    protected override void OnDeath()
    {
        explore?.SetTrigger(EnemyExplosion.STARS);
        GameData.Coins += coins;
    }
}

using Rollick.Engine.Core;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// On each collider of a creature: the link back to its <see cref="EnemyBase"/>. The hero finds
/// the creature through it both to stomp it and to ask whether a bump should hurt.
/// </summary>
public sealed class ElementEnemy : Component, IHurtState
{
    public EnemyBase? enemyBase;

    public void Init(EnemyBase enemyBase) => this.enemyBase = enemyBase;

    public bool IsHurt => enemyBase?.hurt ?? false;

    public void Hurt(int damage) => enemyBase?.Hurt(damage);
}

using Rollick.Engine.Core;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// The ice monster's head, the part the hero lands on. Its crown hurts by the head's tag
/// ("Cactus" while the crown is up); dazed, the head is there to be stomped, and a hero who
/// bumps into its side on the way up is not hurt for it (a creature's part hurts on contact
/// unless it says it is hurt, which this one always does).
/// </summary>
public sealed class IceMonsterHead : Component, IHurtState
{
    public BossIceMonster? boss;

    public bool IsHurt => true;

    public void Hurt(int damage) => boss?.Hurt(damage);
}

namespace Rollick.Game.Gameplay;

/// <summary>What the hero asks of a creature it bumps: is it in its own hurt state (then the bump does not hurt the hero).</summary>
public interface IHurtState
{
    bool IsHurt { get; }

    /// <summary>The hero stomped it for <paramref name="damage"/> points.</summary>
    void Hurt(int damage);
}

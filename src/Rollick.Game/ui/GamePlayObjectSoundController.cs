using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>Plays a level object's sounds (a switch, a button) only when the hero is within <see cref="distance"/>.</summary>
public sealed class GamePlayObjectSoundController : EnhancedComponent
{
    public float distance = 8f;
    private float sqrDistance;

    protected override void OnEnable() => sqrDistance = distance * distance;

    public void PlaySound(string soundGroup)
    {
        var hero = HeroLocator.Hero;
        if (hero is null) return;
        if ((hero.Position - Transform.Position).LengthSquared() < sqrDistance) Runtime.Audio.PlaySound(soundGroup);
    }
}

/*
 * Lets the player's touch collect the object once: sound, then score if one is set, then
 * deactivation.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay;

/// <summary>A star that adds score only.</summary>
public sealed class StarObject : Component
{
    public ScoreObject? score;

    protected override void OnTriggerEnter(Collider other)
    {
        // The active check stops a further contact, arriving after deactivation, from scoring
        // again.
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER) || !GameObject.ActiveInHierarchy) return;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_COINS);
        score?.SetScore();
        GameObject.SetActive(false);
    }
}

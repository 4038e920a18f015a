using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>A treasure-chest key: counted once in the run, recorded under its id when the level is finished.</summary>
public sealed class KeyObject : Component
{
    public ScoreObject? score;

    // Runs as the level comes into the scene: a key this run already holds (the scene was reloaded
    // after a death) is left out.
    protected override void OnCreated()
    {
        score ??= GetComponent<ScoreObject>();
        if (score is not null && GameData.IsRunKeyTaken(GameData.LevelUnlock, score.objectId)) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER) || !GameObject.ActiveInHierarchy) return;
        if (score is not null) GameData.TakeRunKey(GameData.LevelUnlock, score.objectId);
        else GameData.curKey += 1;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_KEY_TAKEN);
        score?.SetScore();
        GameObject.SetActive(false);
    }
}

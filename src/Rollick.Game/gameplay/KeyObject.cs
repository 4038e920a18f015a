using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>A treasure-chest key: counted in the run, recorded under its id when the level is finished.</summary>
public sealed class KeyObject : Component
{
    public ScoreObject? score;

    protected override void OnCreated() => score ??= GetComponent<ScoreObject>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER) || !GameObject.ActiveInHierarchy) return;
        GameData.curKey += 1;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_KEY_TAKEN);
        score?.SetScore();
        if (score is not null) GameController.instance?.objectId.Add(score.objectId);
        GameObject.SetActive(false);
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Audio;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>
/// A looping sound that plays while the hero is near (the hero fires "PlayerEnter" and
/// "PlayerLeave"). Several objects may share one group: a count over all of them keeps it going
/// until the last one has heard the hero leave.
/// </summary>
public sealed class PlayerRelationSoundController : EnhancedComponent, ICustomEventReceiver
{
    public const string PLAYER_ENTER = "PlayerEnter";
    public const string PLAYER_LEAVE = "PlayerLeave";

    public string soundGroup = "";
    public float hearingRadius = 12f;
    public bool playingAudio;
    public static int objectCount;

    public float HearingRadius => hearingRadius;

    public bool SubscribesTo(string eventName) => eventName is PLAYER_ENTER or PLAYER_LEAVE;

    protected override void OnEnable() => Runtime.Audio.AddCustomEventReceiver(this, GameObject);

    protected override void OnDisable()
    {
        Runtime.Audio.RemoveCustomEventReceiver(this);
        if (playingAudio) objectCount--;
        playingAudio = false;
        Runtime.Audio.StopAllOfSound(soundGroup);
    }

    public void ReceiveEvent(string eventName, Vector2 origin)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        if (eventName == PLAYER_ENTER && !playingAudio)
        {
            objectCount++;
            playingAudio = true;
            Runtime.Audio.PlaySound(soundGroup);
        }
        else if (eventName == PLAYER_LEAVE && playingAudio)
        {
            objectCount--;
            if (objectCount <= 0) Runtime.Audio.StopAllOfSound(soundGroup);
            playingAudio = false;
        }
    }
}

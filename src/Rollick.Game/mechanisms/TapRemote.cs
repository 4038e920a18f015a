using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.Ui;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A floor button that holds its doors open while anything stands on it (the hero, a crate), or
/// for good with <see cref="oncePush"/>. It counts what stands on it, so one of two bodies stepping
/// off leaves it down. The button's cap sinks while it is pressed.
/// </summary>
public sealed class TapRemote : Component
{
    public const float TRAVEL = 0.32f;

    public OpenDoor[] openDoors = [];
    /// <summary>The doors' node names, resolved when the level comes alive.</summary>
    public string[] doorNames = [];
    public bool oncePush;
    public bool enter;
    public float yStart;
    public Transform? cap;
    public GamePlayObjectSoundController? soundController;

    /// <summary>Bodies standing on it now.</summary>
    public int Occupants { get; private set; }

    // The whole level is attached by now, so the named doors can be found.
    protected override void OnCreated()
    {
        if (openDoors.Length == 0) openDoors = Gameplay.LevelLinks.FindAll<OpenDoor>(this, doorNames);
        yStart = cap?.LocalPosition.Y ?? 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        Occupants++;
        if (enter) return;
        enter = true;
        cap?.KillTweens();
        cap?.LocalMoveYTo(yStart - TRAVEL, 0.2f);
        foreach (var door in openDoors)
        {
            door.Open();
            soundController?.PlaySound(Constants.Audio.SOUND_WHEEL);
        }
        soundController?.PlaySound(Constants.Audio.SOUND_BUTTON_RED);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsTrigger) return;
        Occupants = Math.Max(0, Occupants - 1);
        if (Occupants > 0 || oncePush || !enter) return;
        enter = false;
        cap?.KillTweens();
        cap?.LocalMoveYTo(yStart, 0.15f);
        foreach (var door in openDoors) door.Close();
    }
}

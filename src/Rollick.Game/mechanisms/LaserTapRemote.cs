using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Ui;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A floor button wired to lasers: pressed by anything that lands on it (the hero, a crate), it
/// switches its lasers and laser balls on (<see cref="RemoteType.ON"/>) or off and stays down. A
/// linked pair (one ON, one OFF, each naming the other; the level loader holds them to that) works
/// as a toggle: pressing one raises the other. Without a partner it works once a run.
/// </summary>
public sealed class LaserTapRemote : Component
{
    public const float TRAVEL = 0.32f;

    public enum RemoteType { ON = 0, OFF = 1 }

    public float yStart;
    public GamePlayObjectSoundController? soundController;
    public LaserTapRemote? linkedTap;
    public string linkedName = "";
    public LaserThing[] targetLaser = [];
    public LaserBall[] targetLaserBall = [];
    public string[] targetNames = [];
    public bool pushed;
    public RemoteType type;
    /// <summary>The cap that sinks when pressed.</summary>
    public Transform? cap;

    protected override void OnCreated()
    {
        if (linkedTap is null && linkedName.Length > 0) linkedTap = LevelLinks.Find<LaserTapRemote>(this, linkedName);
        if (targetLaser.Length == 0 && targetLaserBall.Length == 0)
        {
            targetLaser = LevelLinks.FindAll<LaserThing>(this, targetNames);
            targetLaserBall = LevelLinks.FindAll<LaserBall>(this, targetNames);
        }
        yStart = cap?.LocalPosition.Y ?? 0;
        pushed = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (pushed || other.IsTrigger) return;
        soundController?.PlaySound(Constants.Audio.SOUND_BUTTON_RED);
        cap?.LocalMoveYTo(yStart - TRAVEL, 0.2f);
        foreach (var laser in targetLaser)
            if (type == RemoteType.OFF) laser.OnTurningOffLaser(); else laser.OnTurningOnLaser();
        foreach (var ball in targetLaserBall)
            if (type == RemoteType.OFF) ball.OnTurningOffLaser(); else ball.OnTurningOnLaser();
        soundController?.PlaySound(type == RemoteType.OFF ? Constants.Audio.SOUND_LASER_OFF : Constants.Audio.SOUND_LASER_ON);
        linkedTap?.UndoLinkedTap();
        pushed = true;
    }

    /// <summary>Raises the button again (its partner was pressed).</summary>
    public void UndoLinkedTap()
    {
        cap?.KillTweens();
        cap?.LocalMoveYTo(yStart, 0.15f);
        pushed = false;
    }

    /// <summary>Whether this button and its partner make a proper pair: of different types, each naming the other.</summary>
    public bool CheckLinkedTap() => linkedTap is null || linkedTap.type != type && linkedTap.linkedTap == this;
}

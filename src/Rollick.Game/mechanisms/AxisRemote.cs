using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Ui;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A lever the hero pushes over to send a lift down (thrown right) or up (thrown left). It starts a
/// trip only opposite to the lift's last one; the handle picture <see cref="remote"/> follows the
/// lever's tilt.
/// </summary>
public sealed class AxisRemote : Component
{
    /// <summary>Tilt, degrees either way, at which the lever counts as thrown.</summary>
    public const float THROW = 30f;

    public Elevator? elevator;
    public string elevatorName = "";
    public Transform? remote;
    public Transform? lever;
    public bool rotRemote;
    public int once;
    public GamePlayObjectSoundController? soundController;

    protected override void OnCreated()
    {
        if (elevator is null && elevatorName.Length > 0) elevator = LevelLinks.Find<Elevator>(this, elevatorName);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) rotRemote = true;
    }

    protected override void FixedStep()
    {
        var tilt = lever?.Rotation ?? Transform.Rotation;
        if (rotRemote && remote is not null && once == 0)
        {
            remote.Rotation = tilt;
            once++;
        }
        // Leaning right (clockwise, negative) is the "right" marker; left the "left" one.
        if (tilt <= -THROW) Thrown(down: true, tilt);
        else if (tilt >= THROW) Thrown(down: false, tilt);
    }

    /// <summary>The lever reached one end of its swing: down at the right end, up at the left.</summary>
    public void Thrown(bool down, float tilt)
    {
        if (elevator is null || elevator.moveDown == down) return;
        elevator.canMove = true;
        elevator.moveDown = down;
        rotRemote = false;
        once = 0;
        if (remote is not null) remote.Rotation = tilt;
        soundController?.PlaySound(Constants.Audio.SOUND_AXIS_CONTROLL);
    }
}

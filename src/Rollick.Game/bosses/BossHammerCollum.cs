using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// One of the factory boss's hammer columns. Each stamp drops it to <see cref="targetposY"/> over
/// <see cref="reachTime"/> (slow first, fast at the end), holds it there a second and lifts it back
/// to <see cref="startposY"/>. It kills the hero at a touch while it is within
/// <see cref="KILL_BAND"/> of the floor and not on its way up; high above, or rising, it is harmless.
/// </summary>
public sealed class BossHammerCollum : Component
{
    public const float KILL_BAND = 2f;
    public const float HOLD = 1f;

    public float targetposY;
    public float startposY;
    public float reachTime = 3f;
    public bool canKill;
    public bool contracting;
    /// <summary>The hammer's face, whose touch kills while <see cref="canKill"/>.</summary>
    public BoxCollider? face;

    /// <summary>Stamps started on this column so far.</summary>
    public int Stamps { get; private set; }

    protected override void OnCreated() => startposY = Transform.Position.Y;

    /// <summary>One stamp, <paramref name="waitTime"/> seconds from now. The boss runs it, so it ends with the boss.</summary>
    public IEnumerator<object?> StartSlamming(float waitTime)
    {
        if (waitTime > 0) yield return Wait.ForSeconds(waitTime);
        Stamps++;
        contracting = false;
        Transform.KillTweens();
        Transform.MoveYTo(targetposY, reachTime).Ease(Ease.InCirc);
        yield return Wait.ForSeconds(reachTime);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_THUMP);
        yield return Wait.ForSeconds(HOLD);
        contracting = true;
        Transform.MoveYTo(startposY, reachTime);
    }

    protected override void Update() => canKill = IsDeadly;

    /// <summary>Whether a touch kills now.</summary>
    public bool IsDeadly => MathF.Abs(Transform.Position.Y - targetposY) < KILL_BAND && !contracting;

    protected override void FixedStep()
    {
        // A hero squeezed under the falling face may never make a fresh contact with it; the face's box is checked too.
        if (!IsDeadly || face is null || Scene is null || PlayerMovement.instance is not { } hero) return;
        var hit = Scene.Physics.OverlapBox(face.Transform.Position + face.Offset, face.Size, 0, CollisionMatrix.MaskOf(hero.GameObject.Layer));
        if (hit is not null && hit.GameObject.CompareTag(Constants.TAG_PLAYER)) hero.DieInstant();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (IsDeadly && contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) contact.OtherObject.GetComponent<PlayerMovement>()?.DieInstant();
    }
}

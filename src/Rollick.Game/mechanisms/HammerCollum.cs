using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A column that slams down onto <see cref="target"/> at <see cref="speed"/>, rests a second, rises
/// over <see cref="contractingTime"/> and slams again. It kills the hero only while falling through
/// the last <see cref="KILL_BAND"/> units above its target, not in the last
/// <see cref="SAFE_BAND"/> (a hero beside a resting hammer lives). Anything else it lands on (a
/// crate) sends it back up. Bosses may drive one with <see cref="OnActivate"/>.
/// </summary>
public sealed class HammerCollum : Component
{
    public const float KILL_BAND = 2f;
    public static readonly float SAFE_BAND = MathF.Sqrt(0.1f);
    public const float REST = 1f;

    public bool moving;
    public bool isContracting;
    public float startY;
    public float speed = 3f;
    public float contractingTime = 1.5f;
    public float startTime;
    public Vector2 target;
    public bool canKill;

    private Routine? retraction;

    protected override void OnCreated() => startY = Transform.LocalPosition.Y;

    /// <summary>Starts slamming now, whatever is left of the start delay.</summary>
    public void OnActivate() => moving = true;

    protected override void Update()
    {
        if (!moving)
        {
            if (startTime > 0) startTime -= Time.DeltaTime;
            else if (!isContracting) moving = true;
        }
        var at = Transform.Position;
        if (moving && !isContracting)
        {
            at.Y -= speed * Time.DeltaTime;
            if (at.Y <= target.Y)
            {
                at.Y = target.Y;
                Retract();
            }
            Transform.Position = at;
        }
        var d = (Transform.Position - target).LengthSquared();
        if (d < SAFE_BAND * SAFE_BAND) canKill = false;
        else if (!isContracting) canKill = true;
        if (d > KILL_BAND * KILL_BAND) canKill = false;
    }

    private void Retract()
    {
        StopRoutine(retraction);
        retraction = StartRoutine(Retraction());
    }

    private IEnumerator<object?> Retraction()
    {
        canKill = false;
        moving = false;
        isContracting = true;
        yield return Wait.ForSeconds(REST);
        var from = Transform.LocalPosition.Y;
        for (var t = 0f; t < contractingTime; t += Time.DeltaTime)
        {
            Transform.LocalPosition = new Vector2(Transform.LocalPosition.X, MathHelper.Lerp(from, startY, t / contractingTime));
            yield return null;
        }
        Transform.LocalPosition = new Vector2(Transform.LocalPosition.X, startY);
        moving = true;
        isContracting = false;
        canKill = true;
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.CompareTag(Constants.TAG_PLAYER))
        {
            if (canKill) other.GetComponent<PlayerMovement>()?.DieInstant();
            return;
        }
        // The floor or a crate under it: it bounces back up from there.
        if (!isContracting) Retract();
    }
}

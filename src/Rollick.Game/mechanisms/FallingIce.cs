using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A falling icicle: a solid body that lands where it falls, with a trigger around it tagged Trap
/// (<see cref="harm"/>) that hurts the hero until its first landing, after which it fades and
/// hides. The ice monster boss and <see cref="IceDropper"/> show it and call <see cref="OnSpawn"/>.
/// </summary>
public sealed class FallingIce : Component
{
    public const float HANG = 1f;
    public const float FADE = 1f;

    public Rigidbody? rb;
    public GameObject? harm;
    public GameObject? smokeParticle;
    public ShapeRenderer[] looks = [];
    public bool isDisapearing;

    protected override void OnCreated() => rb ??= GetComponent<Rigidbody>();

    /// <summary>Readies the icicle where it is: it hangs a second, smoking, then falls.</summary>
    public void OnSpawn()
    {
        StopAllRoutines();
        if (rb is not null)
        {
            rb.BodyType = RigidbodyType.Kinematic;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0;
        }
        SetAlpha(1);
        Transform.Rotation = 0;
        if (harm is not null) harm.Tag = Constants.TAG_TRAP;
        isDisapearing = false;
        smokeParticle?.GetComponent<ParticleSystem>()?.Emit(8);
        StartRoutine(Helper.StartAction(() => { if (rb is not null) rb.BodyType = RigidbodyType.Dynamic; }, HANG));
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (isDisapearing || rb is not { IsKinematic: false }) return;
        if (harm is not null) harm.Tag = Constants.TAG_DEFAULT;
        isDisapearing = true;
        StartRoutine(FadeAway());
    }

    private IEnumerator<object?> FadeAway()
    {
        for (var t = 0f; t < FADE; t += Time.DeltaTime)
        {
            SetAlpha(1 - t / FADE);
            yield return null;
        }
        GameObject.SetActive(false);
    }

    private void SetAlpha(float a)
    {
        foreach (var look in looks)
        {
            var c = look.Color;
            look.Color = new Color(c.R, c.G, c.B, (byte)(255 * a));
            var o = look.Outline;
            look.Outline = new Color(o.R, o.G, o.B, (byte)(255 * a));
        }
    }
}

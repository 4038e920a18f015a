using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A cloud to stand on that, once the hero has touched it, melts away after <see cref="timeOut"/>
/// seconds, stays gone <see cref="timeIn"/> seconds, comes back, and so on for good.
/// </summary>
public sealed class Cloud : Component
{
    public const float FADE = 0.4f;

    public Collider? box;
    public ShapeRenderer[] looks = [];
    public float timeOut = 1.5f;
    public float timeIn = 2f;
    public bool begin;

    protected override void OnCreated() => box ??= GetComponent<Collider>();

    protected override void OnContactEnter(Contact contact)
    {
        if (begin || !contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) return;
        begin = true;
        StartRoutine(Cycle());
    }

    // One routine for good, its waits made once: a cycle in play allocates nothing of ours.
    private IEnumerator<object?> Cycle()
    {
        var melt = Wait.ForSeconds(timeOut);
        var away = Wait.ForSeconds(MathF.Max(0, timeIn - FADE));
        while (true)
        {
            yield return melt;
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_CLOUD_OUT);
            if (box is not null) box.Enabled = false;
            for (var t = 0f; t < FADE; t += Time.DeltaTime)
            {
                SetAlpha(MathHelper.Lerp(1, 0, t / FADE));
                yield return null;
            }
            SetAlpha(0);
            // A frame's pause where the fade used to be a routine of its own, which the cycle waited on.
            yield return null;
            yield return away;
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_CLOUD_IN);
            for (var t = 0f; t < FADE; t += Time.DeltaTime)
            {
                SetAlpha(MathHelper.Lerp(0, 1, t / FADE));
                yield return null;
            }
            SetAlpha(1);
            yield return null;
            if (box is not null) box.Enabled = true;
        }
    }

    private void SetAlpha(float a)
    {
        foreach (var look in looks)
        {
            var c = look.Color;
            look.Color = new Color(c.R, c.G, c.B, (byte)(255 * a));
            var o = look.Outline;
            if (o.A > 0 || a == 0) look.Outline = new Color(o.R, o.G, o.B, (byte)(255 * a));
        }
    }
}

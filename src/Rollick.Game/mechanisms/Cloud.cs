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

    private IEnumerator<object?> Cycle()
    {
        while (true)
        {
            yield return Wait.ForSeconds(timeOut);
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_CLOUD_OUT);
            if (box is not null) box.Enabled = false;
            yield return StartRoutine(Fade(1, 0));
            yield return Wait.ForSeconds(MathF.Max(0, timeIn - FADE));
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_CLOUD_IN);
            yield return StartRoutine(Fade(0, 1));
            if (box is not null) box.Enabled = true;
        }
    }

    private IEnumerator<object?> Fade(float from, float to)
    {
        for (var t = 0f; t < FADE; t += Time.DeltaTime)
        {
            SetAlpha(MathHelper.Lerp(from, to, t / FADE));
            yield return null;
        }
        SetAlpha(to);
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

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;

namespace Rollick.Development;

/// <summary>Lights up while any body is inside its trigger, with a spark burst and a chime as each one enters.</summary>
internal sealed class SamplerLightZone(ShapeRenderer look, ParticleSystem sparks) : Component
{
    private static readonly Color IDLE = new(255, 255, 255, 60);
    private static readonly Color LIT = new(255, 230, 90, 200);
    private int inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (inside++ == 0) Runtime.Tweens.Color(look, LIT, 0.15f);
        sparks.Restart();
        Runtime.Audio.PlaySound(SamplerScene.CHIME_SOUND, 0.6f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (--inside == 0) Runtime.Tweens.Color(look, IDLE, 0.4f);
    }
}

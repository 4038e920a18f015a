/*
 * Builds the particle effects of level play in code, so no effect needs an authored asset.
 * Register hands the builder methods to the runtime's assets under their template names. Each
 * builder makes a new object and gets its particle system from Burst, which writes a full set of
 * one-shot defaults, or from Stream, which turns such a burst into a looping flow. A builder's own
 * settings must come after that call, or the defaults overwrite them.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay;

/// <summary>The effect templates of level play: the coin burst, the ice shards, the landing dust, the death explosion and the boosters' glow.</summary>
public static class EffectTemplates
{
    public const string FX_IMPACT = "Fx/Impact";
    public const string FX_DEATH = "Fx/Death";
    public const string FX_DOUBLE_HEALTH = "Fx/DoubleHealth";
    public const string FX_DOUBLE_DAMAGE = "Fx/DoubleDamage";

    /// <summary>
    /// A name that already has a template keeps it, so a repeated call registers nothing twice. The
    /// builders are passed as delegates and are not run here.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        if (!assets.HasTemplate(MapLevel.FX_COINS)) assets.RegisterTemplate(MapLevel.FX_COINS, CoinBurst);
        if (!assets.HasTemplate(MapLevel.FX_BROKEN)) assets.RegisterTemplate(MapLevel.FX_BROKEN, IceShards);
        if (!assets.HasTemplate(FX_IMPACT)) assets.RegisterTemplate(FX_IMPACT, Impact);
        if (!assets.HasTemplate(FX_DEATH)) assets.RegisterTemplate(FX_DEATH, Death);
        if (!assets.HasTemplate(FX_DOUBLE_HEALTH)) assets.RegisterTemplate(FX_DOUBLE_HEALTH, DoubleHealth);
        if (!assets.HasTemplate(FX_DOUBLE_DAMAGE)) assets.RegisterTemplate(FX_DOUBLE_DAMAGE, DoubleDamage);
    }

    private static GameObject CoinBurst()
    {
        var o = new GameObject("fxCoins");
        var sparks = Burst(o, "fx/star", 10, 0.25f, new Color(255, 220, 90));
        sparks.SpeedMin = 1.5f;
        sparks.SpeedMax = 3f;
        // The last spark is gone well before this: emission lasts 0.1 s and a particle at most 0.9
        // s.
        o.AddComponent<FxLifetime>().seconds = 2f;
        return o;
    }

    private static GameObject IceShards()
    {
        var o = new GameObject("Broken");
        var shards = Burst(o, "fx/shard", 12, 0.3f, Color.White);
        shards.Gravity = new Vector2(0, -9.81f);
        // The solid fragments go 3 s after they are thrown; the used set stays out of the pool.
        Mechanisms.BrokenIce.AddTo(o);
        return o;
    }

    private static GameObject Impact()
    {
        var o = new GameObject("Impact");
        var dust = Burst(o, "fx/dust", 6, 0.3f, new Color(255, 255, 255, 200));
        dust.Direction = 90;
        dust.Spread = 70;
        dust.SpeedMin = 0.5f;
        dust.SpeedMax = 1.2f;
        dust.LifetimeMin = 0.3f;
        dust.LifetimeMax = 0.5f;
        // Enabling the object raises no dust; it waits for an explicit Emit, as in
        // GameController.PlayImpact, which passes the system's own Burst count, 6 here.
        dust.PlayOnEnable = false;
        return o;
    }

    private static GameObject Death()
    {
        var o = new GameObject("fxDeath");
        var boom = Burst(o, "fx/explosion", 1, 1.6f, Color.White);
        // One motionless particle with a fixed lifetime: the explosion stays in place and shrinks
        // from 1.6 to 0.48.
        boom.SpeedMin = boom.SpeedMax = 0;
        boom.LifetimeMin = boom.LifetimeMax = 0.6f;
        var smoke = Burst(o.Transform.GameObject, "fx/smoke", 8, 0.6f, new Color(255, 255, 255, 200));
        smoke.Spread = 180;
        // The dimmer records the start colours of the particle systems when it is created, so both
        // bursts must have theirs by then.
        o.AddComponent<FlashDimmer>();
        return o;
    }

    // Hearts rising across the view: six points a life.
    private static GameObject DoubleHealth()
    {
        var o = new GameObject("fx2Health");
        // At 9 hearts a second, each living 0.8 to 1.3 s, roughly 7 to 12 show at once.
        var hearts = Stream(o, "icon/life", 9, 0.55f, Color.White);
        hearts.Direction = 90;
        hearts.Spread = 30;
        hearts.SpeedMin = 1.5f;
        hearts.SpeedMax = 2.5f;
        hearts.EmitRadius = 1.2f;
        return o;
    }

    // Hot sparks circling the hero: stomps deal two.
    private static GameObject DoubleDamage()
    {
        var o = new GameObject("fx2Damage");
        var sparks = Stream(o, "fx/star", 16, 0.32f, new Color(255, 110, 60));
        sparks.SpeedMin = 0.8f;
        sparks.SpeedMax = 1.6f;
        sparks.EmitRadius = 0.5f;
        return o;
    }

    /// <summary>
    /// A stream loops until its object is switched off; GameController.ShowFor does that for the
    /// booster effects after 3 s.
    /// </summary>
    private static ParticleSystem Stream(GameObject o, string picture, float rate, float size, Color color)
    {
        // A burst count of 0 leaves the emission to Rate alone.
        var p = Burst(o, picture, 0, size, color);
        p.Rate = rate;
        p.Loop = true;
        p.Duration = 1f;
        p.LifetimeMin = 0.8f;
        p.LifetimeMax = 1.3f;
        p.EndColor = new Color(color.R, color.G, color.B, (byte)0);
        return p;
    }

    private static ParticleSystem Burst(GameObject o, string picture, int count, float size, Color color)
    {
        // The first system sits on the object itself; once that has a component, a further one
        // gets its own child, named after the picture.
        var holder = o.Components.Count == 0 ? o : LevelBuilder.Child(o, picture);
        var p = holder.AddComponent<ParticleSystem>();
        p.SortingLayer = Constants.LAYER.EFFECTS;
        p.Picture = picture;
        p.Burst = count;
        p.Rate = 0;
        p.Loop = false;
        p.Duration = 0.1f;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.9f;
        p.StartSize = size;
        p.EndSize = size * 0.3f;
        p.StartColor = color;
        p.Spread = 180;
        return p;
    }
}

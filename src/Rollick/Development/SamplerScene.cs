/*
 * Builds a demonstration scene entirely in code. Register ties Build to the scene name, and Build
 * calls one helper per exhibit, each creating objects and attaching components. The rain component
 * has to exist before Widgets runs, because the drop button, gravity slider and counter all work
 * on it. What happens over time is left to the Sampler components and the widget handlers; the
 * rest sets the starting layout.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Audio;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Scenes;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;

namespace Rollick.Development;

/// <summary>
/// The runtime's showcase (`--scene sampler`): bodies raining onto a slope and a motor-driven
/// hinge, a trigger that lights up while something is inside, particles, one tween per ease,
/// UI widgets and sounds. It uses nothing of the game.
/// </summary>
internal static class SamplerScene
{
    public const string NAME = "sampler";
    public const string BUMP_SOUND = "sampler/bump";
    public const string CHIME_SOUND = "sampler/chime";

    private static readonly Color INK = new(40, 30, 60);

    public static void Register(Runtime runtime) => runtime.Scenes.RegisterNamed(NAME, Build);

    public static void Build(Scene scene)
    {
        // Sounds come first, so both groups exist before SamplerBump or SamplerLightZone plays one
        // by name.
        RegisterSounds(scene.Runtime.Audio);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MAIN_TAG;
        camera.AddComponent(new Camera { Size = 4.5f, Background = new Color(126, 196, 240) });

        Solid(scene, "Ground", new Vector2(0, -4.2f), new Vector2(16.5f, 0.8f), 0, new Color(120, 200, 90));
        Solid(scene, "Slope", new Vector2(-5.2f, -1.6f), new Vector2(4.5f, 0.35f), -18, new Color(240, 190, 90));
        Solid(scene, "WallLeft", new Vector2(-8.1f, 0), new Vector2(0.3f, 9), 0, new Color(90, 150, 200));
        Solid(scene, "WallRight", new Vector2(8.1f, 0), new Vector2(0.3f, 9), 0, new Color(90, 150, 200));
        Hinge(scene);
        LightTrigger(scene);

        var rain = scene.CreateObject("Rain").AddComponent(new SamplerRain());
        Eases(scene);
        Widgets(scene, rain);
    }

    /// <summary>
    /// Gives the object a collider but no Rigidbody, unlike the plank and the raining bodies: it is
    /// scenery that nothing here moves.
    /// </summary>
    private static void Solid(Scene scene, string name, Vector2 at, Vector2 size, float degrees, Color color)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.Transform.LocalRotation = degrees;
        o.AddComponent(new BoxCollider { Size = size });
        // The corner radius is 40% of the shorter side, so the 16.5 by 0.8 ground gets 0.32. The
        // collider stays a plain box of the same size.
        o.AddComponent(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = size, CornerRadius = Math.Min(size.X, size.Y) * 0.4f, Color = color, Outline = INK, OutlineWidth = 0.06f });
    }

    // A plank on a motorised hinge, turning back and forth between its limits.
    private static void Hinge(Scene scene)
    {
        var plank = scene.CreateObject("HingePlank");
        plank.Transform.Position = new Vector2(1.6f, -1.4f);
        plank.AddComponent(new Rigidbody { Mass = 3 });
        plank.AddComponent(new BoxCollider { Size = new Vector2(3.2f, 0.3f) });
        plank.AddComponent(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = new Vector2(3.2f, 0.3f), CornerRadius = 0.12f, Color = new Color(200, 120, 255), Outline = INK, OutlineWidth = 0.05f });
        // The speed must not start at 0: SamplerHingeSwing only flips the sign of a positive or
        // negative MotorSpeed, so a zero would never turn round.
        var hinge = plank.AddComponent(new HingeJoint { UseMotor = true, MotorSpeed = 60, MaxMotorTorque = 400, UseLimits = true });
        // SamplerHingeSwing reverses the motor one degree inside these limits, at 34 and -34, so
        // moving them moves the turning points too.
        hinge.SetLimits(-35, 35);
        plank.AddComponent(new SamplerHingeSwing());

        var pin = scene.CreateObject("HingePin");
        // The pin is an object of its own, so it does not turn with the plank. It copies the
        // position, which must be set before this line.
        pin.Transform.Position = plank.Transform.Position;
        pin.AddComponent(new ShapeRenderer { Kind = ShapeKind.Circle, Radius = 0.14f, Color = Color.White, Outline = INK, OutlineWidth = 0.05f, SortingLayer = "Foreground" });
    }

    private static void LightTrigger(Scene scene)
    {
        var zone = scene.CreateObject("TriggerZone");
        zone.Transform.Position = new Vector2(5.4f, -3.1f);
        zone.AddComponent(new BoxCollider { Size = new Vector2(2.6f, 1.4f), IsTrigger = true });
        // The fill matches IDLE in SamplerLightZone, the colour the zone fades back to when the
        // last body leaves. Change both together, or the zone will look different after its first
        // use.
        var look = zone.AddComponent(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = new Vector2(2.6f, 1.4f), CornerRadius = 0.3f, Color = new Color(255, 255, 255, 60), Outline = new Color(255, 255, 255, 160), OutlineWidth = 0.05f, SortingLayer = "Background" });
        // With no rate, no loop and no play on enable, the emitter waits until SamplerLightZone
        // calls Restart, which it does for each body that enters.
        var sparks = zone.AddComponent(new ParticleSystem
        {
            Rate = 0, Burst = 18, Duration = 0.6f, Loop = false, PlayOnEnable = false,
            Shape = ParticleShape.Circle,
            LifetimeMin = 0.4f, LifetimeMax = 0.9f, SpeedMin = 1.5f, SpeedMax = 3.5f, Spread = 360,
            Gravity = new Vector2(0, -4), StartSize = 0.22f, EndSize = 0.02f,
            StartColor = new Color(255, 240, 120), EndColor = new Color(255, 120, 60, 0),
        });
        zone.AddComponent(new SamplerLightZone(look, sparks));
        var label = scene.CreateObject("TriggerLabel");
        label.Transform.Position = new Vector2(5.4f, -2.15f);
        label.AddComponent(new TextRenderer { Text = "trigger", Size = 0.32f, Color = Color.White, Outline = INK, OutlineWidth = 0.03f });
    }

    // One dot per ease, sliding between two marks.
    private static void Eases(Scene scene)
    {
        Ease[] eases = [Ease.Linear, Ease.InBack, Ease.OutBack, Ease.OutQuad, Ease.InCirc, Ease.Default];
        for (var i = 0; i < eases.Length; i++)
        {
            // Rows step down by 0.42 from 3.7, which puts the sixth at 1.6.
            var y = 3.7f - i * 0.42f;
            var label = scene.CreateObject($"Ease{eases[i]}Label");
            label.Transform.Position = new Vector2(-6.9f, y - 0.1f);
            label.AddComponent(new TextRenderer { Text = eases[i].ToString(), Size = 0.26f, Color = Color.White, Outline = INK, OutlineWidth = 0.03f, Align = TextAlign.Left });
            var dot = scene.CreateObject($"Ease{eases[i]}");
            // The dot starts on the same x that is passed below as fromX, so its first slide to
            // -1.6 covers the whole track. SamplerEaseDot takes the height from the transform, so
            // y is set only here.
            dot.Transform.Position = new Vector2(-5.2f, y);
            // The blend runs from 0 to 1 over six eases, i being 0 to 5. The divisor has to follow
            // the length of the list, and it must be a float, since whole-number division would
            // give 0 for the first five dots.
            dot.AddComponent(new ShapeRenderer { Kind = ShapeKind.Circle, Radius = 0.14f, Color = Color.Lerp(new Color(255, 110, 140), new Color(255, 220, 90), i / 5f), Outline = INK, OutlineWidth = 0.04f, SortingLayer = "Foreground" });
            dot.AddComponent(new SamplerEaseDot(eases[i], -5.2f, -1.6f));
        }
    }

    private static void Widgets(Scene scene, SamplerRain rain)
    {
        var root = scene.CreateObject("SamplerUi");
        root.AddComponent(new Canvas { SortingLayer = "UI" });
        var panel = scene.CreateObject("Panel", root.Transform);
        panel.AddComponent<UiRect>().Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(470, 430), new Vector2(1, 0));
        panel.AddComponent(new Image { Color = new Color(30, 34, 60, 210) });

        var title = Label(scene, panel, "Title", new Vector2(235, 50), "Runtime sampler", 42);
        title.Outline = INK;
        // Starts empty because SamplerRain.Update writes the text once it has the label as its
        // Counter.
        var count = Label(scene, panel, "Count", new Vector2(235, 110), "", 30);
        rain.Counter = count;

        var drop = Button(scene, panel, "DropClick", new Vector2(235, 190), "Drop ten");
        // Ten bodies at once still respect the cap: with 55 present, five are added and the other
        // five each push out the oldest.
        drop.Clicked += () => rain.Drop(10);

        var soundRow = scene.CreateObject("SoundToggle", panel.Transform);
        soundRow.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(60, 280), new Vector2(360, 56), new Vector2(0, 0.5f));
        var sound = soundRow.AddComponent<Toggle>();
        // Set before Changed has a listener, so this assignment does not touch the mixer.
        sound.IsOn = true;
        // The toggle means sound on and the mixer flag means muted, hence the inversion.
        sound.Changed += on => scene.Runtime.Audio.MixerMuted = !on;
        var soundLabel = Label(scene, soundRow, "Label", new Vector2(80, 0), "Sound", 32);
        soundLabel.Align = TextAlign.Left;
        // Label centres its text box on the given point; beside the toggle the text must begin at
        // a fixed left edge, so both the alignment and the placement are replaced.
        soundLabel.Rect.Place(Vector2.Zero, new Vector2(80, 0), new Vector2(260, 56), Vector2.Zero);

        var gravityLabel = Label(scene, panel, "GravityLabel", new Vector2(235, 340), "gravity 1.0", 28);
        var gravity = scene.CreateObject("GravitySlider", panel.Transform);
        gravity.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(235, 390), new Vector2(380, 32), new Vector2(0.5f));
        var slider = gravity.AddComponent<Slider>();
        // Half way matches the scale of 1 that SamplerRain starts with and the "gravity 1.0" text
        // above. No listener is attached yet, so those three starting values must be kept in step
        // by hand.
        slider.Value = 0.5f;
        slider.ValueChanged += v =>
        {
            // The slider value is doubled, so 0.75 gives a scale of 1.5; the label below repeats
            // the same sum.
            rain.GravityScale = v * 2;
            gravityLabel.Value = $"gravity {v * 2:0.0}";
        };
    }

    private static Button Button(Scene scene, GameObject parent, string name, Vector2 centre, string text)
    {
        var o = scene.CreateObject(name, parent.Transform);
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre, new Vector2(300, 76), new Vector2(0.5f));
        o.AddComponent(new Image { Color = new Color(90, 200, 110) });
        var button = o.AddComponent<Button>();
        // The label's centre is half of the 300 by 76 button, so it has to change with that size.
        Label(scene, o, "Label", new Vector2(150, 38), text, 34).Outline = INK;
        return button;
    }

    private static Text Label(Scene scene, GameObject parent, string name, Vector2 centre, string value, float size)
    {
        var o = scene.CreateObject(name, parent.Transform);
        var rect = o.AddComponent<UiRect>();
        // The box height follows the text size: size 30 gives a height of 42.
        rect.Place(Vector2.Zero, centre, new Vector2(440, size * 1.4f), new Vector2(0.5f));
        var text = o.AddComponent(new Text { Value = value, Size = size });
        return text;
    }

    private static void RegisterSounds(AudioSystem audio)
    {
        // A group already registered under the name is kept, so building the scene again neither
        // computes the tones nor registers them twice.
        if (audio.GetGroup(BUMP_SOUND) is null)
            audio.RegisterGroup(BUMP_SOUND, [Tone(220, 0.09f, 0.5f), Tone(262, 0.09f, 0.5f), Tone(196, 0.09f, 0.5f)], 0.6f);
        if (audio.GetGroup(CHIME_SOUND) is null)
            audio.RegisterGroup(CHIME_SOUND, [Tone(880, 0.35f, 0.45f), Tone(1047, 0.35f, 0.45f)], 0.7f);
    }

    // A plucked sine: fast attack, exponential decay, a little second harmonic.
    private static SoundClip Tone(float hz, float seconds, float peak)
    {
        // The cast drops any fraction of a sample, so a clip may be slightly shorter than asked.
        var n = (int)(SoundClip.DEFAULT_SAMPLE_RATE * seconds);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SoundClip.DEFAULT_SAMPLE_RATE;
            // The attack climbs from 0 to 1 in 1/400 of a second, which avoids a click at the
            // start. Dividing by seconds makes the decay fit the clip: at the end the factor is
            // about exp(-9), or 0.0001, whatever the length.
            var envelope = MathF.Min(1, t * 400) * MathF.Exp(-t * 9 / seconds);
            // The weights 0.8 and 0.2 add up to 1 and the envelope stays at or below 1, so a
            // sample cannot exceed peak.
            samples[i] = peak * envelope * (0.8f * MathF.Sin(MathF.Tau * hz * t) + 0.2f * MathF.Sin(MathF.Tau * 2 * hz * t));
        }
        return SoundClip.FromFloats(samples);
    }
}

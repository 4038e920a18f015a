/*
 * Maps a sound group's name to a variation count, a volume and a builder, and turns one variation
 * into levelled samples. GameSound calls Build for each variation from 0 up to the count, and
 * takes the volume when it registers the group. The builders keep no fields, which lets GameSound
 * run them for different groups in parallel. A new group needs an arm in Recipe as well as its
 * name in SoundNames.Groups, since an unknown name throws.
 */
using static Rollick.Game.Sound.Synth;

namespace Rollick.Game.Sound;

/// <summary>
/// Each sound group's recipe. Sounds that repeat often (coins, jumps, bounces, clicks, shots) have
/// two or three variations a few semitones or a different grain apart, so a run of them does not drone.
/// </summary>
internal static partial class SoundEffects
{
    /// <summary>
    /// GameSound also passes this to SoundClip.FromFloats, so that synthesis and playback agree; a
    /// mismatch would shift the pitch and length of the clips.
    /// </summary>
    public const int RATE = 44100;
    public const float PEAK = 0.85f;

    /// <summary>How many variations each group has, and the builder of variation v.</summary>
    public static (int Variations, float Volume, Func<int, float[]> Build) Recipe(string group) => group switch
    {
        "coin" => (3, 0.8f, Coin),
        "jump" => (3, 0.7f, Jump),
        "Bounce" => (2, 0.8f, Bounce),
        "hurt" => (2, 0.8f, Hurt),
        "dead" => (1, 0.9f, Dead),
        "box_drown" => (1, 0.9f, Drown),
        "water_splash" => (2, 0.8f, Splash),
        "teleport_in" => (1, 0.8f, v => Teleport(v, rising: true)),
        "teleport_out" => (1, 0.8f, v => Teleport(v, rising: false)),
        "Victory" => (1, 0.9f, Victory),
        "Yeah" => (2, 0.8f, Yeah),
        "ClickSound" => (2, 0.6f, Click),
        "tap_open" => (2, 0.7f, TapOpen),
        "tapremote" => (1, 0.7f, TapRemote),
        "GiftGreeting" => (1, 0.8f, GiftGreeting),
        "gift_box_open" => (1, 0.9f, GiftBoxOpen),
        "key_taken" => (1, 0.8f, KeyTaken),
        "checkpoint" => (1, 0.8f, Checkpoint),
        "rescue" => (1, 0.9f, Rescue),
        "red_button_light" => (1, 0.7f, RedButton),
        "axisControll" => (1, 0.7f, Lever),
        "laser" => (1, 0.45f, LaserHum),
        "laser_on" => (1, 0.7f, v => Zap(v, rising: true)),
        "laser_off" => (1, 0.7f, v => Zap(v, rising: false)),
        "saw" => (1, 0.5f, Saw),
        "bullet" => (2, 0.6f, Bullet),
        "enemishoot" => (2, 0.7f, EnemyShoot),
        "boss_damage" => (2, 0.9f, BossDamage),
        "boss_grrr" => (1, 0.9f, BossGrowl),
        "boss_jump" => (1, 0.9f, BossJump),
        "cloudin" => (1, 0.6f, v => Puff(v, rising: true)),
        "cloudout" => (1, 0.6f, v => Puff(v, rising: false)),
        "wheel_sound" => (3, 0.6f, WheelTick),
        "wheel" => (1, 0.8f, WheelSpin),
        "enemy_blast" => (2, 0.9f, Blast),
        "enemy_fuse" => (1, 0.35f, FuseHiss),
        "boss_thump" => (1, 1f, BossThump),
        "boss_snore" => (1, 0.6f, BossSnore),
        "boss_warning" => (1, 0.7f, BossWarning),
        "boss_roar" => (1, 0.9f, BossRoar),
        _ => throw new ArgumentException($"no sound recipe for the group \"{group}\"", nameof(group)),
    };

    /// <summary>Builds one variation and levels it: every clip peaks at <see cref="PEAK"/>.</summary>
    public static float[] Build(string group, int variation)
    {
        // Levelling waits until the builder is done, because summed layers can pass 1: Drown
        // starts a noise at 1.2 with a sine at 0.6 on top. The balance between groups is then left
        // to Recipe's volume.
        var samples = Recipe(group).Build(variation);
        Normalize(samples, PEAK);
        return samples;
    }

    private static float[] Coin(int v)
    {
        var b = Buffer(0.55f, RATE);
        // Variations raise the root by 0, 2 or 4 semitones; the second note, five semitones up, is
        // derived from it and moves along.
        var root = Semitones(Note(83), v * 2);
        Bell(b, RATE, 0f, 0.12f, root, 0.5f, 2f, 1.2f);
        Tone(b, RATE, 0f, 0.1f, root, root, Wave.Square, 0.18f, 0.001f, 0.5f);
        Bell(b, RATE, 0.07f, 0.45f, Semitones(root, 5), 0.6f, 2f, 1.2f);
        Tone(b, RATE, 0.07f, 0.3f, Semitones(root, 5), Semitones(root, 5), Wave.Square, 0.15f, 0.001f, 0.35f);
        Echo(b, RATE, 0.09f, 0.3f, 0.35f);
        return b;
    }

    private static float[] Jump(int v)
    {
        var b = Buffer(0.26f, RATE);
        // Starts at 260, 275.6 or 291.2 Hz. Both layers climb by the same factor of 2.8, so the
        // triangle stays an octave below the square throughout.
        var from = 260f * (1f + v * 0.06f);
        Tone(b, RATE, 0f, 0.22f, from, from * 2.8f, Wave.Square, 0.5f, 0.004f, 0.6f, vibratoHz: 30f, vibratoDepth: 0.03f);
        Tone(b, RATE, 0f, 0.22f, from * 0.5f, from * 1.4f, Wave.Triangle, 0.4f, 0.004f, 0.6f);
        return b;
    }

    private static float[] Bounce(int v)
    {
        var b = Buffer(0.45f, RATE);
        var f = 170f * (v == 0 ? 1f : 1.12f);
        Tone(b, RATE, 0f, 0.42f, f, f * 2.4f, Wave.Sine, 0.8f, 0.003f, 0.5f, vibratoHz: 14f, vibratoDepth: 0.12f);
        Tone(b, RATE, 0f, 0.3f, f * 2f, f * 4f, Wave.Triangle, 0.2f, 0.003f, 0.4f, vibratoHz: 14f, vibratoDepth: 0.12f);
        return b;
    }

    private static float[] Hurt(int v)
    {
        var b = Buffer(0.32f, RATE);
        var f = v == 0 ? 440f : 400f;
        Tone(b, RATE, 0f, 0.28f, f, f * 0.5f, Wave.Triangle, 0.7f, 0.004f, 0.5f, vibratoHz: 22f, vibratoDepth: 0.04f);
        Noise(b, RATE, 0f, 0.12f, 0.5f, 1200f, 500f, (uint)(11 + v), bandPass: false, decay: 0.4f);
        return b;
    }

    private static float[] Dead(int v)
    {
        var b = Buffer(1.2f, RATE);
        int[] notes = [76, 72, 69];
        for (var i = 0; i < notes.Length; i++)
            Tone(b, RATE, i * 0.18f, 0.2f, Note(notes[i]), Note(notes[i]), Wave.Square, 0.35f, 0.005f, 0.8f);
        // The slide down an octave (64 to 52) enters at 3 * 0.18 = 0.54 s, where a fourth step
        // would fall, so it has to move if the spacing of the steps changes.
        Tone(b, RATE, 0.54f, 0.6f, Note(64), Note(52), Wave.Square, 0.35f, 0.005f, 0.9f, vibratoHz: 6f, vibratoDepth: 0.03f);
        Reverb(b, RATE, 0.25f, 0.8f);
        return b;
    }

    private static float[] Drown(int v)
    {
        var b = Buffer(1.1f, RATE);
        Noise(b, RATE, 0f, 0.5f, 1.2f, 2500f, 300f, 21u, bandPass: true, resonance: 0.2f, decay: 0.35f);
        Tone(b, RATE, 0f, 0.25f, 160f, 60f, Wave.Sine, 0.6f, 0.002f, 0.4f);
        var dice = new NoiseSource(5u);
        for (var i = 0; i < 9; i++)
        {
            // The jitter of up to 0.04 s is less than the 0.09 s spacing, so the bubbles stay in
            // order, and the last ends by 0.96 + 0.06 = 1.02 s, inside the 1.1 s buffer. Both
            // draws come from one seeded sequence, so swapping them changes the sound.
            var at = 0.2f + i * 0.09f + dice.Range(0f, 0.04f);
            var f = dice.Range(350f, 700f);
            Tone(b, RATE, at, 0.06f, f, f * 2.2f, Wave.Sine, 0.35f * (1f - i / 10f), 0.002f, 0.6f);
        }
        return b;
    }

    private static float[] Splash(int v)
    {
        var b = Buffer(0.6f, RATE);
        Noise(b, RATE, 0f, 0.45f, 1.2f, 3500f + v * 600f, 600f, (uint)(31 + v), bandPass: true, resonance: 0.15f, decay: 0.3f);
        var dice = new NoiseSource((uint)(9 + v));
        for (var i = 0; i < 4; i++)
        {
            var f = dice.Range(500f, 900f);
            Tone(b, RATE, 0.1f + i * 0.07f, 0.05f, f, f * 1.8f, Wave.Sine, 0.25f, 0.002f, 0.6f);
        }
        return b;
    }

    private static float[] Teleport(int v, bool rising)
    {
        var b = Buffer(0.7f, RATE);
        var (lo, hi) = (300f, 6000f);
        // The noise sweep simply swaps its ends with the direction, but the sine does not mirror:
        // it rises from 400 to 1600 Hz and falls from 1600 to 300 Hz.
        Noise(b, RATE, 0f, 0.65f, 1.0f, rising ? lo : hi, rising ? hi : lo, rising ? 41u : 43u, bandPass: true, resonance: 0.7f, attack: 0.15f, decay: 0.6f);
        Tone(b, RATE, 0.05f, 0.6f, rising ? 400f : 1600f, rising ? 1600f : 300f, Wave.Sine, 0.3f, 0.1f, 0.6f, vibratoHz: 18f, vibratoDepth: 0.05f);
        Echo(b, RATE, 0.07f, 0.35f, 0.4f);
        return b;
    }
}

/*
 * Synthesizes fanfares, taps, machine noises and boss sounds purely from code. Recipe picks a
 * builder by group name, and Build runs it with a variation number and levels the result, so the
 * amplitudes here only balance the layers within one clip. A builder makes a fresh buffer, mixes
 * tones, bells and noise into it at offsets in seconds, and applies any echo or reverb last so
 * that it covers all the layers. Noise seeds are fixed, which keeps a clip the same from run to
 * run.
 */
using System.Runtime.CompilerServices;
using static Rollick.Game.Sound.Synth;

namespace Rollick.Game.Sound;

// Rewards, UI, mechanisms and bosses.
internal static partial class SoundEffects
{
    private static float[] Victory(int v)
    {
        var b = Buffer(2.2f, RATE);
        // The run's notes start 0.13 s apart and last 0.16 s, so the fourth ends at 0.39 + 0.16 =
        // 0.55 s, just as the chord, snare and kick enter. The chord stacks the same notes at 0.22
        // each instead of 0.4, since they sum, and ends at 1.85 s, which leaves 0.35 s of buffer
        // for the reverb's tail.
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++) Brass(b, i * 0.13f, 0.16f, Note(run[i]), 0.4f);
        foreach (var n in new[] { 72, 76, 79, 84 }) Brass(b, 0.55f, 1.3f, Note(n), 0.22f);
        Snare(b, RATE, 0.55f, 0.4f, 3u);
        Kick(b, RATE, 0.55f, 0.6f);
        for (var i = 0; i < 6; i++) Bell(b, RATE, 0.6f + i * 0.09f, 0.5f, Note(96 + (i % 3) * 4), 0.12f, 3.5f, 1.5f);
        Reverb(b, RATE, 0.3f, 1.2f);
        return b;
    }

    private static void Brass(float[] b, float start, float length, float f, float amplitude)
    {
        Tone(b, RATE, start, length, f, f, Wave.Saw, amplitude, 0.03f, 2f, vibratoHz: 5.5f, vibratoDepth: 0.006f);
        Tone(b, RATE, start, length, f * 0.5f, f * 0.5f, Wave.Square, amplitude * 0.4f, 0.03f, 2f);
    }

    private static float[] Yeah(int v)
    {
        var b = Buffer(0.6f, RATE);
        var f = v == 0 ? 260f : 300f;
        // Two formant bands on a rising buzz: a cheer more than a word.
        var voice = Buffer(0.55f, RATE);
        // The raw buzz goes into its own buffer, so it is heard only through the formant bands
        // that are added to b.
        Tone(voice, RATE, 0f, 0.55f, f, f * 1.5f, Wave.Saw, 0.8f, 0.03f, 1.2f, vibratoHz: 6f, vibratoDepth: 0.02f);
        Formant(voice, b, 700f, 0.35f);
        Formant(voice, b, 1200f, 0.25f);
        Formant(voice, b, 2600f, 0.1f);
        Bell(b, RATE, 0.3f, 0.3f, Note(100), 0.1f);
        return b;
    }

    /// <summary>
    /// A state-variable band-pass filter: low and band carry over from sample to sample, and the
    /// band around centre is added to what the target already holds, so several calls stack. The
    /// 0.25 is the damping; a smaller value gives a narrower, more ringing band. The attribute has
    /// the JIT optimize this per-sample loop fully from the first call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Formant(float[] source, float[] into, float centre, float gain)
    {
        float low = 0f, band = 0f;
        // Tuning coefficient: 700 Hz gives 2 * sin(pi * 700 / 44100), about 0.1, and 2600 Hz about
        // 0.37. This form of filter turns unstable at high centres, so keep them well below RATE /
        // 6.
        var f = 2f * MathF.Sin(MathF.PI * centre / RATE);
        for (var i = 0; i < source.Length && i < into.Length; i++)
        {
            // The order matters: low uses the previous sample's band, high uses the new low, and
            // band the new high.
            low += f * band;
            var high = source[i] - low - 0.25f * band;
            band += f * high;
            into[i] += band * gain;
        }
    }

    private static float[] Click(int v)
    {
        var b = Buffer(0.06f, RATE);
        Tone(b, RATE, 0f, 0.05f, v == 0 ? 1800f : 1500f, 900f, Wave.Sine, 0.8f, 0.0005f, 0.25f);
        Noise(b, RATE, 0f, 0.012f, 0.5f, 6000f, 4000f, (uint)(51 + v));
        return b;
    }

    private static float[] TapOpen(int v)
    {
        var b = Buffer(0.14f, RATE);
        var f = v == 0 ? 500f : 560f;
        Tone(b, RATE, 0f, 0.12f, f, f * 2.5f, Wave.Sine, 0.8f, 0.002f, 0.5f);
        return b;
    }

    private static float[] TapRemote(int v)
    {
        var b = Buffer(0.25f, RATE);
        Tone(b, RATE, 0f, 0.08f, 880f, 880f, Wave.Square, 0.4f, 0.002f, 2f);
        // A fifth above the first beep (880 * 1.5 = 1320 Hz), after a gap of 0.02 s.
        Tone(b, RATE, 0.1f, 0.12f, 1320f, 1320f, Wave.Square, 0.4f, 0.002f, 1f);
        return b;
    }

    private static float[] GiftGreeting(int v)
    {
        var b = Buffer(1.4f, RATE);
        int[] notes = [79, 84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++) Bell(b, RATE, i * 0.1f, 0.8f, Note(notes[i]), 0.35f, 2f, 1.5f);
        Tone(b, RATE, 0.5f, 0.7f, Note(84), Note(84), Wave.Triangle, 0.3f, 0.02f, 1f, vibratoHz: 6f, vibratoDepth: 0.01f);
        Reverb(b, RATE, 0.3f, 1f);
        return b;
    }

    private static float[] GiftBoxOpen(int v)
    {
        var b = Buffer(1.2f, RATE);
        Noise(b, RATE, 0f, 0.35f, 0.8f, 400f, 5000f, 61u, bandPass: true, resonance: 0.6f, attack: 0.1f, decay: 0.8f);
        // The pop enters at 0.33 s, just before the rising noise ends at 0.35 s, so no gap opens
        // between them.
        Tone(b, RATE, 0.33f, 0.1f, 300f, 900f, Wave.Sine, 0.7f, 0.002f, 0.5f);
        int[] sparkle = [88, 91, 96, 100, 103];
        for (var i = 0; i < sparkle.Length; i++) Bell(b, RATE, 0.4f + i * 0.07f, 0.6f, Note(sparkle[i]), 0.25f, 3.5f, 1.5f);
        Reverb(b, RATE, 0.3f, 1f);
        return b;
    }

    private static float[] KeyTaken(int v)
    {
        var b = Buffer(0.8f, RATE);
        Bell(b, RATE, 0f, 0.5f, Note(88), 0.5f, 1.41f, 2f);
        Bell(b, RATE, 0.08f, 0.6f, Note(95), 0.45f, 1.41f, 2f);
        Bell(b, RATE, 0.16f, 0.6f, Note(100), 0.3f, 3.5f, 1.5f);
        Echo(b, RATE, 0.11f, 0.3f, 0.3f);
        return b;
    }

    private static float[] Checkpoint(int v)
    {
        var b = Buffer(1.0f, RATE);
        Tone(b, RATE, 0f, 0.15f, Note(79), Note(79), Wave.Square, 0.3f, 0.003f, 1f);
        Tone(b, RATE, 0.14f, 0.5f, Note(86), Note(86), Wave.Square, 0.3f, 0.003f, 0.6f, vibratoHz: 6f, vibratoDepth: 0.01f);
        Bell(b, RATE, 0.14f, 0.7f, Note(98), 0.25f, 3.5f, 1.5f);
        Reverb(b, RATE, 0.25f, 0.8f);
        return b;
    }

    private static float[] Rescue(int v)
    {
        var b = Buffer(1.5f, RATE);
        Noise(b, RATE, 0f, 0.2f, 0.6f, 3000f, 1500f, 71u, bandPass: true, resonance: 0.4f);
        for (var i = 0; i < 5; i++) Synth.Clank(b, RATE, i * 0.035f, 900f + i * 80f, 0.15f, (uint)(80 + i));
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++) Tone(b, RATE, 0.25f + i * 0.1f, 0.4f, Note(notes[i]), Note(notes[i]), Wave.Triangle, 0.4f, 0.005f, 0.8f);
        Bell(b, RATE, 0.75f, 0.7f, Note(96), 0.3f);
        Reverb(b, RATE, 0.3f, 1f);
        return b;
    }

    private static float[] RedButton(int v)
    {
        var b = Buffer(0.35f, RATE);
        Noise(b, RATE, 0f, 0.03f, 0.8f, 2500f, 1000f, 91u);
        Tone(b, RATE, 0.03f, 0.28f, 440f, 440f, Wave.Square, 0.35f, 0.003f, 0.8f);
        Tone(b, RATE, 0.03f, 0.28f, 660f, 660f, Wave.Sine, 0.2f, 0.003f, 0.8f);
        return b;
    }

    private static float[] Lever(int v)
    {
        var b = Buffer(0.45f, RATE);
        Tone(b, RATE, 0f, 0.15f, 120f, 60f, Wave.Sine, 0.8f, 0.001f, 0.4f);
        for (var i = 0; i < 4; i++) Synth.Clank(b, RATE, 0.05f + i * 0.06f, 1400f - i * 100f, 0.25f, (uint)(100 + i));
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] LaserHum(int v)
    {
        // One second that loops: whole cycles of every partial, no fade inside.
        var b = Buffer(1f, RATE);
        // The frequencies are whole numbers of hertz (8, 55, 110, 220, 880), so each sine ends the
        // second where it began. A partial at 110.25 Hz would end a quarter cycle on, at its peak,
        // and click as the loop jumped back to zero.
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)RATE;
            var tremolo = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 8f * t);
            b[i] = (MathF.Sin(MathF.Tau * 110f * t) * 0.5f + MathF.Sin(MathF.Tau * 220f * t + MathF.Sin(MathF.Tau * 55f * t) * 2f) * 0.3f
                + MathF.Sin(MathF.Tau * 880f * t) * 0.08f) * tremolo;
        }
        return b;
    }

    private static float[] Zap(int v, bool rising)
    {
        var b = Buffer(0.4f, RATE);
        // Rising sweeps the saw from 180 to 1400 Hz, falling from 1400 to 140 Hz; the sine below
        // keeps an octave above it in both directions.
        Tone(b, RATE, 0f, 0.36f, rising ? 180f : 1400f, rising ? 1400f : 140f, Wave.Saw, 0.5f, 0.003f, rising ? 1.5f : 0.5f, vibratoHz: 40f, vibratoDepth: 0.08f);
        Tone(b, RATE, 0f, 0.36f, rising ? 360f : 2800f, rising ? 2800f : 280f, Wave.Sine, 0.2f, 0.003f, 0.6f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Saw(int v)
    {
        var b = Buffer(1f, RATE);
        // A mutable struct that advances with each Next, so it has to stay one local variable; a
        // copy would replay the same samples.
        var noise = new NoiseSource(111u);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)RATE;
            var whirr = MathF.Sin(MathF.Tau * 180f * t + MathF.Sin(MathF.Tau * 360f * t) * 3f);
            // The sines at 30, 180 and 360 Hz complete whole cycles in the one-second buffer, so
            // the tonal part loops without a jump. The noise has no period, but it leaps from
            // sample to sample anyway, so its seam does not stand out.
            var grind = noise.Next() * (0.5f + 0.5f * MathF.Sin(MathF.Tau * 30f * t));
            b[i] = whirr * 0.5f + grind * 0.25f;
        }
        return b;
    }

    private static float[] Bullet(int v)
    {
        var b = Buffer(0.18f, RATE);
        var f = v == 0 ? 1300f : 1150f;
        Tone(b, RATE, 0f, 0.16f, f, f * 0.25f, Wave.Square, 0.6f, 0.001f, 0.5f);
        return b;
    }

    private static float[] EnemyShoot(int v)
    {
        var b = Buffer(0.3f, RATE);
        var f = v == 0 ? 320f : 280f;
        Tone(b, RATE, 0f, 0.25f, f, f * 0.28f, Wave.Sine, 0.8f, 0.001f, 0.4f);
        Noise(b, RATE, 0f, 0.1f, 0.6f, 1500f, 400f, (uint)(121 + v), bandPass: false);
        return b;
    }

    private static float[] BossDamage(int v)
    {
        var b = Buffer(0.4f, RATE);
        Tone(b, RATE, 0f, 0.3f, 160f - v * 15f, 50f, Wave.Sine, 0.9f, 0.001f, 0.4f);
        Noise(b, RATE, 0f, 0.2f, 0.9f, 2000f, 500f, (uint)(131 + v), bandPass: true, resonance: 0.2f, decay: 0.3f);
        Synth.Clank(b, RATE, 0f, 700f + v * 90f, 0.3f, (uint)(133 + v));
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BossGrowl(int v)
    {
        var b = Buffer(1.1f, RATE);
        var noise = new NoiseSource(141u);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)RATE;
            var f = 70f + 15f * MathF.Sin(MathF.Tau * 3f * t);
            // Phase is summed in cycles because f swings between 55 and 85 Hz; computing the sine
            // from f * t instead would bend the pitch further and further as t grows.
            phase += f / RATE;
            // Fades in over 0.1 s and out over the last 0.3 s: at t = 0.95 the factor is 0.15 /
            // 0.3 = 0.5. The 1.1 has to match the buffer's length, since past it the factor turns
            // negative and the growl would swell again.
            var env = MathF.Min(1f, t / 0.1f) * MathF.Min(1f, (1.1f - t) / 0.3f);
            var rough = 0.6f + 0.4f * MathF.Sin(MathF.Tau * 13f * t);
            // Tanh squeezes the two sines, which can sum to nearly 4, to within 1, and this
            // distortion gives the growl its harmonics. The factor 2.01 instead of 2 lets the
            // upper sine drift against the lower one.
            b[i] = (MathF.Tanh(MathF.Sin(MathF.Tau * phase) * 3f + MathF.Sin(MathF.Tau * phase * 2.01f)) * 0.6f + noise.Next() * 0.2f) * rough * env;
        }
        return b;
    }

    private static float[] BossJump(int v)
    {
        var b = Buffer(0.8f, RATE);
        Noise(b, RATE, 0f, 0.35f, 0.9f, 3000f, 300f, 151u, bandPass: true, resonance: 0.5f, attack: 0.05f, decay: 0.7f);
        Tone(b, RATE, 0.3f, 0.45f, 100f, 38f, Wave.Sine, 1f, 0.001f, 0.45f);
        Noise(b, RATE, 0.3f, 0.2f, 0.6f, 800f, 200f, 153u, bandPass: false);
        return b;
    }

    // A heavy landing: a sine dropping from 90 to 30 Hz under a burst of low grit.
    private static float[] BossThump(int v)
    {
        var b = Buffer(0.7f, RATE);
        Tone(b, RATE, 0f, 0.6f, 90f, 30f, Wave.Sine, 1f, 0.002f, 0.55f);
        Noise(b, RATE, 0f, 0.35f, 0.7f, 500f, 120f, 171u, bandPass: false, attack: 0.002f, decay: 0.3f);
        return b;
    }

    // A drowsy snore: a slow, rough breath in and a whistle out.
    private static float[] BossSnore(int v)
    {
        var b = Buffer(1.4f, RATE);
        Noise(b, RATE, 0f, 0.8f, 0.8f, 180f, 420f, 181u, bandPass: true, resonance: 0.6f, attack: 0.5f, decay: 0.3f);
        Tone(b, RATE, 0.85f, 0.5f, 900f, 600f, Wave.Sine, 0.25f, 0.1f, 0.3f);
        return b;
    }

    private static float[] Puff(int v, bool rising)
    {
        var b = Buffer(0.45f, RATE);
        Noise(b, RATE, 0f, 0.42f, 1.2f, rising ? 300f : 2200f, rising ? 2200f : 300f, rising ? 161u : 163u, bandPass: false, attack: 0.08f, decay: 0.5f);
        return b;
    }

    private static float[] WheelTick(int v)
    {
        var b = Buffer(0.06f, RATE);
        // Three semitones per variation: 1200, about 1427 and about 1697 Hz.
        var f = Semitones(1200f, v * 3);
        Tone(b, RATE, 0f, 0.05f, f, f * 0.8f, Wave.Triangle, 0.7f, 0.0005f, 0.3f);
        Noise(b, RATE, 0f, 0.01f, 0.5f, 5000f, 3000f, (uint)(171 + v));
        return b;
    }

    private static float[] WheelSpin(int v)
    {
        var b = Buffer(2.4f, RATE);
        var t = 0f;
        var gap = 0.05f;
        var step = 0;
        // Each gap is 6 % longer than the one before, so the wheel seems to slow down: 21 ticks,
        // with gaps from 0.05 s to about 0.15 s. The last tick starts near 1.84 s and is over
        // before the bells at 1.95 s, which run to the end of the buffer.
        while (t < 1.9f)
        {
            Tone(b, RATE, t, 0.04f, 1400f + (step % 2) * 200f, 1100f, Wave.Triangle, 0.5f, 0.0005f, 0.3f);
            t += gap;
            gap *= 1.06f;
            step++;
        }
        Bell(b, RATE, 1.95f, 0.45f, Note(91), 0.5f, 2f, 1.5f);
        Bell(b, RATE, 1.95f, 0.45f, Note(96), 0.3f, 2f, 1.5f);
        return b;
    }
}

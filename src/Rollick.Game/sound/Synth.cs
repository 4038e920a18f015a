using System.Runtime.CompilerServices;

namespace Rollick.Game.Sound;

/// <summary>
/// The synthesizer's voices and effects, all adding into a float buffer at a sample rate: tones with
/// pitch glides and vibrato, FM bells and plucks, filtered noise, drums, echo and a small reverb.
/// Every voice fades in and out over a few milliseconds, so nothing clicks.
/// </summary>
internal static partial class Synth
{
    private const float TAU = MathF.PI * 2f;
    private const float EDGE_SECONDS = 0.004f;

    public static float[] Buffer(float seconds, int rate) => new float[Math.Max(1, (int)(seconds * rate))];

    public static float Semitones(float frequency, float semitones) => frequency * MathF.Pow(2f, semitones / 12f);

    /// <summary>The frequency of a MIDI note number (69 is A 440).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// A tone from <paramref name="from"/> Hz gliding exponentially to <paramref name="to"/> Hz, with an
    /// attack, an exponential decay (<paramref name="decay"/> is the fraction of the length after which it
    /// has fallen to a third; large values hold) and an optional vibrato.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(float[] buffer, int rate, float start, float length, float from, float to, Wave wave, float amplitude,
        float attack = 0.005f, float decay = 0.5f, float vibratoHz = 0f, float vibratoDepth = 0f, float pulseWidth = 0.5f)
    {
        var first = (int)(start * rate);
        var count = Math.Min((int)(length * rate), buffer.Length - first);
        if (count <= 0 || first < 0) return;
        var phase = 0f;
        var ratio = to / from;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var p = i / (float)count;
            var f = ratio == 1f ? from : from * MathF.Pow(ratio, p);
            if (vibratoDepth > 0f) f *= 1f + vibratoDepth * MathF.Sin(TAU * vibratoHz * t);
            phase += f / rate;
            phase -= MathF.Floor(phase);
            buffer[first + i] += Oscillator(wave, phase, pulseWidth) * amplitude * Envelope(t, length, attack, decay);
        }
    }

    /// <summary>An FM bell: a sine carrier bent by a sine modulator whose depth dies away faster than the note.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(float[] buffer, int rate, float start, float length, float frequency, float amplitude, float ratio = 3.5f, float index = 2.5f)
    {
        var first = (int)(start * rate);
        var count = Math.Min((int)(length * rate), buffer.Length - first);
        if (count <= 0 || first < 0) return;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var modulator = MathF.Sin(TAU * frequency * ratio * t) * index * MathF.Exp(-t * 6f / length);
            buffer[first + i] += MathF.Sin(TAU * frequency * t + modulator) * amplitude * Envelope(t, length, 0.002f, 0.35f);
        }
    }

    /// <summary>A plucked string or marimba: FM with a 1:1 (or given) modulator that closes quickly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(float[] buffer, int rate, float start, float length, float frequency, float amplitude, float ratio = 1f, float index = 3f, float decay = 0.3f)
    {
        var first = (int)(start * rate);
        var count = Math.Min((int)(length * rate), buffer.Length - first);
        if (count <= 0 || first < 0) return;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var modulator = MathF.Sin(TAU * frequency * ratio * t) * index * MathF.Exp(-t * 18f);
            buffer[first + i] += MathF.Sin(TAU * frequency * t + modulator) * amplitude * Envelope(t, length, 0.002f, decay);
        }
    }

    /// <summary>
    /// Noise through a resonant band-pass (or low-pass) whose centre sweeps from one frequency to another:
    /// whooshes, splashes, puffs and snares.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(float[] buffer, int rate, float start, float length, float amplitude, float fromHz, float toHz, uint seed,
        bool bandPass = true, float resonance = 0.5f, float attack = 0.005f, float decay = 0.5f)
    {
        var first = (int)(start * rate);
        var count = Math.Min((int)(length * rate), buffer.Length - first);
        if (count <= 0 || first < 0) return;
        var noise = new NoiseSource(seed);
        float low = 0f, band = 0f;
        var damping = Math.Clamp(1f - resonance, 0.05f, 1.9f) * 2f;
        // The cutoff sweeps exponentially: one multiplication a sample, the coefficient refreshed every 16.
        var sweep = MathF.Pow(toHz / fromHz, 1f / count);
        var cutoff = fromHz;
        var f = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            cutoff *= sweep;
            // The state-variable filter is only stable while f stays well below 2 - damping.
            if ((i & 15) == 0) f = Math.Min(2f * MathF.Sin(MathF.PI * Math.Min(cutoff, rate * 0.2f) / rate), (2f - damping) * 0.8f);
            var x = noise.Next();
            low += f * band;
            var high = x - low - damping * band;
            band += f * high;
            var y = bandPass ? band : low;
            buffer[first + i] += y * amplitude * Envelope(t, length, attack, decay);
        }
    }

    public static void Kick(float[] buffer, int rate, float start, float amplitude)
    {
        Tone(buffer, rate, start, 0.28f, 140f, 42f, Wave.Sine, amplitude, 0.001f, 0.35f);
        Noise(buffer, rate, start, 0.02f, amplitude * 0.4f, 3000f, 1200f, 7u, bandPass: false);
    }

    public static void Snare(float[] buffer, int rate, float start, float amplitude, uint seed)
    {
        Noise(buffer, rate, start, 0.18f, amplitude * 1.4f, 5000f, 2500f, seed, bandPass: true, resonance: 0.1f, decay: 0.3f);
        Tone(buffer, rate, start, 0.1f, 220f, 160f, Wave.Triangle, amplitude * 0.5f, 0.001f, 0.3f);
    }

    public static void Hat(float[] buffer, int rate, float start, float amplitude, uint seed, float length = 0.05f)
    {
        Noise(buffer, rate, start, length, amplitude, 9000f, 8000f, seed, bandPass: true, resonance: 0.3f, attack: 0.001f, decay: 0.3f);
    }

    public static void Tom(float[] buffer, int rate, float start, float frequency, float amplitude)
    {
        Tone(buffer, rate, start, 0.3f, frequency * 1.6f, frequency, Wave.Sine, amplitude, 0.001f, 0.35f);
    }

    /// <summary>A metallic clank: inharmonic FM with a short noise strike (the factory's percussion).</summary>
    public static void Clank(float[] buffer, int rate, float start, float frequency, float amplitude, uint seed)
    {
        Bell(buffer, rate, start, 0.25f, frequency, amplitude, 1.41f, 4f);
        Noise(buffer, rate, start, 0.03f, amplitude * 0.8f, 4000f, 2000f, seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Oscillator(Wave wave, float phase, float pulseWidth) => wave switch
    {
        Wave.Sine => MathF.Sin(TAU * phase),
        Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        // Square and saw are softened a little at their steps so they buzz without harsh aliasing.
        Wave.Square => MathF.Tanh(MathF.Sin(TAU * phase) * 4f) * 0.8f,
        Wave.Saw => SoftSaw(phase),
        _ => phase < pulseWidth ? 0.7f : -0.7f,
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SoftSaw(float phase)
    {
        var s = 0f;
        for (var k = 1; k <= 4; k++) s += MathF.Sin(TAU * phase * k) / k;
        return s * 0.6f;
    }

    /// <summary>Attack ramp, exponential decay, and a short fade at the very end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Envelope(float t, float length, float attack, float decay)
    {
        var a = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        var d = MathF.Exp(-t / Math.Max(0.0001f, decay * length));
        var end = Math.Min(1f, (length - t) / EDGE_SECONDS);
        return a * d * Math.Max(0f, end);
    }
}

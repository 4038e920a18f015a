using System.Runtime.CompilerServices;
using Rollick.Engine.Audio;
using static Rollick.Game.Sound.Synth;

namespace Rollick.Game.Sound;

/// <summary>
/// Writes and plays a tune from its style: chords, bass, drums and a melody made of chord tones on the
/// strong beats and steps of the scale between them. Each section's melody comes from its own seed, so
/// a section sounds the same each time it returns, which is what makes it a tune. The loop is seamless:
/// notes and reverb that run past the end are folded onto the start.
/// </summary>
internal static class TuneComposer
{
    public const int RATE = 22050;
    public const float PEAK = 0.8f;

    // Eighth-note rhythms of a melody bar: 1 starts a note, 0 holds or rests.
    private static readonly int[][] rhythms =
    [
        [1, 0, 1, 0, 1, 1, 1, 0],
        [1, 1, 1, 0, 1, 0, 0, 0],
        [1, 0, 0, 1, 1, 0, 1, 0],
        [1, 0, 1, 1, 1, 0, 1, 1],
        [1, 0, 0, 0, 1, 0, 1, 0],
    ];

    /// <summary>
    /// Renders the whole loop, spread over the cores. Every note ends within a bar of where its bar
    /// starts (the longest ring on for about a second), so the even bars can be written side by side
    /// into one buffer without touching each other, then the even sections' melodies, then the odd
    /// bars and melodies; the result does not depend on the scheduling. One buffer serves the whole
    /// render, so six tunes at once stay light on memory.
    /// </summary>
    public static SoundClip Render(TuneStyle style)
    {
        var loop = SampleCount(style);
        var buffer = new float[loop + 3 * RATE];
        for (var parity = 0; parity < 2; parity++)
        {
            var first = parity;
            Parallel.For(0, (style.Bars - first + 1) / 2, k => RenderBar(buffer, style, first + 2 * k));
            Parallel.For(0, (style.Form.Length - first + 1) / 2, k => Melody(buffer, style, first + 2 * k));
        }

        // Whatever rang past the loop's end belongs at its start.
        for (var i = loop; i < buffer.Length; i++) buffer[i - loop] += buffer[i];
        var tune = buffer.AsSpan(0, loop);
        Reverb(tune, RATE, 0.22f, 1.4f, wrap: true);
        Soften(tune, 1.2f);
        Normalize(tune, PEAK);
        return SoundClip.FromFloats(tune, RATE);
    }

    /// <summary>The loop's length in samples, known before it is rendered.</summary>
    public static int SampleCount(TuneStyle style) => (int)(style.LoopSeconds * RATE);

    /// <summary>One bar's chords, bass and drums.</summary>
    private static void RenderBar(float[] buffer, TuneStyle style, int bar)
    {
        var bars = style.ProgressionA.Length;
        var progression = style.Form[bar / bars] == 'A' ? style.ProgressionA : style.ProgressionB;
        var degree = progression[bar % bars];
        var start = bar * style.BarSeconds;
        Chords(buffer, style, start, degree);
        Bass(buffer, style, start, degree);
        Drums(buffer, style, start, bar, isLastOfSection: bar % bars == bars - 1);
    }

    private static int Pitch(TuneStyle s, int degree, int octave)
    {
        var d = ((degree % 7) + 7) % 7;
        var shift = (degree - d) / 7;
        return s.Root + s.Scale[d] + 12 * (octave + shift);
    }

    private static void Chords(float[] b, TuneStyle s, float start, int degree)
    {
        var beat = s.BeatSeconds;
        int[] tones = [Pitch(s, degree, -1), Pitch(s, degree + 2, -1), Pitch(s, degree + 4, -1)];
        if (s.Arpeggio)
        {
            var step = s.Groove == Groove.Machine ? beat / 4f : beat / 2f;
            var count = (int)MathF.Round(s.BarSeconds / step);
            int[] order = [0, 1, 2, 1, 2, 0, 1, 2];
            for (var i = 0; i < count; i++)
            {
                var n = tones[order[i % order.Length]] + (s.Groove == Groove.Soft ? 12 : 0);
                if (s.Groove == Groove.Soft) Bell(b, RATE, start + i * step, step * 3f, Note(n), 0.07f, 2f, 0.8f);
                else Pluck(b, RATE, start + i * step, step * 1.5f, Note(n), 0.09f, 1f, 1.5f, 0.4f);
            }
        }
        switch (s.Groove)
        {
            case Groove.Cosy:
                // Strummed on each beat, the strings a few milliseconds apart.
                for (var k = 0; k < 4; k++)
                for (var j = 0; j < tones.Length; j++)
                    Pluck(b, RATE, start + k * beat + j * 0.012f, beat * 1.2f, Note(tones[j]), k % 2 == 0 ? 0.1f : 0.07f, 2f, 1.2f, 0.35f);
                break;
            case Groove.Machine:
                foreach (var n in tones) Tone(b, RATE, start, s.BarSeconds, Note(n), Note(n), Wave.Pulse, 0.025f, 0.05f, 3f, pulseWidth: 0.3f);
                break;
            default:
                foreach (var n in tones) Tone(b, RATE, start, s.BarSeconds * 1.02f, Note(n), Note(n), Wave.Triangle, 0.06f, 0.12f, 3f, vibratoHz: 4f, vibratoDepth: 0.003f);
                break;
        }
    }

    private static void Bass(float[] b, TuneStyle s, float start, int degree)
    {
        var beat = s.BeatSeconds;
        var root = Note(Pitch(s, degree, -2));
        switch (s.Groove)
        {
            case Groove.Machine:
                for (var i = 0; i < 8; i++) Tone(b, RATE, start + i * beat / 2f, beat * 0.45f, i % 2 == 0 ? root : root * 2f, i % 2 == 0 ? root : root * 2f, Wave.Saw, 0.22f, 0.003f, 0.5f);
                break;
            case Groove.Soft:
                Tone(b, RATE, start, s.BarSeconds, root, root, Wave.Sine, 0.3f, 0.05f, 1.5f);
                break;
            case Groove.Bouncy:
            case Groove.March:
                for (var i = 0; i < 4; i++)
                {
                    var f = i % 2 == 0 ? root : Note(Pitch(s, degree + 4, -2));
                    Tone(b, RATE, start + i * beat, beat * 0.8f, f, f, Wave.Triangle, 0.34f, 0.004f, 0.6f);
                }
                break;
            default:
                Tone(b, RATE, start, beat * 1.5f, root, root, Wave.Triangle, 0.34f, 0.004f, 0.7f);
                Tone(b, RATE, start + beat * 2f, beat * 1.5f, root, root, Wave.Triangle, 0.3f, 0.004f, 0.7f);
                Tone(b, RATE, start + beat * 3.5f, beat * 0.5f, root * 2f, root * 2f, Wave.Triangle, 0.2f, 0.004f, 0.7f);
                break;
        }
    }

    private static void Drums(float[] b, TuneStyle s, float start, int barIndex, bool isLastOfSection)
    {
        var beat = s.BeatSeconds;
        var seed = (uint)(barIndex * 31 + 7);
        switch (s.Groove)
        {
            case Groove.Bouncy:
                for (var i = 0; i < 4; i++)
                {
                    if (i % 2 == 0) Kick(b, RATE, start + i * beat, 0.45f);
                    else Snare(b, RATE, start + i * beat, 0.22f, seed + (uint)i);
                }
                for (var i = 0; i < 8; i++) Hat(b, RATE, start + i * beat / 2f, i % 2 == 0 ? 0.07f : 0.045f, seed + 100 + (uint)i);
                break;
            case Groove.March:
                Kick(b, RATE, start, 0.45f);
                Kick(b, RATE, start + 2 * beat, 0.4f);
                Snare(b, RATE, start + beat, 0.2f, seed);
                Snare(b, RATE, start + 3 * beat, 0.2f, seed + 1);
                if (isLastOfSection)
                    for (var i = 0; i < 8; i++) Snare(b, RATE, start + 2 * beat + i * beat / 4f, 0.08f + i * 0.015f, seed + 10 + (uint)i);
                for (var i = 0; i < 8; i++) Hat(b, RATE, start + i * beat / 2f, 0.04f, seed + 100 + (uint)i);
                break;
            case Groove.Toms:
                Tom(b, RATE, start, 110f, 0.35f);
                Tom(b, RATE, start + beat * 1.5f, 150f, 0.22f);
                Tom(b, RATE, start + beat * 2f, 110f, 0.3f);
                Tom(b, RATE, start + beat * 3f, 180f, 0.22f);
                Tom(b, RATE, start + beat * 3.5f, 150f, 0.2f);
                for (var i = 0; i < 16; i++) Hat(b, RATE, start + i * beat / 4f, i % 4 == 2 ? 0.06f : 0.03f, seed + (uint)i, 0.04f);
                break;
            case Groove.Machine:
                for (var i = 0; i < 4; i++) Kick(b, RATE, start + i * beat, 0.45f);
                for (var i = 0; i < 4; i++) Clank(b, RATE, start + i * beat + beat / 2f, 620f, 0.1f, seed + (uint)i);
                Snare(b, RATE, start + beat, 0.18f, seed + 20);
                Snare(b, RATE, start + 3 * beat, 0.18f, seed + 21);
                for (var i = 0; i < 16; i++) Hat(b, RATE, start + i * beat / 4f, i % 2 == 0 ? 0.05f : 0.025f, seed + 40 + (uint)i, 0.03f);
                break;
            case Groove.Soft:
                Kick(b, RATE, start, 0.25f);
                for (var i = 0; i < 4; i++) Hat(b, RATE, start + i * beat + beat / 2f, 0.035f, seed + (uint)i, 0.08f);
                Bell(b, RATE, start + 2 * beat, 0.6f, 2400f, 0.03f, 1.41f, 1f);
                break;
            case Groove.Cosy:
                Kick(b, RATE, start, 0.3f);
                Kick(b, RATE, start + 2.5f * beat, 0.2f);
                Noise(b, RATE, start + beat, 0.15f, 0.12f, 3000f, 2000f, seed, decay: 0.5f);
                Noise(b, RATE, start + 3 * beat, 0.15f, 0.12f, 3000f, 2000f, seed + 1, decay: 0.5f);
                for (var i = 0; i < 8; i++) Hat(b, RATE, start + i * beat / 2f, 0.025f, seed + 50 + (uint)i);
                break;
        }
    }

    private static void Melody(float[] b, TuneStyle s, int sectionIndex)
    {
        var eighth = s.BeatSeconds / 2f;
        var bars = s.ProgressionA.Length;
        var section = s.Form[sectionIndex];
        var progression = section == 'A' ? s.ProgressionA : s.ProgressionB;
        // The second time round a section, its last bar is written afresh: a small answer to the first.
        var repeat = s.Form[..sectionIndex].Count(c => c == section) % 2 == 1;
        var dice = new NoiseSource(s.Seed * 13u + section);
        var current = 2;
        for (var bar = 0; bar < bars; bar++)
        {
            if (bar == bars - 1 && repeat) dice = new NoiseSource(s.Seed * 17u + section + 5u);
            var degree = progression[bar];
            var rhythm = rhythms[(int)dice.Range(0f, rhythms.Length - 0.001f)];
            var barStart = (sectionIndex * bars + bar) * s.BarSeconds;
            for (var step = 0; step < 8; step++)
            {
                if (rhythm[step] == 0) continue;
                var length = 1;
                while (step + length < 8 && rhythm[step + length] == 0) length++;
                if (step % 4 == 0)
                {
                    // Strong beat: the nearest chord tone.
                    int[] chord = [degree, degree + 2, degree + 4, degree + 7];
                    current = chord.MinBy(c => Math.Abs(c - current) + (dice.Next() > 0.6f ? 1 : 0));
                }
                else
                {
                    current += dice.Next() > 0.5f ? 1 : -1;
                    if (dice.Next() > 0.8f) current += dice.Next() > 0.5f ? 2 : -2;
                }
                current = Math.Clamp(current, -1, 9);
                // The end of each section comes home to the chord's root, held.
                var isCadence = bar == bars - 1 && step >= 4;
                if (isCadence) { current = degree; length = 8 - step; }
                PlayLead(b, s, barStart + step * eighth, length * eighth, Note(Pitch(s, current, 1)));
                if (isCadence) break;
            }
        }
    }

    private static void PlayLead(float[] b, TuneStyle s, float start, float length, float f)
    {
        switch (s.Lead)
        {
            case Lead.Square:
                Tone(b, RATE, start, length * 0.92f, f, f, Wave.Square, 0.14f, 0.005f, 1.2f, vibratoHz: 5.5f, vibratoDepth: 0.004f);
                break;
            case Lead.Bell:
                Bell(b, RATE, start, length + 0.6f, f, 0.2f, 2f, 1.2f);
                break;
            case Lead.Marimba:
                Pluck(b, RATE, start, length + 0.2f, f, 0.26f, 4f, 1.8f, 0.25f);
                break;
            case Lead.Flute:
                Tone(b, RATE, start, length * 0.95f, f, f, Wave.Sine, 0.22f, 0.03f, 2f, vibratoHz: 5f, vibratoDepth: 0.006f);
                Tone(b, RATE, start, length * 0.95f, f * 2f, f * 2f, Wave.Sine, 0.04f, 0.03f, 2f);
                break;
            case Lead.Brass:
                Tone(b, RATE, start, length * 0.9f, f, f, Wave.Saw, 0.12f, 0.02f, 1.5f, vibratoHz: 5.5f, vibratoDepth: 0.005f);
                Tone(b, RATE, start, length * 0.9f, f * 0.5f, f * 0.5f, Wave.Square, 0.05f, 0.02f, 1.5f);
                break;
        }
    }
}

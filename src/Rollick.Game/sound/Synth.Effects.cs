using System.Runtime.CompilerServices;

namespace Rollick.Game.Sound;

// Whole-buffer processing: echo, reverb, levels.
internal static partial class Synth
{
    /// <summary>A feedback echo mixed into the buffer (the buffer keeps its length).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Echo(float[] buffer, int rate, float delaySeconds, float feedback, float mix)
    {
        var delay = (int)(delaySeconds * rate);
        if (delay <= 0 || delay >= buffer.Length) return;
        var wet = new float[buffer.Length];
        for (var i = delay; i < buffer.Length; i++) wet[i] = (buffer[i - delay] + wet[i - delay]) * feedback;
        for (var i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * mix;
    }

    /// <summary>
    /// A small room: four parallel combs into two all-passes, worked in place one sample at a time
    /// (each filter keeps only its own delay line). With <paramref name="wrap"/> the tail that runs
    /// past the end is folded back onto the start, so a looping tune rings across its seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Reverb(Span<float> buffer, int rate, float mix, float roomSeconds = 1.2f, bool wrap = false)
    {
        var scale = rate / 44100f;
        int[] combDelays = [(int)(1557 * scale), (int)(1617 * scale), (int)(1491 * scale), (int)(1422 * scale)];
        int[] passDelays = [(int)(225 * scale), (int)(556 * scale)];
        var feedback = MathF.Pow(0.001f, combDelays[0] / (roomSeconds * rate));
        var combs = combDelays.Select(d => new float[d]).ToArray();
        var passes = passDelays.Select(d => new float[d]).ToArray();
        var combAt = new int[combs.Length];
        var passAt = new int[passes.Length];
        var damp = new float[combs.Length];
        var tail = wrap ? (int)(roomSeconds * rate) : 0;
        var n = buffer.Length;
        for (var i = 0; i < n + tail; i++)
        {
            var input = i < n ? buffer[i] : 0f;
            var wet = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var output = line[combAt[c]];
                damp[c] = output * 0.7f + damp[c] * 0.3f;
                line[combAt[c]] = input + damp[c] * feedback;
                if (++combAt[c] == line.Length) combAt[c] = 0;
                wet += output * 0.25f;
            }
            for (var p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                var delayed = line[passAt[p]];
                line[passAt[p]] = wet + delayed * 0.5f;
                wet = delayed - wet * 0.5f;
                if (++passAt[p] == line.Length) passAt[p] = 0;
            }
            buffer[i < n ? i : (i - n) % n] += wet * mix;
        }
    }

    /// <summary>Scales the buffer so its largest sample is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        var gain = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>A gentle saturation for busy mixes before normalising, so one loud hit does not shrink the rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Soften(Span<float> buffer, float drive)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) / drive;
    }
}

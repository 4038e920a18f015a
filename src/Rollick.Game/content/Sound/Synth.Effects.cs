namespace Rollick.Game.Content.Sound;

// Whole-buffer processing: echo, reverb, levels.
internal static partial class Synth
{
    /// <summary>A feedback echo mixed into the buffer (the buffer keeps its length).</summary>
    public static void Echo(float[] buffer, int rate, float delaySeconds, float feedback, float mix)
    {
        var delay = (int)(delaySeconds * rate);
        if (delay <= 0 || delay >= buffer.Length) return;
        var wet = new float[buffer.Length];
        for (var i = delay; i < buffer.Length; i++) wet[i] = (buffer[i - delay] + wet[i - delay]) * feedback;
        for (var i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * mix;
    }

    /// <summary>
    /// A small room: four parallel combs into two all-passes. With <paramref name="wrap"/> the tail
    /// that runs past the end is folded back onto the start, so a looping tune rings across its seam.
    /// </summary>
    public static void Reverb(float[] buffer, int rate, float mix, float roomSeconds = 1.2f, bool wrap = false)
    {
        var scale = rate / 44100f;
        int[] combs = [(int)(1557 * scale), (int)(1617 * scale), (int)(1491 * scale), (int)(1422 * scale)];
        int[] passes = [(int)(225 * scale), (int)(556 * scale)];
        var feedback = MathF.Pow(0.001f, combs[0] / (roomSeconds * rate));
        var tail = wrap ? (int)(roomSeconds * rate) : 0;
        var length = buffer.Length + tail;
        var wet = new float[length];
        foreach (var delay in combs)
        {
            var line = new float[delay];
            var index = 0;
            var damp = 0f;
            for (var i = 0; i < length; i++)
            {
                var input = i < buffer.Length ? buffer[i] : 0f;
                var output = line[index];
                damp = output * 0.7f + damp * 0.3f;
                line[index] = input + damp * feedback;
                index = (index + 1) % delay;
                wet[i] += output * 0.25f;
            }
        }
        foreach (var delay in passes)
        {
            var line = new float[delay];
            var index = 0;
            for (var i = 0; i < length; i++)
            {
                var delayed = line[index];
                var input = wet[i];
                line[index] = input + delayed * 0.5f;
                wet[i] = delayed - input * 0.5f;
                index = (index + 1) % delay;
            }
        }
        for (var i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * mix;
        for (var i = buffer.Length; i < length; i++) buffer[(i - buffer.Length) % buffer.Length] += wet[i] * mix;
    }

    /// <summary>Scales the buffer so its largest sample is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        var gain = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>A gentle saturation for busy mixes before normalising, so one loud hit does not shrink the rest.</summary>
    public static void Soften(float[] buffer, float drive)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) / drive;
    }
}

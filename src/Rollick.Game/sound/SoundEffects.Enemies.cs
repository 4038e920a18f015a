using static Rollick.Game.Sound.Synth;

namespace Rollick.Game.Sound;

/// <summary>The creatures' own sounds: a bomb's blast and a lit fuse's hiss.</summary>
internal static partial class SoundEffects
{
    // A deep thump under a burst of noise that darkens as it dies away, with a short rumble.
    private static float[] Blast(int v)
    {
        var b = Buffer(1.1f, RATE);
        Tone(b, RATE, 0f, 0.5f, 110f - v * 12f, 32f, Wave.Sine, 1f, 0.002f, 0.45f);
        Noise(b, RATE, 0f, 0.9f, 1f, 5000f, 180f, (uint)(301 + v), bandPass: false, attack: 0.002f, decay: 0.6f);
        Noise(b, RATE, 0.05f, 1f, 0.5f, 400f, 90f, (uint)(311 + v), bandPass: true, resonance: 0.3f, decay: 0.8f);
        Soften(b, 1.6f);
        return b;
    }

    // A crackling hiss one second long that loops without a seam: steady noise, no fade.
    private static float[] FuseHiss(int v)
    {
        var b = Buffer(1f, RATE);
        Noise(b, RATE, 0f, 1f, 0.6f, 6000f, 6500f, 321u, bandPass: true, resonance: 0.2f, attack: 0f, decay: 1f);
        for (var i = 0; i < 9; i++) Noise(b, RATE, 0.05f + i * 0.105f, 0.02f, 0.9f, 3000f, 1200f, (uint)(331 + i), bandPass: false, attack: 0.001f, decay: 0.02f);
        return b;
    }
}

using static Rollick.Game.Sound.Synth;

namespace Rollick.Game.Sound;

internal static partial class SoundEffects
{
    // The factory's alarm before the hammers or the ceiling lasers: three two-tone square blares.
    private static float[] BossWarning(int v)
    {
        var b = Buffer(1.3f, RATE);
        for (var i = 0; i < 3; i++)
        {
            Tone(b, RATE, i * 0.42f, 0.2f, 740f, 740f, Wave.Square, 0.35f, 0.01f, 0.15f);
            Tone(b, RATE, i * 0.42f + 0.2f, 0.2f, 554f, 554f, Wave.Square, 0.35f, 0.01f, 0.15f);
        }
        return b;
    }

    // The ice monster's roar before it summons: a rough saw sliding down under breathy noise.
    private static float[] BossRoar(int v)
    {
        var b = Buffer(1.0f, RATE);
        Tone(b, RATE, 0f, 0.9f, 220f, 90f, Wave.Saw, 0.5f, 0.05f, 0.6f, vibratoHz: 22f, vibratoDepth: 0.04f);
        Noise(b, RATE, 0f, 0.9f, 0.45f, 300f, 900f, 211u, bandPass: true, resonance: 0.5f, attack: 0.05f, decay: 0.6f);
        return b;
    }
}

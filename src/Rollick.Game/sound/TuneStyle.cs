namespace Rollick.Game.Sound;

/// <summary>The lead voice of a tune.</summary>
internal enum Lead { Square, Bell, Marimba, Flute, Brass }

/// <summary>The drum kit and groove of a tune.</summary>
internal enum Groove { Bouncy, Toms, Machine, Soft, Cosy, March }

/// <summary>
/// One playlist's mood: tempo, key and scale, two chord progressions (scale degrees, one chord a bar),
/// the form (A and B sections in order), the lead, the groove and whether chords are arpeggiated.
/// </summary>
internal sealed record TuneStyle(
    string Name,
    int Bpm,
    int Root,
    int[] Scale,
    int[] ProgressionA,
    int[] ProgressionB,
    string Form,
    Lead Lead,
    Groove Groove,
    bool Arpeggio,
    uint Seed)
{
    public float BeatSeconds => 60f / Bpm;
    public float BarSeconds => BeatSeconds * 4f;
    public int Bars => Form.Length * ProgressionA.Length;
    public float LoopSeconds => Bars * BarSeconds;
}

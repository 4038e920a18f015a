namespace Rollick.Engine.Input;

/// <summary>`+2 real`: that many real seconds after the line before ran, whatever the time scale (it runs while a popup has stopped the game).</summary>
public sealed record AfterRealSeconds(float Seconds) : ScriptTrigger
{
    public const string WORD = "real";

    public override bool IsDue(in ScriptNow now, ScriptMoment previous) => now.Time.RealTime + 1e-6 >= previous.RealTime + Seconds;

    public override string ToString() => $"+{Format(Seconds)} {WORD}";

    internal static ScriptTrigger? Read(IReadOnlyList<string> words, ref int at)
    {
        var word = words[at];
        if (!word.StartsWith('+') || ReadSeconds(word[1..]) is not { } seconds) return null;
        if (at + 1 >= words.Count || !string.Equals(words[at + 1], WORD, StringComparison.OrdinalIgnoreCase)) return null;
        at += 2;
        return new AfterRealSeconds(seconds);
    }
}

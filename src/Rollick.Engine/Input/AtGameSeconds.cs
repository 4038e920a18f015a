namespace Rollick.Engine.Input;

/// <summary>`2.5`: at that many seconds of game time since the start (stands still while the game is stopped).</summary>
public sealed record AtGameSeconds(float Seconds) : ScriptTrigger
{
    public override bool IsDue(in ScriptNow now, ScriptMoment previous) => now.Time.GameTime + 1e-6 >= Seconds;

    public override string ToString() => Format(Seconds);

    internal static ScriptTrigger? Read(IReadOnlyList<string> words, ref int at)
    {
        // A leading '+' is a relative wait, never an absolute time.
        if (words[at].StartsWith('+') || ReadSeconds(words[at]) is not { } seconds) return null;
        at++;
        return new AtGameSeconds(seconds);
    }
}

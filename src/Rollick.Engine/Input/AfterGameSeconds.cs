namespace Rollick.Engine.Input;

/// <summary>`+0.5`: that many seconds of game time after the line before ran (stands still while the game is stopped).</summary>
public sealed record AfterGameSeconds(float Seconds) : ScriptTrigger
{
    public override bool IsDue(in ScriptNow now, ScriptMoment previous) => now.Time.GameTime + 1e-6 >= previous.GameTime + Seconds;

    public override string ToString() => $"+{Format(Seconds)}";

    internal static ScriptTrigger? Read(IReadOnlyList<string> words, ref int at)
    {
        var word = words[at];
        if (!word.StartsWith('+') || ReadSeconds(word[1..]) is not { } seconds) return null;
        // '+2 real' is a real wait; its reader is asked first, so here the next word is the command.
        at++;
        return new AfterGameSeconds(seconds);
    }
}

using System.Globalization;

namespace Rollick.Engine.Input;

/// <summary>
/// When a script line runs: the words before its command. Lines run in file order, so a line is
/// only asked once the line before it has run (<see cref="ScriptMoment"/> is when that was).
/// Each kind of trigger is a record of its own with its own reader; <see cref="Parse"/> asks the
/// readers in turn, so a new kind joins by adding its reader to <see cref="READERS"/>.
/// </summary>
public abstract record ScriptTrigger
{
    /// <summary>Reads a trigger from the words of a line starting at <paramref name="at"/>; moves past the words it takes. Null when the words are not its kind.</summary>
    internal delegate ScriptTrigger? Reader(IReadOnlyList<string> words, ref int at);

    private static readonly Reader[] READERS = [AfterRealSeconds.Read, AfterGameSeconds.Read, AtPlace.Read, AtGameSeconds.Read];

    public const string GRAMMAR = "'<seconds>' (game time since the start), '+<seconds>' (game seconds after the line before), " +
        "'+<seconds> real' (real seconds after the line before), '@x>=N', '@x<=N', '@y>=N', '@y<=N' (once the hero is there) " +
        "or '@boss.x>=N' and the like (once the boss is there)";

    /// <summary>Whether the line is due now, the line before it having run at <paramref name="previous"/>.</summary>
    public abstract bool IsDue(in ScriptNow now, ScriptMoment previous);

    /// <summary>The trigger as it is written in a script.</summary>
    public abstract override string ToString();

    /// <summary>Reads the trigger at the start of a line; throws <see cref="FormatException"/> with the reason when there is none.</summary>
    public static ScriptTrigger Parse(IReadOnlyList<string> words, ref int at)
    {
        foreach (var read in READERS)
        {
            var start = at;
            if (read(words, ref at) is { } trigger) return trigger;
            at = start;
        }
        throw new FormatException($"'{words[at]}' is not a time; write {GRAMMAR}");
    }

    /// <summary>A number of seconds from 0 up, or null.</summary>
    internal static float? ReadSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0 ? s : null;

    internal static string Format(float seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}

using System.Globalization;

namespace Rollick.Engine.Input;

/// <summary>
/// `@x>=23.4`: on the first frame (once the line before has run) that the script's subject is at
/// least (`>=`) or at most (`<=`) that far along x or y. `@boss.x<=-2` asks the same of the thing
/// the game calls `boss` (<see cref="Of"/>). Never due while there is no such subject.
/// </summary>
public sealed record AtPlace(char Axis, bool AtLeast, float Value, string Of = "") : ScriptTrigger
{
    public override bool IsDue(in ScriptNow now, ScriptMoment previous) => now.PlaceOf(Of) is { } at && Holds(at);

    /// <summary>Whether a subject at <paramref name="at"/> is where the trigger waits for.</summary>
    public bool Holds(Microsoft.Xna.Framework.Vector2 at)
    {
        var v = Axis == 'x' ? at.X : at.Y;
        return AtLeast ? v >= Value : v <= Value;
    }

    public override string ToString() =>
        $"@{(Of.Length > 0 ? Of + "." : "")}{Axis}{(AtLeast ? ">=" : "<=")}{Value.ToString("0.###", CultureInfo.InvariantCulture)}";

    internal static ScriptTrigger? Read(IReadOnlyList<string> words, ref int at)
    {
        var word = words[at].ToLowerInvariant();
        if (word.Length < 2 || word[0] != '@') return null;
        var dot = word.IndexOf('.');
        var of = "";
        var start = 1;
        // `@name.x>=N`: a name of letters, then the axis (a dot inside the number is not a name's).
        if (dot > 1 && word[1..dot].All(char.IsAsciiLetterLower))
        {
            of = word[1..dot];
            start = dot + 1;
        }
        if (word.Length < start + 4 || word[start] is not ('x' or 'y')) return null;
        var op = word.Substring(start + 1, 2);
        if (op is not (">=" or "<=")) return null;
        if (!float.TryParse(word[(start + 3)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value)) return null;
        at++;
        return new AtPlace(word[start], op == ">=", value, of);
    }
}

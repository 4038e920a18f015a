using System.Globalization;

namespace Rollick.Engine.Input;

/// <summary>
/// `@x>=23.4`: on the first frame (once the line before has run) that the script's subject is at
/// least (`>=`) or at most (`<=`) that far along x or y. Never due while there is no subject.
/// </summary>
public sealed record AtPlace(char Axis, bool AtLeast, float Value) : ScriptTrigger
{
    public override bool IsDue(in ScriptNow now, ScriptMoment previous) => now.Subject is { } at && Holds(at);

    /// <summary>Whether a subject at <paramref name="at"/> is where the trigger waits for.</summary>
    public bool Holds(Microsoft.Xna.Framework.Vector2 at)
    {
        var v = Axis == 'x' ? at.X : at.Y;
        return AtLeast ? v >= Value : v <= Value;
    }

    public override string ToString() => $"@{Axis}{(AtLeast ? ">=" : "<=")}{Value.ToString("0.###", CultureInfo.InvariantCulture)}";

    internal static ScriptTrigger? Read(IReadOnlyList<string> words, ref int at)
    {
        var word = words[at].ToLowerInvariant();
        if (word.Length < 5 || word[0] != '@' || word[1] is not ('x' or 'y')) return null;
        var op = word.Substring(2, 2);
        if (op is not (">=" or "<=")) return null;
        if (!float.TryParse(word[4..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value)) return null;
        at++;
        return new AtPlace(word[1], op == ">=", value);
    }
}

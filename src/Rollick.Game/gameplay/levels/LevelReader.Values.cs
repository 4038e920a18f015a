/*
 * Turns single JSON values into ints, floats, booleans, strings and vectors for the level reader.
 * The Required and Optional methods take a named field out of a scope and pass it to the matching
 * Read method, which checks the JSON kind first and any range second. A bad value is reported
 * through Fail and replaced by a fallback, so reading goes on and later faults still surface. A
 * returned value is therefore no proof of good input; the recorded issues decide that.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

internal sealed partial class LevelReader
{
    /// <summary>
    /// A missing or bad field yields min, which is itself in range: a missing theme, limited to 1
    /// to 6, reads as 1 with one issue recorded.
    /// </summary>
    private int RequiredInt(JsonObjectScope scope, string name, int min, int max)
    {
        if (!scope.TryTake(name, out var e))
        {
            Fail(scope.Path, $"missing required field '{name}'");
            return min;
        }
        return ReadInt(e, scope.PathOf(name), min, max, min);
    }

    /// <summary>
    /// Absence gives the fallback without an issue, while a bad value gives it with one. For pool,
    /// no field means 5, and 80 means an issue and 5.
    /// </summary>
    private int OptionalInt(JsonObjectScope scope, string name, int fallback, int min, int max) =>
        scope.TryTake(name, out var e) ? ReadInt(e, scope.PathOf(name), min, max, fallback) : fallback;

    private bool OptionalBool(JsonObjectScope scope, string name, bool fallback) =>
        scope.TryTake(name, out var e) ? ReadBool(e, scope.PathOf(name), fallback) : fallback;

    /// <summary>
    /// Null covers both an absent field and a rejected one; the issue list tells them apart.
    /// </summary>
    private string? OptionalString(JsonObjectScope scope, string name) =>
        scope.TryTake(name, out var e) ? ReadString(e, scope.PathOf(name)) : null;

    private Vector2 RequiredVector(JsonObjectScope scope, string name)
    {
        if (!scope.TryTake(name, out var e))
        {
            Fail(scope.Path, $"missing required field '{name}'");
            return Vector2.Zero;
        }
        return ReadVector(e, scope.PathOf(name));
    }

    private int ReadInt(JsonElement e, string path, double? min, double? max, int fallback)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 2.5 or 3000000000, so neither is rounded or wrapped.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var value))
        {
            Fail(path, $"expected an integer, found {Describe(e)}");
            return fallback;
        }
        if (!InRange(value, min, max, path)) return fallback;
        return value;
    }

    private float ReadFloat(JsonElement e, string path, double? min, double? max, float fallback)
    {
        // A literal such as 1e999 can parse as infinity, so finiteness needs its own test.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            Fail(path, $"expected a number, found {Describe(e)}");
            return fallback;
        }
        var (least, most) = Bounded(min, max);
        if (!InRange(value, least, most, path)) return fallback;
        return (float)value;
    }

    private bool ReadBool(JsonElement e, string path, bool fallback)
    {
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        Fail(path, $"expected true or false, found {Describe(e)}");
        return fallback;
    }

    private string? ReadString(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.String)
        {
            Fail(path, $"expected a string, found {Describe(e)}");
            return null;
        }
        var s = e.GetString()!;
        // A string of blanks counts as empty, but an accepted string is returned untrimmed.
        if (s.Trim().Length == 0)
        {
            Fail(path, "must not be empty");
            return null;
        }
        return s;
    }

    private Vector2 ReadVector(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
        {
            Fail(path, $"expected [x, y], found {Describe(e)}");
            return Vector2.Zero;
        }
        // Each component fails on its own: [3, "a"] gives (3, 0) and one issue whose path ends in
        // [1].
        var x = ReadFloat(e[0], path + "[0]", null, null, 0);
        var y = ReadFloat(e[1], path + "[1]", null, null, 0);
        return new Vector2(x, y);
    }

    private List<Vector2> ReadVectors(JsonElement e, string path)
    {
        var list = new List<Vector2>();
        if (e.ValueKind != JsonValueKind.Array)
        {
            Fail(path, $"expected a list of [x, y], found {Describe(e)}");
            return list;
        }
        if (TooManyPoints(e, path)) return list;
        var i = 0;
        // A bad element still adds a zero vector, so list positions keep matching the JSON
        // indexes.
        foreach (var item in e.EnumerateArray()) list.Add(ReadVector(item, $"{path}[{i++}]"));
        return list;
    }

    private bool InRange(double value, double? min, double? max, string path)
    {
        // Both limits are inclusive, and a null limit leaves that side open.
        if ((min is null || value >= min) && (max is null || value <= max)) return true;
        // Equal limits must be matched before the general pair, or the text would read "must be 1
        // to 1". With both limits null the method has already returned, so the last arm only
        // completes the switch.
        var range = (min, max) switch
        {
            ({ } lo, { } hi) when lo == hi => $"must be {Number(lo)}",
            ({ } lo, { } hi) => $"must be {Number(lo)} to {Number(hi)}",
            ({ } lo, null) => $"must be at least {Number(lo)}",
            (null, { } hi) => $"must be at most {Number(hi)}",
            _ => "out of range",
        };
        Fail(path, $"{range}, found {Number(value)}");
        return false;
    }

    /// <summary>
    /// Large values get four significant digits, so 12345678 prints as 1.235E+07; smaller ones keep
    /// at most three decimals.
    /// </summary>
    private static string Number(double v) =>
        Math.Abs(v) >= 1e7 ? v.ToString("G4", CultureInfo.InvariantCulture) : v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>A short description of a JSON value for "expected X, found Y".</summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{Clip(e.GetString()!)}\"",
        JsonValueKind.Number => $"the number {e.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"{e.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => $"a list of {e.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        _ => e.ValueKind.ToString(),
    };

    /// <summary>
    /// The cut leaves 27 characters plus three dots, so the result never exceeds 30.
    /// </summary>
    private static string Clip(string s) => s.Length <= 30 ? s : s[..27] + "...";
}

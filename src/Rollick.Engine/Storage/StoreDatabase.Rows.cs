using System.Globalization;
using Microsoft.Data.Sqlite;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

internal sealed partial class StoreDatabase
{
    /// <summary>
    /// Reads every row. A row the table should never have held (no key, no value, an unknown
    /// kind, a value that does not read as its kind) is skipped with a warning; a value stored in
    /// another form than its kind says (a whole float for an int, digits as text) is read as what
    /// it plainly is, and an int beyond 32 bits is held to the 32-bit range when read.
    /// </summary>
    public void ReadInto(Dictionary<string, StoredValue> into)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value, typeof(value) FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                Log.Warn($"settings database '{path}': a row with no key is skipped");
                continue;
            }
            var key = reader.GetString(0);
            if (Decode(reader, key) is { } value) into[key] = value;
        }
    }

    private StoredValue? Decode(SqliteDataReader reader, string key)
    {
        var kind = reader.IsDBNull(1) ? null : reader.GetString(1);
        var storage = reader.GetString(3);
        if (storage == "null") return Skip(key, "it has no value");
        switch (kind)
        {
            case "int":
                if (storage == "integer") return Whole(key, reader.GetInt64(2));
                if (storage == "real" && reader.GetDouble(2) is var d && double.IsFinite(d) && Math.Floor(d) == d && Math.Abs(d) < 9e18)
                    return Odd(key, "an int stored as a float", Whole(key, (long)d));
                if (storage == "text" && long.TryParse(reader.GetString(2).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                    return Odd(key, "an int stored as text", Whole(key, n));
                return Skip(key, $"its int value is a {storage}");
            case "float":
                if (storage is "integer" or "real") return new StoredValue(StoredKind.Float, 0, reader.GetDouble(2), null);
                if (storage == "text" && double.TryParse(reader.GetString(2).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                    return Odd(key, "a float stored as text", new StoredValue(StoredKind.Float, 0, f, null));
                return Skip(key, $"its float value is a {storage}");
            case "string":
                if (storage == "blob") return Skip(key, "its text value is binary");
                return new StoredValue(StoredKind.String, 0, 0, reader.GetString(2));
            default:
                return Skip(key, $"its kind '{kind}' is none of int, float, string");
        }
    }

    private StoredValue Whole(string key, long value)
    {
        if (value is < int.MinValue or > int.MaxValue)
            Log.Warn($"settings database '{path}': '{key}' = {value} is beyond a 32-bit int; it reads as {Math.Clamp(value, int.MinValue, int.MaxValue)}");
        return new StoredValue(StoredKind.Int, value, 0, null);
    }

    private StoredValue Odd(string key, string what, StoredValue value)
    {
        Log.Warn($"settings database '{path}': '{key}' is {what}; read as {(value.Kind == StoredKind.Int ? value.Integer.ToString(CultureInfo.InvariantCulture) : value.Real.ToString(CultureInfo.InvariantCulture))}");
        return value;
    }

    private StoredValue? Skip(string key, string why)
    {
        Log.Warn($"settings database '{path}': the row '{key}' is skipped: {why}");
        return null;
    }
}

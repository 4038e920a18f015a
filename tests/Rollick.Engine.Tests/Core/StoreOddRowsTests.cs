using Microsoft.Data.Sqlite;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Core;

/// <summary>Rows written by hand, by older versions or by a damaged tool: read for what they plainly are, or skipped with a warning, never a crash.</summary>
public sealed class StoreOddRowsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollick-rows-").FullName;
    private readonly List<string> warnings = new();
    private string DbPath => Path.Combine(folder, "settings.db");

    public StoreOddRowsTests()
    {
        Log.Notice += OnNotice;
        // An older, looser form of the table that let empty keys and values in.
        Execute("PRAGMA journal_mode=WAL",
            "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT, value)",
            "INSERT INTO prefs VALUES (NULL, 'int', 5)",
            "INSERT INTO prefs VALUES ('no_value', 'int', NULL)",
            "INSERT INTO prefs VALUES ('level_unlock', 'float', 12.0)",
            "INSERT INTO prefs VALUES ('level_best', 'int', 30.0)",
            "INSERT INTO prefs VALUES ('res_Coin', 'string', '120')",
            "INSERT INTO prefs VALUES ('res_Gem', 'int', '35')",
            "INSERT INTO prefs VALUES ('huge', 'int', 5000000000)",
            "INSERT INTO prefs VALUES ('tiny', 'int', -5000000000)",
            "INSERT INTO prefs VALUES ('volume', 'int', 3)",
            "INSERT INTO prefs VALUES ('half', 'float', 0.5)",
            "INSERT INTO prefs VALUES ('player_name', 'string', 'Zoë')",
            "INSERT INTO prefs VALUES ('flag', 'bool', 1)",
            "INSERT INTO prefs VALUES ('garbled', 'int', 'abc')");
    }

    public void Dispose()
    {
        Log.Notice -= OnNotice;
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private void OnNotice(LogLevel level, string message)
    {
        if (message.Contains(folder, StringComparison.Ordinal)) lock (warnings) warnings.Add(message);
    }

    private void Execute(params string[] sql)
    {
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        foreach (var statement in sql)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = statement;
            cmd.ExecuteNonQuery();
        }
    }

    public static TheoryData<string, string, object> Reads => new()
    {
        { "level_unlock", "int", 12 },          // a whole float read as an int, not as the default
        { "level_best", "int", 30 },
        { "res_Coin", "int", 120 },             // digits stored as text
        { "res_Gem", "int", 35 },
        { "huge", "int", int.MaxValue },        // beyond 32 bits: held to the range, not wrapped
        { "tiny", "int", int.MinValue },
        { "volume", "float", 3f },
        { "half", "int", -9 },                  // a fraction is no int: the fallback
        { "player_name", "string", "Zoë" },
        { "no_value", "int", -9 },              // skipped rows read as missing
        { "flag", "int", -9 },
        { "garbled", "int", -9 },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void OddRowsReadAsWhatTheyPlainlyAreOrAsMissing(string key, string asKind, object expected)
    {
        using var store = SettingsStore.Open(DbPath);
        Assert.Null(store.RecoveredFrom);
        object actual = asKind switch
        {
            "int" => store.GetInt(key, -9),
            "float" => store.GetFloat(key, -9f),
            _ => store.GetString(key, "-"),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void TheTableIsMovedToAFormThatRefusesEmptyKeysAndValuesKeepingEveryGoodRow()
    {
        using (var store = SettingsStore.Open(DbPath))
        {
            Assert.Equal(9, store.Keys.Count()); // 14 rows less three the new table refuses, less the unreadable int
            store.SetInt("after", 1);
        }
        lock (warnings)
        {
            Assert.Contains(warnings, w => w.Contains("3 rows", StringComparison.Ordinal)); // no key, no value, kind 'bool'
            Assert.Contains(warnings, w => w.Contains("'garbled' is skipped", StringComparison.Ordinal));
            Assert.Contains(warnings, w => w.Contains("'huge' = 5000000000", StringComparison.Ordinal));
        }
        var refused = Assert.Throws<SqliteException>(() => Execute("INSERT INTO prefs VALUES (NULL, 'int', 1)"));
        Assert.Contains("NOT NULL", refused.Message, StringComparison.Ordinal);
        Assert.Throws<SqliteException>(() => Execute("INSERT INTO prefs VALUES ('k', 'int', NULL)"));

        using var again = SettingsStore.Open(DbPath);
        Assert.Equal((12, 120, 1), (again.GetInt("level_unlock"), again.GetInt("res_Coin"), again.GetInt("after")));
    }
}

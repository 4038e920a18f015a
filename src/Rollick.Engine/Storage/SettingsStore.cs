using Microsoft.Data.Sqlite;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

/// <summary>
/// The persistent key-value store: one SQLite table
/// <c>prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL)</c>.
/// Reads and writes go to memory; <see cref="Commit"/> writes every change since the last commit
/// in one transaction (the runtime calls it at the end of each frame that wrote, at pause, at scene
/// change and at exit). A damaged database is moved aside and the store starts empty.
/// A store made with no path lives in memory only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredValue?> changes = new(StringComparer.Ordinal);
    private readonly string? path;
    private SqliteConnection? connection;
    private bool deleteAll;

    private SettingsStore(string? path) => this.path = path;

    /// <summary>Set when the database on disk could not be read and was moved aside at open.</summary>
    public string? RecoveredFrom { get; private set; }

    public bool HasPendingChanges => deleteAll || changes.Count > 0;
    public string? Path => path;

    public static SettingsStore InMemory() => new(null);

    /// <summary>Opens (or creates) the database at <paramref name="path"/>; never throws for a damaged file.</summary>
    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(path);
        try
        {
            store.Load();
        }
        catch (SqliteException e)
        {
            store.connection?.Dispose();
            store.connection = null;
            SqliteConnection.ClearAllPools();
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            MoveAside(path, aside);
            store.values.Clear();
            store.RecoveredFrom = aside;
            Log.Error($"settings database '{path}' is damaged ({e.Message}); moved it to '{aside}' and started from defaults");
            store.Load();
        }
        return store;
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? (int)v.Integer : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? (float)v.Real : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, new StoredValue(StoredKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new StoredValue(StoredKind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new StoredValue(StoredKind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) changes[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        changes.Clear();
        deleteAll = true;
    }

    /// <summary>Writes every change since the last commit in one transaction.</summary>
    public void Commit()
    {
        if (!HasPendingChanges) return;
        if (connection is null)
        {
            changes.Clear();
            deleteAll = false;
            return;
        }
        try
        {
            using var tx = connection.BeginTransaction();
            if (deleteAll)
            {
                using var clear = connection.CreateCommand();
                clear.Transaction = tx;
                clear.CommandText = "DELETE FROM prefs";
                clear.ExecuteNonQuery();
            }
            using var upsert = connection.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            var pk = upsert.Parameters.Add("$k", SqliteType.Text);
            var pt = upsert.Parameters.Add("$t", SqliteType.Text);
            var pv = upsert.Parameters.Add("$v", SqliteType.Blob);
            using var delete = connection.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM prefs WHERE key = $k";
            var dk = delete.Parameters.Add("$k", SqliteType.Text);
            foreach (var (key, change) in changes)
            {
                if (change is not { } v)
                {
                    dk.Value = key;
                    delete.ExecuteNonQuery();
                    continue;
                }
                pk.Value = key;
                pt.Value = v.KindName;
                pv.SqliteType = v.Kind switch { StoredKind.Int => SqliteType.Integer, StoredKind.Float => SqliteType.Real, _ => SqliteType.Text };
                pv.Value = v.Kind switch { StoredKind.Int => v.Integer, StoredKind.Float => v.Real, _ => (object)v.Text! };
                upsert.ExecuteNonQuery();
            }
            tx.Commit();
            changes.Clear();
            deleteAll = false;
        }
        catch (SqliteException e)
        {
            // Keep the changes in memory: the next commit tries again, nothing is lost while we run.
            Log.Error($"settings database '{path}': commit failed ({e.Message}); will retry");
        }
    }

    public void Dispose()
    {
        Commit();
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Every stored key, for the report and tools.</summary>
    public IEnumerable<string> Keys => values.Keys;

    private void Put(string key, StoredValue value)
    {
        values[key] = value;
        changes[key] = value;
    }

    private void Load()
    {
        if (path is null) return;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=FULL");
        Execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL)");
        Execute("PRAGMA quick_check");
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            values[key] = reader.GetString(1) switch
            {
                "int" => new StoredValue(StoredKind.Int, reader.GetInt64(2), 0, null),
                "float" => new StoredValue(StoredKind.Float, 0, reader.GetDouble(2), null),
                _ => new StoredValue(StoredKind.String, 0, 0, reader.GetString(2)),
            };
        }
    }

    private void Execute(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        using var reader = cmd.ExecuteReader();
        if (sql == "PRAGMA quick_check" && reader.Read() && reader.GetString(0) != "ok")
            throw new SqliteException($"integrity check failed: {reader.GetString(0)}", 11);
    }

    private static void MoveAside(string path, string aside)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
    }
}

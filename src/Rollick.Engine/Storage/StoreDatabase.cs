using Microsoft.Data.Sqlite;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

/// <summary>
/// The database file behind a <see cref="SettingsStore"/>: opened and checked at start on the main
/// thread, then used by the store's writer alone. Every method throws <see cref="SqliteException"/>
/// on failure; the caller decides what a failure means.
/// </summary>
internal sealed partial class StoreDatabase : IDisposable
{
    /// <summary>The table as this version makes it; a file with any other form of it is migrated at open.</summary>
    public const string SCHEMA = "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL)";

    private readonly SqliteConnection connection;
    private readonly string path;
    private StoreStatements? statements;

    private StoreDatabase(SqliteConnection connection, string path)
    {
        this.connection = connection;
        this.path = path;
    }

    /// <summary>Opens the file for writing, in WAL mode with full syncs, checks it and brings its table to <see cref="SCHEMA"/>.</summary>
    public static StoreDatabase Open(string path, StoreConnector connector)
    {
        var connection = connector.Open(path, readOnly: false);
        var db = new StoreDatabase(connection, path);
        try
        {
            db.Execute("PRAGMA journal_mode=WAL");
            db.Execute("PRAGMA synchronous=FULL");
            db.CheckIntegrity();
            db.EnsureSchema();
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the values of a file that cannot be opened for writing, trying the ways a disk may
    /// still allow: with the WAL index in this process's memory (a full disk cannot even make the
    /// WAL's shared-memory file), read-only, and read-only as a file nothing else changes (a
    /// read-only folder, where the WAL's files cannot be made). Throws the last way's error.
    /// </summary>
    public static void ReadWithoutWriting(string path, StoreConnector connector, Dictionary<string, StoredValue> into)
    {
        var immutable = new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
        (string Source, bool ReadOnly, string? Pragma)[] ways = [(path, false, "PRAGMA locking_mode=EXCLUSIVE"), (path, true, null), (immutable, true, null)];
        for (var i = 0; ; i++)
        {
            try
            {
                using var connection = connector.Open(ways[i].Source, ways[i].ReadOnly);
                var db = new StoreDatabase(connection, path);
                if (ways[i].Pragma is { } pragma) db.Execute(pragma);
                var read = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
                db.ReadInto(read);
                foreach (var (key, value) in read) into[key] = value;
                return;
            }
            catch (SqliteException) when (i < ways.Length - 1)
            {
                // Try the next way.
            }
        }
    }

    /// <summary>Writes one batch in one transaction; on failure nothing of it is written.</summary>
    public void Write(StoreBatch batch) => (statements ??= new StoreStatements(connection)).Write(batch);

    public void Dispose()
    {
        statements?.Dispose();
        connection.Dispose();
    }

    private void CheckIntegrity()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        if (cmd.ExecuteScalar() is string result && result != "ok")
            throw new SqliteException($"integrity check failed: {result}", 11);
    }

    /// <summary>Creates the table, or moves an older form of it (one that lets a NULL key in) to the current one in one transaction.</summary>
    private void EnsureSchema()
    {
        using var find = connection.CreateCommand();
        find.CommandText = "SELECT sql FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
        var existing = find.ExecuteScalar() as string;
        if (existing == SCHEMA) return;
        if (existing is null)
        {
            Execute(SCHEMA);
            return;
        }
        using var tx = connection.BeginTransaction();
        Execute("DROP TABLE IF EXISTS prefs_migrating", tx);
        Execute(SCHEMA.Replace("TABLE prefs(", "TABLE prefs_migrating(", StringComparison.Ordinal), tx);
        var kept = Execute("INSERT OR IGNORE INTO prefs_migrating(key, kind, value) SELECT key, kind, value FROM prefs " +
            "WHERE key IS NOT NULL AND value IS NOT NULL AND kind IN ('int','float','string')", tx);
        var all = Convert.ToInt64(Scalar("SELECT count(*) FROM prefs", tx));
        Execute("DROP TABLE prefs", tx);
        Execute("ALTER TABLE prefs_migrating RENAME TO prefs", tx);
        tx.Commit();
        Log.Info($"settings database '{path}': table moved to the form that refuses empty keys and values ({kept} rows kept)");
        if (all > kept) Log.Warn($"settings database '{path}': {all - kept} rows with no key, no value or an unknown kind were left out");
    }

    private int Execute(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        return cmd.ExecuteNonQuery();
    }

    private object? Scalar(string sql, SqliteTransaction? tx)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        return cmd.ExecuteScalar();
    }
}

using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Rollick.Engine.Storage;

/// <summary>
/// The writer's statements, prepared once on the store's connection and bound afresh for each
/// change, so that steady writing makes no garbage. (A library command boxes every value, encodes
/// every text into a new array and makes a reader and a transaction object for each run; that
/// garbage is made on the writer's thread, but the collection it brings on stops the main thread
/// too.) Every failure throws <see cref="SqliteException"/> with SQLite's own code and message.
/// </summary>
internal sealed class StoreStatements : IDisposable
{
    private static readonly byte[] INT = "int"u8.ToArray();
    private static readonly byte[] FLOAT = "float"u8.ToArray();
    private static readonly byte[] STRING = "string"u8.ToArray();

    private readonly sqlite3 db;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;
    private readonly sqlite3_stmt clear;
    private byte[] text = new byte[256];

    public StoreStatements(SqliteConnection connection)
    {
        db = connection.Handle ?? throw new InvalidOperationException("the settings connection is not open");
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        upsert = Prepare("INSERT INTO prefs(key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        clear = Prepare("DELETE FROM prefs");
    }

    /// <summary>Writes one batch in one transaction; on failure nothing of it is written.</summary>
    public void Write(StoreBatch batch)
    {
        Run(begin);
        try
        {
            if (batch.DeleteAll) Run(clear);
            foreach (var (key, change) in batch.Changes)
            {
                if (change is not { } v)
                {
                    BindText(delete, 1, key);
                    Run(delete);
                    continue;
                }
                BindText(upsert, 1, key);
                switch (v.Kind)
                {
                    case StoredKind.Int:
                        Check(raw.sqlite3_bind_text(upsert, 2, INT));
                        Check(raw.sqlite3_bind_int64(upsert, 3, v.Integer));
                        break;
                    case StoredKind.Float:
                        Check(raw.sqlite3_bind_text(upsert, 2, FLOAT));
                        Check(raw.sqlite3_bind_double(upsert, 3, v.Real));
                        break;
                    default:
                        Check(raw.sqlite3_bind_text(upsert, 2, STRING));
                        BindText(upsert, 3, v.Text!);
                        break;
                }
                Run(upsert);
            }
            Run(commit);
        }
        catch
        {
            // A failed change or commit leaves the transaction open (or already rolled back): end it either way.
            raw.sqlite3_step(rollback);
            raw.sqlite3_reset(rollback);
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var s in new[] { begin, commit, rollback, upsert, delete, clear }) s.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(db, sql, out var statement));
        return statement;
    }

    private void Run(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        try
        {
            if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>Binds a text as UTF-8 from a buffer kept between changes (it grows for a longer text, once).</summary>
    private void BindText(sqlite3_stmt statement, int index, string value)
    {
        var length = Encoding.UTF8.GetMaxByteCount(value.Length);
        if (length > text.Length) text = new byte[Math.Max(length, text.Length * 2)];
        var used = Encoding.UTF8.GetBytes(value, text);
        // An empty span binds as NULL, which the table refuses: an empty text needs a real pointer.
        Check(used == 0 ? raw.sqlite3_bind_text(statement, index, utf8z.FromSpan("\0"u8)) : raw.sqlite3_bind_text(statement, index, text.AsSpan(0, used)));
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }
}

using Microsoft.Data.Sqlite;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Core;

/// <summary>
/// The store's connection seam with a disk the test can break and mend: it refuses to open the
/// database (as a full disk, a read-only folder or an I/O error does), or opens it with a limit
/// SQLite enforces itself (a full disk, a read-only file), so commits fail with SQLite's own errors.
/// </summary>
internal sealed class FailingDisk : StoreConnector
{
    public const int SQLITE_READONLY = 8;
    public const int SQLITE_IOERR = 10;
    public const int SQLITE_FULL = 13;
    public const int SQLITE_CANTOPEN = 14;

    /// <summary>The error every read-write open throws, or null to open.</summary>
    public int? RefuseWriteOpen { get; set; }

    /// <summary>The error a read-only open throws too, or null to let reading through.</summary>
    public int? RefuseReadOpen { get; set; }

    /// <summary>Run on each read-write connection once it is open, to limit what it may do.</summary>
    public string? Limit { get; set; }

    public void Mend() => (RefuseWriteOpen, RefuseReadOpen, Limit) = (null, null, null);

    public override SqliteConnection Open(string path, bool readOnly)
    {
        if ((readOnly ? RefuseReadOpen : RefuseWriteOpen) is { } code) throw new SqliteException($"refused by the test's disk ({code})", code);
        var connection = base.Open(path, readOnly);
        if (!readOnly && Limit is { } limit)
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = limit;
            cmd.ExecuteNonQuery();
        }
        return connection;
    }

    /// <summary>A full disk: the file may not grow by a single page.</summary>
    public static string DiskFull(string path)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA page_count";
        return $"PRAGMA max_page_count = {Convert.ToInt64(cmd.ExecuteScalar())}";
    }

    public const string READ_ONLY_FILE = "PRAGMA query_only = 1";
}

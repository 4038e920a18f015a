using Microsoft.Data.Sqlite;

namespace Rollick.Engine.Storage;

/// <summary>Tells a damaged database from a disk that cannot be read or written right now.</summary>
internal static class StoreErrors
{
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;
    private const int SQLITE_FORMAT = 24;

    /// <summary>
    /// Only a file that SQLite opened and found not to be a sound database is damaged. A full disk,
    /// an I/O error, a read-only file or folder, a lock: the file may be perfectly good, so it stays.
    /// </summary>
    public static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_FORMAT;

    /// <summary>The error as the log says it: SQLite's message and code.</summary>
    public static string Describe(Exception e) => e is SqliteException s ? $"{s.Message.TrimEnd('.')} (SQLite {s.SqliteExtendedErrorCode})" : e.Message;
}

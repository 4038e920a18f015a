using Microsoft.Data.Sqlite;

namespace Rollick.Engine.Storage;

/// <summary>
/// Opens the store's SQLite connections. The one seam between the store and the disk: tests derive
/// from it to make opening or writing fail the way a full or read-only disk does.
/// </summary>
internal class StoreConnector
{
    public static readonly StoreConnector Disk = new();

    public virtual SqliteConnection Open(string path, bool readOnly)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}

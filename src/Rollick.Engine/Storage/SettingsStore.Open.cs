using Microsoft.Data.Sqlite;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

public sealed partial class SettingsStore
{
    /// <summary>Opens (or creates) the database at <paramref name="path"/>; never throws for a damaged file or a failing disk.</summary>
    public static SettingsStore Open(string path) => Open(path, StoreConnector.Disk);

    internal static SettingsStore Open(string path, StoreConnector connector)
    {
        var store = new SettingsStore(path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings folder for '{path}' cannot be made ({e.Message})");
        }
        try
        {
            var db = StoreDatabase.Open(path, connector);
            store.LoadFrom(db, connector);
        }
        catch (SqliteException e) when (StoreErrors.IsDamage(e))
        {
            store.RecoverFromDamage(connector, e);
        }
        catch (SqliteException e)
        {
            store.ReadDespiteDisk(connector, e);
        }
        return store;
    }

    private void LoadFrom(StoreDatabase db, StoreConnector connector)
    {
        try
        {
            db.ReadInto(values);
        }
        catch
        {
            db.Dispose();
            values.Clear();
            throw;
        }
        writer = new StoreWriter(path!, connector, db);
    }

    /// <summary>The file opened but is not a sound database: it goes aside with a time stamp and the store starts empty.</summary>
    private void RecoverFromDamage(StoreConnector connector, SqliteException e)
    {
        values.Clear();
        SqliteConnection.ClearAllPools();
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            MoveAside(path!, aside);
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            // The damaged file cannot be moved (a read-only folder): keep it, and save nothing over it.
            Log.Error($"settings database '{path}' is damaged ({StoreErrors.Describe(e)}) and cannot be moved aside ({moving.Message}); starting from defaults without saving");
            SavedDataUnreadable = true;
            return;
        }
        RecoveredFrom = aside;
        Log.Error($"settings database '{path}' is damaged ({StoreErrors.Describe(e)}); moved it to '{aside}' and started from defaults");
        try
        {
            LoadFrom(StoreDatabase.Open(path!, connector), connector);
        }
        catch (SqliteException again)
        {
            // Nothing is left to protect, so the writer may create the file when the disk lets it.
            Log.Error($"settings database '{path}': a fresh database cannot be made yet ({StoreErrors.Describe(again)}); will keep trying");
            writer = new StoreWriter(path!, connector, null);
        }
    }

    /// <summary>
    /// The disk, not the file, failed (full, read-only, an I/O error). The file stays where it is. If
    /// its values can still be read, the run plays on with them and the writer keeps trying to save;
    /// if not, the run starts from defaults and saves nothing, so the progress on disk survives.
    /// </summary>
    private void ReadDespiteDisk(StoreConnector connector, SqliteException e)
    {
        values.Clear();
        if (!File.Exists(path))
        {
            Log.Error($"settings database '{path}' cannot be created ({StoreErrors.Describe(e)}); will keep trying");
            writer = new StoreWriter(path!, connector, null);
            return;
        }
        try
        {
            StoreDatabase.ReadWithoutWriting(path!, connector, values);
            Log.Error($"settings database '{path}' cannot be opened for writing ({StoreErrors.Describe(e)}); read it without writing, will keep trying to save");
            writer = new StoreWriter(path!, connector, null);
        }
        catch (SqliteException unreadable)
        {
            values.Clear();
            SavedDataUnreadable = true;
            Log.Error($"settings database '{path}' cannot be read ({StoreErrors.Describe(e)}; {StoreErrors.Describe(unreadable)}); kept as it is, and this run saves nothing");
        }
    }

    private static void MoveAside(string path, string aside)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
    }
}

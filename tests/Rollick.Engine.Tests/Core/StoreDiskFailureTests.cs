/*
 * Runs SettingsStore on a real database file in a temporary folder while a FailingDisk handed to
 * Open makes opening or committing fail. The usual path is that SaveProgress writes a healthy
 * file, a second store is opened on the failing disk and changed, Flush and the status flags are
 * checked, and Mend lifts the failure. The file is then opened once more without a FailingDisk, so
 * the test judges what reached the disk and not what a store held in memory. The failing store
 * sits in a using block of its own so that it is closed before that last look.
 */
using Microsoft.Data.Sqlite;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Core;

/// <summary>A disk that fails (full, read-only, I/O errors) never costs the progress already on it, and a failing save is retried and said.</summary>
public sealed class StoreDiskFailureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every row of a theory gets its own folder
    /// and database.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rollick-disk-").FullName;
    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are disposed, and on Windows
        // an open file would make the delete fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// There is no Flush here: the tests count on the values being in the file once the store is
    /// closed.
    /// </summary>
    private void SaveProgress(int level)
    {
        using var store = SettingsStore.Open(DbPath);
        store.SetInt("level_unlock", level);
        store.SetInt("res_Coin", 300);
    }

    /// <summary>
    /// A lost row would read as the fallback 1, which differs from each level the tests expect, and
    /// a store that had to recover its file fails here at once.
    /// </summary>
    private int StoredLevel()
    {
        using var store = SettingsStore.Open(DbPath);
        Assert.Null(store.RecoveredFrom);
        return store.GetInt("level_unlock", 1);
    }

    private string[] FilesAside() => Directory.GetFiles(folder, "*.damaged-*");

    [Theory]
    [InlineData(FailingDisk.SQLITE_IOERR)]
    [InlineData(FailingDisk.SQLITE_FULL)]
    [InlineData(FailingDisk.SQLITE_CANTOPEN)] // a read-only folder: the WAL's files cannot be made
    [InlineData(FailingDisk.SQLITE_READONLY)]
    public void AHealthyFileThatCannotBeOpenedForWritingIsKeptReadAndSavedOnceTheDiskMends(int error)
    {
        SaveProgress(40);
        // Only opening for writing is refused, so the saved 40 can still be loaded through a
        // read-only open.
        var disk = new FailingDisk { RefuseWriteOpen = error };
        using (var store = SettingsStore.Open(DbPath, disk))
        {
            Assert.Null(store.RecoveredFrom);
            Assert.Empty(FilesAside());
            Assert.Equal(40, store.GetInt("level_unlock")); // the progress is played on
            store.SetInt("level_unlock", 41);
            Assert.False(store.Flush(TimeSpan.FromSeconds(5)));
            Assert.True(store.IsNotSaving);

            disk.Mend();
            // Level 41 is not set again: the change that failed to save must have been kept for
            // this try.
            Assert.True(store.Flush(TimeSpan.FromSeconds(5)));
            Assert.False(store.IsNotSaving);
            // IsNotSaving tells the present state and clears, while SaveFailedThisRun stays set
            // after saving works again.
            Assert.True(store.SaveFailedThisRun);
        }
        Assert.Equal(41, StoredLevel());
    }

    [Fact]
    public void AFileThatCannotEvenBeReadIsLeftAloneAndNothingIsSavedOverIt()
    {
        SaveProgress(40);
        var disk = new FailingDisk { RefuseWriteOpen = FailingDisk.SQLITE_IOERR, RefuseReadOpen = FailingDisk.SQLITE_IOERR };
        using (var store = SettingsStore.Open(DbPath, disk))
        {
            Assert.True(store.SavedDataUnreadable);
            Assert.Null(store.RecoveredFrom);
            Assert.Equal(1, store.GetInt("level_unlock", 1));
            // The disk mends during the run; the defaults played from must not replace the progress.
            disk.Mend();
            store.SetInt("level_unlock", 2);
            // The disk works by now, yet saving is still refused, because this store never read
            // the 40 it would overwrite with 2.
            Assert.False(store.Flush());
            Assert.True(store.IsNotSaving);
            Assert.True(store.SaveFailedThisRun);
        }
        Assert.Empty(FilesAside());
        Assert.Equal(40, StoredLevel());
    }

    [Theory]
    [InlineData("disk full")]
    [InlineData("read-only file")]
    public void ACommitThatFailsDuringPlayIsRetriedUntilTheDiskMends(string failure)
    {
        SaveProgress(7);
        var disk = new FailingDisk { Limit = failure == "disk full" ? FailingDisk.DiskFull(DbPath) : FailingDisk.READ_ONLY_FILE };
        using (var store = SettingsStore.Open(DbPath, disk))
        {
            Assert.False(store.IsNotSaving);
            store.SetInt("level_unlock", 8);
            store.SetString("big", new string('x', 64 * 1024)); // needs pages the full disk does not have
            Assert.False(store.Flush());
            Assert.True(store.IsNotSaving);
            Assert.Equal(8, store.GetInt("level_unlock")); // play goes on with what was written

            // A further change made while saving fails has to arrive together with the earlier
            // two, as the last assertion checks.
            store.SetInt("res_Coin", 310);
            store.Commit();
            disk.Mend(); // the writer reopens the database for its next try
            Assert.True(store.Flush());
            Assert.False(store.IsNotSaving);
        }
        using var again = SettingsStore.Open(DbPath);
        Assert.Equal((8, 310, 64 * 1024), (again.GetInt("level_unlock"), again.GetInt("res_Coin"), again.GetString("big").Length));
    }

    [Fact]
    public void ThePlayerIsToldOnceWhenSavingFailsAndOnceWhenItWorksAgain()
    {
        SaveProgress(3);
        var disk = new FailingDisk { Limit = FailingDisk.READ_ONLY_FILE };
        var store = SettingsStore.Open(DbPath, disk);
        using var t = new TestRuntime(store);
        // Every frame changes the coins, so there is always something new to save, and up to 30
        // failing frames must still add up to one notice.
        for (var frame = 0; frame < 30; frame++)
        {
            t.Runtime.Store.SetInt("res_Coin", frame);
            t.Step();
            store.Flush(TimeSpan.FromMilliseconds(20));
        }
        disk.Mend();
        Assert.True(store.Flush());
        t.Step(3);
        Assert.Equal([SaveWatch.NOT_SAVING, SaveWatch.SAVING_AGAIN], t.Runtime.Notices.All.Select(n => n.Text));
    }

    [Fact]
    public void OnlyAFileThatOpensAndFailsItsCheckIsDamaged()
    {
        SaveProgress(12);
        // A healthy file on a disk that refuses everything, then the same file with its pages torn.
        using (var store = SettingsStore.Open(DbPath, new FailingDisk { RefuseWriteOpen = FailingDisk.SQLITE_IOERR, RefuseReadOpen = FailingDisk.SQLITE_IOERR }))
            Assert.Null(store.RecoveredFrom);
        Assert.Equal(12, StoredLevel());

        var bytes = File.ReadAllBytes(DbPath);
        // SQLite's file header is the first 100 bytes; leaving it whole keeps the file
        // recognisable as a database while bytes 100, 103, 106 and so on are changed.
        for (var i = 100; i < bytes.Length; i += 3) bytes[i] ^= 0x5A;
        File.WriteAllBytes(DbPath, bytes);
        using var damaged = SettingsStore.Open(DbPath);
        Assert.NotNull(damaged.RecoveredFrom);
        Assert.Single(FilesAside());
    }
}

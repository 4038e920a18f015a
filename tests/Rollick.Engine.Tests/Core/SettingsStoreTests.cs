/*
 * Checks that settings survive in a SQLite file, when they reach it, and what writing costs in
 * allocations. Setters change the store in memory, a commit hands the pending changes to a writer
 * thread, and Flush waits until that thread has finished. In a runtime, the end of a frame commits
 * and a pause also waits. ReadDirect goes round the store with its own connection, so a test can
 * tell a remembered value from one in the file. Each test has its own temporary folder, removed by
 * Dispose.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollick-store-").FullName;
    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are closed, and on Windows an
        // open file would make the folder's deletion fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Returns -1 when the key has no row, so a test must not store -1 and check it here. It suits
    /// numeric values only, as text such as "v400" would fail to convert.
    /// </summary>
    private long ReadDirect(string key)
    {
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar() is { } v ? Convert.ToInt64(v) : -1;
    }

    [Fact]
    public void ValuesRoundTripThroughTheFileWithTheirKinds()
    {
        // Neither Commit nor Flush is called in this block, so closing the store must itself bring
        // the values to the file before it is opened again.
        using (var store = SettingsStore.Open(DbPath))
        {
            store.SetInt("res_Coin", 250);
            store.SetFloat("volume", 0.75f);
            store.SetString("user_name", "Zoë ☃");
            store.SetString("blank", "");
            store.SetString("long", new string('é', 700)); // longer than the writer's text buffer at first
            store.SetInt("debt", int.MinValue);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }
        using var again = SettingsStore.Open(DbPath);
        Assert.Equal(250, again.GetInt("res_Coin"));
        Assert.Equal(0.75f, again.GetFloat("volume"));
        Assert.Equal("Zoë ☃", again.GetString("user_name"));
        // An empty string is a stored value: it must win over the fallback and count as present.
        Assert.Equal(("", true), (again.GetString("blank", "fallback"), again.HasKey("blank")));
        Assert.Equal(new string('é', 700), again.GetString("long"));
        Assert.Equal(int.MinValue, again.GetInt("debt"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.Equal(9, again.GetInt("volume", 9)); // a float is not read as an int
    }

    [Fact]
    public void WritesReachTheFileOnlyAtTheFramesCommit()
    {
        var store = SettingsStore.Open(DbPath);
        using var t = new TestRuntime(store);
        t.Runtime.Store.SetInt("level_unlock", 4);
        // The value is only in memory so far, so the file has no row for it.
        Assert.Equal(-1, ReadDirect("level_unlock"));
        t.Step();
        Assert.False(store.HasPendingChanges);
        Assert.True(store.Flush()); // nothing left to commit: waits for the writer only
        Assert.Equal(4, ReadDirect("level_unlock"));
    }

    [Fact]
    public void PausingWaitsUntilTheWritesAreOnDisk()
    {
        var store = SettingsStore.Open(DbPath);
        using var t = new TestRuntime(store);
        t.Runtime.Store.SetInt("level_unlock", 9);
        t.Runtime.SetPaused(true); // no frame ran: the pause commits and waits for the writer itself
        Assert.Equal(9, ReadDirect("level_unlock"));
    }

    [Fact]
    public void DeleteAllClearsTheFileAtTheNextCommit()
    {
        using var store = SettingsStore.Open(DbPath);
        store.SetInt("a", 1);
        // Sends "a" off in an earlier batch, so DeleteAll has to clear something already handed to
        // the writer and not just a pending change.
        store.Commit();
        store.DeleteAll();
        // Set after DeleteAll within the same batch: the clearing must be applied first, or this
        // value would be lost with the rest.
        store.SetInt("b", 2);
        Assert.True(store.Flush());
        Assert.Equal(-1, ReadDirect("a"));
        Assert.Equal(2, ReadDirect("b"));
    }

    [Fact]
    public void BatchesLandInOrderAndTheLastWriteWins()
    {
        using var store = SettingsStore.Open(DbPath);
        // Many small frames, queued faster than the writer commits them, with deletes between.
        for (var i = 1; i <= 406; i++)
        {
            store.SetInt("n", i);
            if (i % 7 == 0) store.DeleteKey("n");
            if (i % 100 == 0)
            {
                store.DeleteAll();
                store.SetInt("cleared_at", i);
            }
            // Comes after the possible DeleteAll, so in round 400 k0 is written again and survives
            // the clearing.
            store.SetString($"k{i % 10}", $"v{i}");
            store.Commit();
        }
        Assert.True(store.Flush());
        Assert.Equal(400, ReadDirect("cleared_at"));
        // 406 is 7 times 58, so the last round sets "n" and deletes it again in one batch.
        Assert.Equal(-1, ReadDirect("n")); // deleted in the very last frame
        using var again = SettingsStore.Open(DbPath);
        // The last clearing was in round 400. Rounds 400 to 406 then wrote k0 to k6, while k7, k8
        // and k9 were wiped and not written again.
        Assert.Equal(["cleared_at", "k0", "k1", "k2", "k3", "k4", "k5", "k6"], again.Keys.Order());
        Assert.Equal(["v400", "v401", "v406"], new[] { "k0", "k1", "k6" }.Select(k => again.GetString(k)));
    }

    [Fact]
    public void AFrameThatWritesAndCommitsAllocatesNothingOnTheMainThread()
    {
        var store = SettingsStore.Open(DbPath);
        using var t = new TestRuntime(store);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                store.SetInt("res_Coin", i);
                store.SetFloat("volume", i * 0.5f);
                if (i % 10 == 0) store.DeleteKey("gone");
                // The step makes the frame's commit, so the measurement covers handing over the
                // batch as well as the setters.
                t.Step();
            }
        }
        Frames(300); // the writer's reused batches reach their size
        Assert.Equal(0, AllocationProbe.FewestBytes(() => Frames(200)));
        Assert.True(store.Flush());
        // The last measured run ends with i = 199, which shows that the writes that cost nothing
        // did arrive.
        Assert.Equal(199, ReadDirect("res_Coin"));
    }

    [Fact]
    public void SteadyWritingAllocatesNothingOnTheWriterThread()
    {
        // Its garbage would bring on collections that stop the main thread as well.
        using var store = SettingsStore.Open(DbPath);
        void Commits(int n)
        {
            for (var i = 0; i < n; i++)
            {
                store.SetInt("res_Coin", i);
                store.SetFloat("volume", i * 0.5f);
                store.SetString("last_level", i % 2 == 0 ? "Level3" : "Level10");
                if (i % 10 == 0) store.DeleteKey("gone");
                // Waiting each time makes the writer handle one small batch per round, so the
                // batches do not pile up and grow.
                Assert.True(store.Flush());
            }
        }
        Commits(50); // the statements are prepared, the batches and the text buffer at their size
        // The store's own counter is used because the work happens on the writer's thread, which a
        // measurement on this thread would miss.
        var before = store.WriterAllocatedBytes;
        Commits(200);
        Assert.Equal(0, store.WriterAllocatedBytes - before);
        Assert.Equal(199, ReadDirect("res_Coin"));
    }

    [Fact]
    public void AProcessKilledMidWriteLosesNoCommittedValue()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Rollick.StoreProbe.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(DbPath);
        using var child = Process.Start(start)!;
        // The child prints a number for each value it has committed. Reading goes on until 300 is
        // seen or the output ends, so the kill lands while it is still writing.
        var lastCommitted = 0;
        while (lastCommitted < 300 && child.StandardOutput.ReadLine() is { } line) lastCommitted = int.Parse(line);
        child.Kill(entireProcessTree: true); // SIGKILL: no chance to tidy up
        child.WaitForExit();

        using var store = SettingsStore.Open(DbPath);
        Assert.Null(store.RecoveredFrom);
        // The child may commit more between the last line read and the kill, so a higher counter
        // is fine and only a lower one means loss.
        Assert.True(store.GetInt("counter") >= lastCommitted, $"counter {store.GetInt("counter")} < last committed {lastCommitted}");
    }

    [Fact]
    public void ADamagedDatabaseIsMovedAsideAndTheStoreStartsEmpty()
    {
        // Fills the file with a byte pattern that lacks the header SQLite expects, so it cannot be
        // opened as a database.
        File.WriteAllBytes(DbPath, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());
        using var store = SettingsStore.Open(DbPath);
        Assert.NotNull(store.RecoveredFrom);
        // The damaged file must still exist under the reported path, so its content is kept and
        // not deleted.
        Assert.True(File.Exists(store.RecoveredFrom));
        Assert.Equal(0, store.GetInt("res_Coin"));
        store.SetInt("res_Coin", 5);
        // Shows that a working database has taken the old path, not just that the store runs from
        // memory.
        Assert.True(store.Flush());
        Assert.Equal(5, ReadDirect("res_Coin"));
    }
}

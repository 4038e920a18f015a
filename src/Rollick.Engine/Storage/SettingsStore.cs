using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

/// <summary>
/// The persistent key-value store: one SQLite table (<see cref="StoreDatabase.SCHEMA"/>). Reads and
/// writes go to memory; <see cref="Commit"/> hands every change since the last commit to the
/// store's writer thread, which writes them in one transaction, in order (the runtime commits at the
/// end of each frame that wrote and at scene change; <see cref="Flush"/>, at pause and exit, also
/// waits for the writer). A damaged database is moved aside and the store starts empty; a disk that
/// cannot be read or written leaves the file alone and the writer keeps trying.
/// A store made with no path lives in memory only.
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    /// <summary>How long pause and exit wait for the writer before the game goes on without it.</summary>
    public static readonly TimeSpan FLUSH_WAIT = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> readAsOtherKind = new(StringComparer.Ordinal);
    private readonly string? path;
    private StoreBatch changes = new();
    private StoreWriter? writer;

    private SettingsStore(string? path) => this.path = path;

    /// <summary>Set when the database on disk could not be read and was moved aside at open.</summary>
    public string? RecoveredFrom { get; private set; }

    /// <summary>
    /// Set when the saved data could not be read at open for a reason other than damage (an I/O
    /// error, a full disk): the file is kept as it is and this run saves nothing, so that progress
    /// made from defaults never overwrites the real progress.
    /// </summary>
    public bool SavedDataUnreadable { get; private set; }

    /// <summary>Progress is not reaching the disk right now (the last commit failed, or this run cannot save at all).</summary>
    public bool IsNotSaving => SavedDataUnreadable || (writer?.Failing ?? false);

    /// <summary>A save failed at some point in this run, or the run could not save at all: an error of the run.</summary>
    public bool SaveFailedThisRun => SavedDataUnreadable || (writer?.EverFailed ?? false);

    public bool HasPendingChanges => !changes.IsEmpty;

    /// <summary>Managed bytes the writer thread has allocated so far (0 for a store in memory): for the bench and tests.</summary>
    internal long WriterAllocatedBytes => writer?.ThreadAllocatedBytes ?? 0;

    /// <summary>Flushes asked for so far (pause, exit): the frames they fall in wait for the disk by design, and the bench counts them apart.</summary>
    internal int Flushes { get; private set; }

    /// <inheritdoc cref="StoreWriter.WriteMarks"/>
    internal long WriterMarks => writer?.WriteMarks ?? 0;
    public string? Path => path;

    public static SettingsStore InMemory() => new(null);

    /// <summary>
    /// Loads SQLite and runs the open's statements once on a database in memory, on another thread,
    /// so that the real open (on the way to the first frame) finds its code compiled and the native
    /// library loaded. Call as early as the process can; a failure here is left to the real open.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () =>
    {
        try
        {
            using var db = StoreDatabase.Open(":memory:", StoreConnector.Disk);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or DllNotFoundException or TypeInitializationException)
        {
            Log.Debug($"settings store: warming up failed ({e.Message})");
        }
    });

    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.TryAsInt(out var result))
        {
            if (v.Kind != StoredKind.Int) NoteOtherKind(key, v, "an int");
            return result;
        }
        NoteOtherKind(key, v, "an int");
        return fallback;
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.TryAsFloat(out var result))
        {
            if (v.Kind != StoredKind.Float) NoteOtherKind(key, v, "a float");
            return result;
        }
        NoteOtherKind(key, v, "a float");
        return fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.Kind == StoredKind.String) return v.Text!;
        NoteOtherKind(key, v, "a text");
        return fallback;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, new StoredValue(StoredKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new StoredValue(StoredKind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new StoredValue(StoredKind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) changes.Changes[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        changes.Clear();
        changes.DeleteAll = true;
    }

    /// <summary>Hands every change since the last commit to the writer, to be written in one transaction; does not wait.</summary>
    public void Commit()
    {
        if (changes.IsEmpty) return;
        if (writer is null)
        {
            changes.Clear();
            return;
        }
        changes = writer.Hand(changes);
    }

    /// <summary>
    /// Commits and waits until the writer has written everything so far: true when it did, false
    /// when saving is failing (the changes stay queued and the writer keeps trying) or the wait ran out.
    /// </summary>
    public bool Flush() => Flush(FLUSH_WAIT);

    public bool Flush(TimeSpan wait)
    {
        Flushes++;
        Commit();
        return writer?.WaitUntilWritten(wait) ?? !SavedDataUnreadable;
    }

    /// <summary>Flushes, then stops the writer (after one last try when saving was failing) and closes the database.</summary>
    public void Dispose()
    {
        if (writer is null) return;
        // A failing writer makes its one last try as it stops, without the wait of a flush.
        if (writer.Failing) Commit();
        else Flush();
        writer.Dispose();
        writer = null;
    }

    /// <summary>Every stored key, for the report and tools.</summary>
    public IEnumerable<string> Keys => values.Keys;

    private void Put(string key, StoredValue value)
    {
        values[key] = value;
        changes.Changes[key] = value;
    }

    /// <summary>Says once per key that a value was asked for as another kind than it is stored as.</summary>
    private void NoteOtherKind(string key, StoredValue stored, string asked)
    {
        if (readAsOtherKind.Add(key))
            Log.Warn($"settings: '{key}' is stored as {stored.KindName} but read as {asked}");
    }
}

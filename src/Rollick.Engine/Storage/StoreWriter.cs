using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

/// <summary>
/// The thread that commits a store's batches to its database, in the order they were handed
/// over. Batches handed while a commit runs are laid over the one still waiting and go in one
/// transaction, so the last write of a key always wins and no more than three batches ever exist,
/// however far the disk falls behind. A failed commit (full disk, read-only
/// file or folder, I/O error) keeps its changes and is tried again after a growing pause, or at
/// once when someone waits for a flush; the database is reopened for each try after a failure.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    public const int FIRST_RETRY_MS = 250;
    public const int LONGEST_RETRY_MS = 5000;
    /// <summary>
    /// How often the thread looks for a batch while play is writing: a frame hands its batch without
    /// waking the thread, since a wake from the main thread can put the writer on the main thread's
    /// core for a moment on a busy machine (frames of 2-3 ms). After a second with nothing to write
    /// the thread sleeps until woken (the next hand does wake it then); a flush wakes it at once.
    /// </summary>
    public const int LOOK_EVERY_MS = 10;
    private const int LOOKS_BEFORE_SLEEP = 100;

    private readonly object gate = new();
    private StoreBatch? waiting;
    private readonly Stack<StoreBatch> spare = new();
    private readonly StoreBatch unwritten = new();
    private readonly string path;
    private readonly StoreConnector connector;
    private readonly Thread thread;
    private StoreDatabase? database;
    private long handedCount;
    private long triedCount;
    private long writtenCount;
    private bool flushAsked;
    private bool stopping;
    private int retryMs = FIRST_RETRY_MS;
    private volatile bool failing;
    private volatile bool everFailed;
    private bool asleep;
    private long threadBytes;
    private long writeMarks;

    /// <param name="database">
    /// The database the store opened at start, or null when it could not be opened for writing: then
    /// the writer counts as failing from the start and opens it at the first try that can.
    /// </param>
    public StoreWriter(string path, StoreConnector connector, StoreDatabase? database)
    {
        this.path = path;
        this.connector = connector;
        this.database = database;
        failing = everFailed = database is null;
        thread = new Thread(Run) { IsBackground = true, Name = "settings writer" };
        thread.Start();
    }

    /// <summary>The last commit failed; its changes wait for the next try.</summary>
    public bool Failing => failing;

    /// <summary>Some commit failed during this run (even if a later try went through).</summary>
    public bool EverFailed => everFailed;

    /// <summary>Managed bytes the thread has allocated so far, as of its last pass (steady writing adds none).</summary>
    public long ThreadAllocatedBytes => Volatile.Read(ref threadBytes);

    /// <summary>Goes up by one as each try at writing starts and again as it ends (odd while one runs): the bench tells the frames a write overlapped by it.</summary>
    public long WriteMarks => Volatile.Read(ref writeMarks);

    /// <summary>Hands a batch to the thread and returns an empty one to fill next (reused, so steady play allocates none).</summary>
    public StoreBatch Hand(StoreBatch batch)
    {
        lock (gate)
        {
            handedCount++;
            if (waiting is not null)
            {
                // The thread has not taken the last one yet: this frame's changes join it.
                waiting.Absorb(batch);
                batch.Clear();
                return batch;
            }
            waiting = batch;
            if (asleep) Monitor.PulseAll(gate);
            return spare.Count > 0 ? spare.Pop() : new StoreBatch();
        }
    }

    /// <summary>
    /// Waits until everything handed so far is committed (true), or until a try at it has failed
    /// or <paramref name="timeout"/> has passed (false). A failing writer tries again at once.
    /// </summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            var target = handedCount;
            var triedBefore = triedCount;
            flushAsked = true;
            Monitor.PulseAll(gate);
            while (writtenCount < target)
            {
                // A failed try that began after this wait did cover the target: it will not go better by waiting.
                if (failing && triedCount > triedBefore && triedCount >= target) return false;
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }
            return true;
        }
    }

    /// <summary>Stops the thread after at most one more try; what that try cannot write is lost, and said so.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        if (!thread.Join(TimeSpan.FromSeconds(10)))
        {
            // A disk that hangs a commit this long: leave the connection to the thread that holds it.
            Log.Error($"settings database '{path}': the writer did not finish its last try; what it held may be lost");
            return;
        }
        if (!unwritten.IsEmpty || waiting is not null)
            Log.Error($"settings database '{path}': {unwritten.Changes.Count} changes could not be saved before exit");
        database?.Dispose();
        database = null;
    }

    private void Run()
    {
        while (true)
        {
            long attempt;
            bool last;
            lock (gate)
            {
                var looks = 0;
                while (!stopping && !flushAsked && waiting is null && unwritten.IsEmpty)
                {
                    if (looks++ < LOOKS_BEFORE_SLEEP)
                    {
                        Monitor.Wait(gate, LOOK_EVERY_MS);
                        continue;
                    }
                    asleep = true;
                    Monitor.Wait(gate);
                    asleep = false;
                }
                // After a failure, frames that hand more changes do not hurry the next try; a flush does.
                var due = Environment.TickCount64 + retryMs;
                while (failing && !stopping && !flushAsked && Environment.TickCount64 < due)
                    Monitor.Wait(gate, (int)Math.Max(1, due - Environment.TickCount64));
                if (waiting is not null)
                {
                    unwritten.Absorb(waiting);
                    waiting.Clear();
                    spare.Push(waiting);
                    waiting = null;
                }
                flushAsked = false;
                attempt = handedCount;
                last = stopping;
            }
            var ok = unwritten.IsEmpty || MarkedWrite();
            Volatile.Write(ref threadBytes, GC.GetAllocatedBytesForCurrentThread());
            lock (gate)
            {
                triedCount = attempt;
                if (ok)
                {
                    writtenCount = attempt;
                    unwritten.Clear();
                    retryMs = FIRST_RETRY_MS;
                }
                else
                {
                    retryMs = Math.Min(retryMs * 2, LONGEST_RETRY_MS);
                }
                Monitor.PulseAll(gate);
                if (last) return;
            }
        }
    }

    private bool MarkedWrite()
    {
        Interlocked.Increment(ref writeMarks);
        try
        {
            return TryWrite();
        }
        finally
        {
            Interlocked.Increment(ref writeMarks);
        }
    }

    private bool TryWrite()
    {
        try
        {
            database ??= StoreDatabase.Open(path, connector);
            database.Write(unwritten);
            if (failing) Log.Info($"settings database '{path}': saving works again");
            failing = false;
            return true;
        }
        catch (Exception e)
        {
            // Never let the thread die: every failure is a failed save, to be tried again.
            if (!failing) Log.Error($"settings database '{path}': saving failed ({StoreErrors.Describe(e)}); will keep trying");
            else Log.Debug($"settings database '{path}': saving failed again ({StoreErrors.Describe(e)})");
            failing = true;
            everFailed = true;
            try { database?.Dispose(); }
            catch (Exception closing) { Log.Debug($"settings database '{path}': closing after a failure: {closing.Message}"); }
            database = null;
            return false;
        }
    }
}

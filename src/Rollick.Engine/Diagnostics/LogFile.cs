namespace Rollick.Engine.Diagnostics;

/// <summary>
/// An append-only log file that rolls over to ".1" when it grows past its limit. Lines are queued
/// and written by a thread of its own, so logging never waits on the disk; a disk that refuses
/// them (full, gone, read-only) costs the lines, never the game: stderr still has every line.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MAX_BYTES = 1 << 20;

    /// <summary>Lines held while the disk is slower than the game; beyond this, new lines are dropped and counted.</summary>
    public const int MAX_QUEUED = 10_000;

    private const int REOPEN_PAUSE_MS = 2000;

    private readonly object gate = new();
    private readonly string path;
    private readonly Thread thread;
    private List<string> queued = new();
    private List<string> writing = new();
    private StreamWriter? writer;
    private int dropped;
    private bool stopping;
    private bool complained;

    private LogFile(string path)
    {
        this.path = path;
        thread = new Thread(Run) { IsBackground = true, Name = "log file" };
        thread.Start();
    }

    public static LogFile? Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path) && new FileInfo(path).Length > MAX_BYTES) Roll(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file '{path}' cannot be rolled over: {e.Message}");
        }
        return new LogFile(path);
    }

    /// <summary>Queues a line; returns at once.</summary>
    public void WriteLine(string line)
    {
        lock (gate)
        {
            if (stopping) return;
            if (queued.Count >= MAX_QUEUED)
            {
                dropped++;
                return;
            }
            queued.Add(line);
            if (queued.Count == 1) Monitor.Pulse(gate);
        }
    }

    /// <summary>Writes what is queued (waiting a little at most) and closes the file; never throws.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        thread.Join(TimeSpan.FromSeconds(2));
    }

    private void Run()
    {
        while (true)
        {
            int droppedNow;
            bool last;
            lock (gate)
            {
                while (queued.Count == 0 && !stopping) Monitor.Wait(gate);
                (queued, writing) = (writing, queued);
                droppedNow = dropped;
                dropped = 0;
                last = stopping;
            }
            if (droppedNow > 0) writing.Add($"({droppedNow} log lines were dropped while the disk was slow)");
            Write(writing);
            writing.Clear();
            if (last)
            {
                Close();
                return;
            }
        }
    }

    private void Write(List<string> lines)
    {
        try
        {
            writer ??= OpenWriter();
            foreach (var line in lines) writer.WriteLine(line);
            writer.Flush();
            complained = false;
            if (writer.BaseStream.CanSeek && writer.BaseStream.Length > MAX_BYTES)
            {
                Close();
                Roll(path);
            }
        }
        catch (Exception e)
        {
            // A full disk must not take the game down with it. Say so once, drop these lines,
            // and open the file afresh a little later.
            if (!complained) Console.Error.WriteLine($"log file '{path}' cannot be written ({e.Message}); lines go to stderr only until it can");
            complained = true;
            Close();
            // New lines do not hurry the next try; stopping does.
            var due = Environment.TickCount64 + REOPEN_PAUSE_MS;
            lock (gate)
                while (!stopping && Environment.TickCount64 < due) Monitor.Wait(gate, (int)Math.Max(1, due - Environment.TickCount64));
        }
    }

    private void Close()
    {
        try { writer?.Dispose(); }
        catch (Exception) { /* the buffered tail is lost with the disk that refused it */ }
        writer = null;
    }

    private StreamWriter OpenWriter() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));

    private static void Roll(string path)
    {
        var old = path + ".1";
        if (File.Exists(old)) File.Delete(old);
        File.Move(path, old);
    }
}

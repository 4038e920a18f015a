using System.Globalization;
using System.Text.Json;
using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Services;

/// <summary>
/// The thread that turns queued reports into JSON lines and appends them to analytics.jsonl. The
/// game only adds a record to a list; the text, the file and any disk error stay on this thread.
/// A disk that refuses the lines costs those lines (said once in the log), never the game.
/// Steady appending allocates nothing here (the file stays open, the text's buffer is reused): the
/// collections this thread's garbage brought on stopped the main thread too.
/// </summary>
internal sealed class AnalyticsLogWriter : IDisposable
{
    /// <summary>Reports held while the disk is slower than the game; beyond this, new ones are dropped and counted.</summary>
    public const int MAX_QUEUED = 10_000;

    private static readonly JsonEncodedText SINK = JsonEncodedText.Encode("sink");
    private static readonly JsonEncodedText KIND = JsonEncodedText.Encode("kind");
    private static readonly JsonEncodedText NAME = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText TOKEN = JsonEncodedText.Encode("token");
    private static readonly JsonEncodedText VALUE = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText PARAMS = JsonEncodedText.Encode("params");
    private static readonly JsonEncodedText TYPE = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText TIME = JsonEncodedText.Encode("time");

    private readonly object gate = new();
    private readonly string path;
    private readonly Thread thread;
    private readonly MemoryStream text = new();
    private readonly Utf8JsonWriter json;
    // Room for many frames' reports, so that posting one in play does not grow a list.
    private ReportBatch queued = new();
    private ReportBatch writing = new();
    private long postedCount;
    private long writtenCount;
    private int dropped;
    private bool stopping;
    private bool complained;
    // Set by a post, cleared by the next wake: a frame that posted nothing does not take the lock.
    private volatile bool posted;
    private FileStream? file;
    private long threadBytes;

    public AnalyticsLogWriter(string path)
    {
        this.path = path;
        json = new Utf8JsonWriter(text);
        thread = new Thread(Run) { IsBackground = true, Name = "analytics log" };
        thread.Start();
    }

    public string FilePath => path;

    /// <summary>Managed bytes the thread has allocated so far, as of its last append.</summary>
    public long ThreadAllocatedBytes => Volatile.Read(ref threadBytes);

    /// <summary>Queues a report; the writer picks it up at the next <see cref="Wake"/>.</summary>
    public void Post(string sink, string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsValue value, DateTime time)
    {
        lock (gate)
        {
            postedCount++;
            if (queued.Count >= MAX_QUEUED) dropped++;
            else queued.Add(sink, kind, name, parameters, value, time);
            posted = true;
        }
    }

    /// <summary>Lets the writer take what is queued (called once a frame, so a frame's reports go in one append).</summary>
    public void Wake()
    {
        if (!posted) return;
        lock (gate)
        {
            posted = false;
            if (queued.Count > 0) Monitor.Pulse(gate);
        }
    }

    /// <summary>Waits until every report posted so far is written or dropped, or the wait runs out.</summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            var target = postedCount;
            Monitor.Pulse(gate);
            while (writtenCount < target)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)left);
            }
            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        if (thread.Join(TimeSpan.FromSeconds(2))) CloseFile();
    }

    private void Run()
    {
        while (true)
        {
            long taken;
            int droppedNow;
            bool last;
            lock (gate)
            {
                while (queued.Count == 0 && dropped == 0 && !stopping) Monitor.Wait(gate);
                (queued, writing) = (writing, queued);
                taken = postedCount;
                droppedNow = dropped;
                dropped = 0;
                last = stopping;
            }
            Append(writing, droppedNow);
            writing.Clear();
            Volatile.Write(ref threadBytes, GC.GetAllocatedBytesForCurrentThread());
            lock (gate)
            {
                writtenCount = taken;
                Monitor.PulseAll(gate);
            }
            if (last) return;
        }
    }

    private void Append(ReportBatch records, int droppedNow)
    {
        try
        {
            text.SetLength(0);
            for (var i = 0; i < records.Count; i++) WriteLine(records[i], records.ParametersOf(records[i]));
            if (text.Length > 0)
            {
                // Opened again when it was removed meanwhile, so that the lines go to a file one can find.
                if (file is null || !File.Exists(path))
                {
                    CloseFile();
                    file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
                }
                file.Write(text.GetBuffer(), 0, (int)text.Length);
            }
            if (complained) Log.Info($"analytics log '{path}': writing again");
            complained = false;
        }
        catch (Exception e)
        {
            CloseFile();
            if (!complained) Log.Warn($"analytics log '{path}': {e.Message}; reports are dropped until it can be written");
            complained = true;
        }
        if (droppedNow > 0) Log.Warn($"analytics log '{path}': {droppedNow} reports dropped while the disk was slow");
    }

    private void CloseFile()
    {
        try { file?.Dispose(); }
        catch (IOException) { /* the lines it held were written or are lost already */ }
        file = null;
    }

    private void WriteLine(in QueuedReport record, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        json.Reset(text);
        json.WriteStartObject();
        json.WriteString(SINK, record.Sink);
        json.WriteString(KIND, record.Kind);
        json.WriteString(NAME, record.Name);
        if (record.Value.HasValue) WriteAsText(record.Sink == AnalyticsRecord.SINK_ATTRIBUTION ? TOKEN : VALUE, record.Value);
        if (record.Kind == AnalyticsRecord.KIND_EVENT && record.Sink != AnalyticsRecord.SINK_ATTRIBUTION)
        {
            json.WriteStartArray(PARAMS);
            foreach (var p in parameters) WriteParameter(p);
            json.WriteEndArray();
        }
        Span<char> time = stackalloc char[40];
        record.Time.TryFormat(time, out var written, "o", CultureInfo.InvariantCulture);
        json.WriteString(TIME, time[..written]);
        json.WriteEndObject();
        json.Flush();
        text.WriteByte((byte)'\n');
    }

    private void WriteParameter(AnalyticsParameter p)
    {
        json.WriteStartObject();
        json.WriteString(NAME, p.Name);
        json.WriteString(TYPE, p.TypeName);
        var value = p.Typed;
        switch (value.Type)
        {
            case AnalyticsValueType.Integer: json.WriteNumber(VALUE, value.Integer); break;
            case AnalyticsValueType.Float when double.IsFinite(value.Float): json.WriteNumber(VALUE, value.Float); break;
            case AnalyticsValueType.Bool: json.WriteBoolean(VALUE, value.Bool); break;
            default: WriteAsText(VALUE, value); break;
        }
        json.WriteEndObject();
    }

    // A value as the log's text form ("12", "0.5", "True"), formatted on the stack: no string per report.
    private void WriteAsText(JsonEncodedText name, AnalyticsValue value)
    {
        Span<char> digits = stackalloc char[32];
        int written;
        switch (value.Type)
        {
            case AnalyticsValueType.Integer:
                value.Integer.TryFormat(digits, out written, default, CultureInfo.InvariantCulture);
                json.WriteString(name, digits[..written]);
                break;
            case AnalyticsValueType.Float:
                value.Float.TryFormat(digits, out written, default, CultureInfo.InvariantCulture);
                json.WriteString(name, digits[..written]);
                break;
            case AnalyticsValueType.Bool: json.WriteString(name, value.Bool ? "True" : "False"); break;
            default: json.WriteString(name, value.Text ?? ""); break;
        }
    }
}

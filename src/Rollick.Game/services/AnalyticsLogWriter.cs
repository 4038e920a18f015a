using System.Globalization;
using System.Text.Json;
using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Services;

/// <summary>
/// The thread that turns queued reports into JSON lines and appends them to analytics.jsonl. The
/// game only adds a record to a list; the text, the file and any disk error stay on this thread.
/// A disk that refuses the lines costs those lines (said once in the log), never the game.
/// </summary>
internal sealed class AnalyticsLogWriter : IDisposable
{
    /// <summary>Reports held while the disk is slower than the game; beyond this, new ones are dropped and counted.</summary>
    public const int MAX_QUEUED = 10_000;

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

    public AnalyticsLogWriter(string path)
    {
        this.path = path;
        json = new Utf8JsonWriter(text);
        thread = new Thread(Run) { IsBackground = true, Name = "analytics log" };
        thread.Start();
    }

    public string FilePath => path;

    /// <summary>Queues a report; the writer picks it up at the next <see cref="Wake"/>.</summary>
    public void Post(string sink, string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsValue value, DateTime time)
    {
        lock (gate)
        {
            postedCount++;
            if (queued.Count >= MAX_QUEUED) dropped++;
            else queued.Add(sink, kind, name, parameters, value, time);
        }
    }

    /// <summary>Lets the writer take what is queued (called once a frame, so a frame's reports go in one append).</summary>
    public void Wake()
    {
        lock (gate)
            if (queued.Count > 0) Monitor.Pulse(gate);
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
        thread.Join(TimeSpan.FromSeconds(2));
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
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                text.WriteTo(file);
            }
            if (complained) Log.Info($"analytics log '{path}': writing again");
            complained = false;
        }
        catch (Exception e)
        {
            if (!complained) Log.Warn($"analytics log '{path}': {e.Message}; reports are dropped until it can be written");
            complained = true;
        }
        if (droppedNow > 0) Log.Warn($"analytics log '{path}': {droppedNow} reports dropped while the disk was slow");
    }

    private void WriteLine(in QueuedReport record, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        json.Reset(text);
        json.WriteStartObject();
        json.WriteString("sink", record.Sink);
        json.WriteString("kind", record.Kind);
        json.WriteString("name", record.Name);
        if (record.Value.ToText() is { } value) json.WriteString(record.Sink == AnalyticsRecord.SINK_ATTRIBUTION ? "token" : "value", value);
        if (record.Kind == AnalyticsRecord.KIND_EVENT && record.Sink != AnalyticsRecord.SINK_ATTRIBUTION)
        {
            json.WriteStartArray("params");
            foreach (var p in parameters) WriteParameter(p);
            json.WriteEndArray();
        }
        json.WriteString("time", record.Time.ToString("o", CultureInfo.InvariantCulture));
        json.WriteEndObject();
        json.Flush();
        text.WriteByte((byte)'\n');
    }

    private void WriteParameter(AnalyticsParameter p)
    {
        json.WriteStartObject();
        json.WriteString("name", p.Name);
        json.WriteString("type", p.TypeName);
        var value = p.Typed;
        switch (value.Type)
        {
            case AnalyticsValueType.Integer: json.WriteNumber("value", value.Integer); break;
            case AnalyticsValueType.Float when double.IsFinite(value.Float): json.WriteNumber("value", value.Float); break;
            case AnalyticsValueType.Bool: json.WriteBoolean("value", value.Bool); break;
            default: json.WriteString("value", value.ToText() ?? ""); break;
        }
        json.WriteEndObject();
    }
}

using System.Globalization;
using System.Text.Json;
using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Services;

/// <summary>
/// Where the stand-ins of the outside analytics, social and attribution services put what they
/// receive: one JSON line per report in analytics.jsonl in the data folder. Lines are buffered and
/// written at the end of the frame; nothing leaves the machine. With no data folder (tests) the
/// records stay in memory. The setting "analytics_log_enabled" = 0 turns the file off.
/// </summary>
public static class AnalyticsLog
{
    public const string FILE_NAME = "analytics.jsonl";

    private static readonly List<AnalyticsRecord> records = new();
    private static readonly MemoryStream pending = new();
    private static Runtime? boundTo;
    private static string? path;
    private static bool exitHooked;

    /// <summary>Reports kept in memory when there is no data folder.</summary>
    public static IReadOnlyList<AnalyticsRecord> Records => records;

    public static string? FilePath => path;

    internal static void Bind(Runtime runtime)
    {
        Flush();
        if (boundTo is not null) boundTo.FrameEnded -= Flush;
        boundTo = runtime;
        records.Clear();
        path = runtime.Settings.DataFolder is { } folder ? Path.Combine(folder, FILE_NAME) : null;
        runtime.FrameEnded += Flush;
        if (!exitHooked)
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
            exitHooked = true;
        }
    }

    public static void Write(AnalyticsRecord record)
    {
        if (path is null)
        {
            records.Add(record);
            return;
        }
        if (!Enabled) return;
        using var writer = new Utf8JsonWriter(pending);
        writer.WriteStartObject();
        writer.WriteString("sink", record.Sink);
        writer.WriteString("kind", record.Kind);
        writer.WriteString("name", record.Name);
        if (record.Value is not null) writer.WriteString(record.Sink == AnalyticsRecord.SINK_ATTRIBUTION ? "token" : "value", record.Value);
        if (record.Kind == AnalyticsRecord.KIND_EVENT && record.Sink != AnalyticsRecord.SINK_ATTRIBUTION)
        {
            writer.WriteStartArray("params");
            foreach (var p in record.Parameters) WriteParameter(writer, p);
            writer.WriteEndArray();
        }
        writer.WriteString("time", record.Time.ToString("o", CultureInfo.InvariantCulture));
        writer.WriteEndObject();
        writer.Flush();
        pending.WriteByte((byte)'\n');
    }

    /// <summary>Appends the buffered lines to the file; the runtime calls it after every frame.</summary>
    public static void Flush()
    {
        if (pending.Length == 0 || path is null) return;
        try
        {
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            pending.WriteTo(file);
        }
        catch (IOException e)
        {
            Log.Warn($"analytics log '{path}': {e.Message}; these reports are dropped");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warn($"analytics log '{path}': {e.Message}; these reports are dropped");
        }
        pending.SetLength(0);
    }

    private static bool Enabled => GameData.GetBool(Constants.KEY.ANALYTICS_LOG_ENABLED, true);

    private static void WriteParameter(Utf8JsonWriter writer, AnalyticsParameter p)
    {
        writer.WriteStartObject();
        writer.WriteString("name", p.Name);
        writer.WriteString("type", p.TypeName);
        switch (p.Value)
        {
            case long l: writer.WriteNumber("value", l); break;
            case int i: writer.WriteNumber("value", i); break;
            case double d when double.IsFinite(d): writer.WriteNumber("value", d); break;
            case float f when float.IsFinite(f): writer.WriteNumber("value", f); break;
            case bool b: writer.WriteBoolean("value", b); break;
            default: writer.WriteString("value", Convert.ToString(p.Value, CultureInfo.InvariantCulture)); break;
        }
        writer.WriteEndObject();
    }
}

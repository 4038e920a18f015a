using Rollick.Engine;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Services;

/// <summary>
/// Where the stand-ins of the outside analytics, social and attribution services put what they
/// receive: one JSON line per report in analytics.jsonl in the data folder, written by a thread of
/// its own (<see cref="AnalyticsLogWriter"/>) after the frame that made them; nothing leaves the
/// machine. With no data folder (tests) the records stay in memory. The setting
/// "analytics_log_enabled" = 0 turns the file off.
/// </summary>
public static class AnalyticsLog
{
    public const string FILE_NAME = "analytics.jsonl";

    /// <summary>How long exit and <see cref="Flush"/> wait for the file to take the last reports.</summary>
    public static readonly TimeSpan FLUSH_WAIT = TimeSpan.FromSeconds(2);

    private static readonly List<AnalyticsRecord> records = new();
    private static readonly Action wake = Wake;
    private static Runtime? boundTo;
    private static AnalyticsLogWriter? writer;
    private static bool exitHooked;

    /// <summary>Reports kept in memory when there is no data folder.</summary>
    public static IReadOnlyList<AnalyticsRecord> Records => records;

    public static string? FilePath => writer?.FilePath;

    internal static void Bind(Runtime runtime)
    {
        if (boundTo is not null) boundTo.FrameEnded -= wake;
        boundTo = runtime;
        records.Clear();
        var path = runtime.Settings.DataFolder is { } folder ? Path.Combine(folder, FILE_NAME) : null;
        if (writer?.FilePath != path)
        {
            Flush();
            writer?.Dispose();
            writer = path is null ? null : new AnalyticsLogWriter(path);
        }
        runtime.FrameEnded += wake;
        if (!exitHooked)
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
            exitHooked = true;
        }
    }

    /// <summary>
    /// Queues one report as a value (its parameters copied into the queue, nothing made for it);
    /// the text and the file are the writer thread's work. Kept in memory as a record when there
    /// is no data folder.
    /// </summary>
    internal static void Write(string sink, string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsValue value, DateTime time)
    {
        if (writer is null)
        {
            records.Add(new AnalyticsRecord(sink, kind, name, parameters.ToArray(), value.ToText(), time));
            return;
        }
        if (Enabled) writer.Post(sink, kind, name, parameters, value, time);
    }

    /// <summary>Waits (a little at most) until every report so far is in the file.</summary>
    public static void Flush() => writer?.WaitUntilWritten(FLUSH_WAIT);

    private static void Wake() => writer?.Wake();

    private static bool Enabled => GameData.GetBool(Constants.KEY.ANALYTICS_LOG_ENABLED, true);
}

using System.Runtime.InteropServices;

namespace Rollick.Game.Services;

/// <summary>
/// Reports queued in a frame (or being written): the reports and all their parameters in two
/// lists made with room for many frames, so adding one in play allocates nothing. The log keeps
/// two and swaps them between the game and the writer thread.
/// </summary>
internal sealed class ReportBatch
{
    private const int REPORT_ROOM = 256;
    private const int PARAMETER_ROOM = 4 * REPORT_ROOM;

    private readonly List<QueuedReport> reports = new(REPORT_ROOM);
    private readonly List<AnalyticsParameter> parameters = new(PARAMETER_ROOM);

    public int Count => reports.Count;

    public void Add(string sink, string kind, string name, ReadOnlySpan<AnalyticsParameter> with, AnalyticsValue value, DateTime time)
    {
        reports.Add(new QueuedReport(sink, kind, name, value, time, parameters.Count, with.Length));
        parameters.AddRange(with);
    }

    public QueuedReport this[int index] => reports[index];

    public ReadOnlySpan<AnalyticsParameter> ParametersOf(in QueuedReport report) =>
        CollectionsMarshal.AsSpan(parameters).Slice(report.First, report.Count);

    public void Clear()
    {
        reports.Clear();
        parameters.Clear();
    }
}

using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Rollick.Engine.Hosting;

/// <summary>
/// The window's slowest frames and the frames that allocated most (update and draw together, this
/// thread's managed bytes), kept as the run goes and written into the run report's "window_frames" field.
/// A scene's load and the frames just after it are left out, as the bench leaves them out.
/// Nothing is allocated per frame: the lists are fixed and sorted in place.
/// </summary>
internal sealed class WorstFrames
{
    public const int KEPT = 8;
    public const int SETTLE_FRAMES = 30;

    public readonly record struct Frame(long Index, double Ms, long Bytes);

    private readonly Runtime runtime;
    private readonly Frame[] slowest = new Frame[KEPT];
    private readonly Frame[] heaviest = new Frame[KEPT];
    private int count;
    private long started;
    private long bytesAtStart;
    private object? scene;
    private int settled;
    private long counted;

    public WorstFrames(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.ReportContributors += Report;
    }

    public void Begin()
    {
        started = Stopwatch.GetTimestamp();
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var active = runtime.Scenes.Active;
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            settled = 0;
        }
        if (++settled <= SETTLE_FRAMES) return;
        counted++;
        var frame = new Frame(runtime.Time.FrameCount, ms, bytes);
        if (count < KEPT) count++;
        Insert(slowest, frame, static f => f.Ms);
        Insert(heaviest, frame, static f => f.Bytes);
    }

    // Kept largest first; a frame smaller than the last kept one is dropped.
    private void Insert(Frame[] list, Frame frame, Func<Frame, double> size)
    {
        var at = count - 1;
        if (count == KEPT && size(frame) <= size(list[KEPT - 1])) return;
        while (at > 0 && size(list[at - 1]) < size(frame))
        {
            list[at] = list[at - 1];
            at--;
        }
        list[at] = frame;
    }

    private void Report(JsonObject report)
    {
        static JsonArray List(Frame[] frames, int n) =>
            new(frames.Take(n).Select(f => (JsonNode)new JsonObject { ["frame"] = f.Index, ["ms"] = Math.Round(f.Ms, 3), ["bytes"] = f.Bytes }).ToArray());
        report["window_frames"] = new JsonObject
        {
            ["counted"] = counted,
            ["slowest"] = List(slowest, count),
            ["most_bytes"] = List(heaviest, count),
        };
    }
}

/*
 * Runs the analytics log writer alone, without a game, against a real file in a temporary folder.
 * Frames plays the part of the main thread: it posts records, wakes the writer and waits until
 * they are written, so the tests can read the file or the writer's allocation count straight
 * afterwards. Each test disposes its writer before Dispose deletes the folder.
 */
using System.Text.Json;
using Rollick.Game.Services;

namespace Rollick.Game.Tests.Services;

public sealed class AnalyticsLogWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollick-analytics-").FullName;
    private string LogPath => Path.Combine(folder, AnalyticsLog.FILE_NAME);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// One parameter of each value type, so a single record takes the writer through its text,
    /// integer, float and boolean formatting.
    /// </summary>
    private static readonly AnalyticsParameter[] COIN =
    [
        AnalyticsParameter.Text("location", "ingame_coin_object"),
        AnalyticsParameter.Int("value", 1),
        AnalyticsParameter.Float("ratio", 0.5),
        AnalyticsParameter.Bool("first", true),
    ];

    /// <summary>
    /// Each frame adds exactly two lines, the earn event and then the coin property. Waiting within
    /// the loop keeps every batch at two records; the wait fails after five seconds instead of
    /// hanging.
    /// </summary>
    private static void Frames(AnalyticsLogWriter writer, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            writer.Post(AnalyticsRecord.SINK_ANALYTICS, AnalyticsRecord.KIND_EVENT, "earn_virtual_currency", COIN, AnalyticsValue.None, DateTime.UtcNow);
            writer.Post(AnalyticsRecord.SINK_SOCIAL, AnalyticsRecord.KIND_USER_PROPERTY, "current_coins", [], AnalyticsValue.Of(30), DateTime.UtcNow);
            writer.Wake();
            Assert.True(writer.WaitUntilWritten(TimeSpan.FromSeconds(5)));
        }
    }

    [Fact]
    public void Steady_appending_allocates_nothing_on_the_writer_thread_and_every_line_is_whole()
    {
        // Its garbage would bring on collections that stop the main thread as well.
        using var writer = new AnalyticsLogWriter(LogPath);
        Frames(writer, 30); // the file is open, the text's buffer at its size
        var before = writer.ThreadAllocatedBytes;
        Frames(writer, 200);
        Assert.Equal(0, writer.ThreadAllocatedBytes - before);

        var lines = File.ReadAllLines(LogPath);
        // Two lines for each of the 30 + 200 frames make 460, so the last two are the final
        // frame's event and property.
        Assert.Equal(2 * 230, lines.Length);
        using var earn = JsonDocument.Parse(lines[^2]);
        var p = earn.RootElement.GetProperty("params");
        Assert.Equal(("ingame_coin_object", 1, 0.5, true), (p[0].GetProperty("value").GetString(), p[1].GetProperty("value").GetInt32(), p[2].GetProperty("value").GetDouble(), p[3].GetProperty("value").GetBoolean()));
        Assert.True(DateTime.TryParse(earn.RootElement.GetProperty("time").GetString(), null, System.Globalization.DateTimeStyles.RoundtripKind, out _));
        using var property = JsonDocument.Parse(lines[^1]);
        // The property was posted as the number 30 but is written as a JSON string.
        Assert.Equal("30", property.RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void A_log_removed_while_the_game_runs_is_made_again_by_the_next_reports()
    {
        using var writer = new AnalyticsLogWriter(LogPath);
        Frames(writer, 2);
        File.Delete(LogPath);
        Frames(writer, 3);
        // The four earlier lines went with the deleted file, so just the three later frames' six
        // remain.
        Assert.Equal(2 * 3, File.ReadAllLines(LogPath).Length);
    }
}

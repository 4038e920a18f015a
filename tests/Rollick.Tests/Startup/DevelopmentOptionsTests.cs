/*
 * Checks development options at two levels: the values CommandLine.Parse returns or refuses, and
 * what whole headless launcher runs leave behind. The run tests give the launcher a temporary data
 * folder, then read the JSON report or the settings database once it has returned. They therefore
 * depend on the launcher finishing its writing before Run returns.
 */
namespace Rollick.Tests.Startup;

/// <summary>The development options that flow scripts lean on: the device clock and the videos switched on later.</summary>
public sealed class DevelopmentOptionsTests
{
    [Theory]
    [InlineData("--clock 2026-03-02T12:00", "2026-03-02T12:00:00Z", null, null)]
    [InlineData("--clock 2026-03-02T14:00+02:00", "2026-03-02T12:00:00Z", null, null)]
    [InlineData("--video ready@47.5", null, "ready", 47.5)]
    [InlineData("--video fail@0", null, "fail", 0.0)]
    [InlineData("--video none", null, "none", null)]
    public void The_options_are_read(string args, string? clock, string? video, double? videoFrom)
    {
        // Splitting on spaces turns each row into an argument array, so no value in these rows can
        // itself contain a space.
        var o = CommandLine.Parse(args.Split(' '));
        // AdjustToUniversal makes the expected value UTC: a moment with an offset is converted, so
        // 14:00+02:00 must equal 12:00Z, and one without an offset must be read as UTC already.
        Assert.Equal(clock is null ? null : DateTime.Parse(clock, null, System.Globalization.DateTimeStyles.AdjustToUniversal), o.ClockStart);
        Assert.Equal((video, videoFrom), (o.Video, o.VideoFromSeconds));
    }

    [Fact]
    public void Stored_values_are_read_in_order_and_written_before_the_game_starts()
    {
        var o = CommandLine.Parse(["--set", "coins=700", "--set", "keys=2", "--set", "coins=650"]);
        // The repeated name is not merged: both coins entries stay, in command-line order, with
        // 650 after 700.
        Assert.Equal([new("coins", 700), new("keys", 2), new KeyValuePair<string, int>("coins", 650)], o.StoredValues);

        using var folder = new TempFolder();
        var report = Path.Combine(folder.Path, "report.json");
        Assert.Equal(Launcher.EXIT_OK, Launcher.Run(["--headless", "--frames", "2", "--set", "coins=650", "--set", "gems=4", "--data-dir", folder.Path, "--report", report]));
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(report))!;
        // The stored balance is there before the day's coins come on top of it.
        Assert.Equal((650 + Rollick.Game.Rewards.DailyGrantController.DAILY_COINS, 4), ((int)json["coins"]!, (int)json["gems"]!));
    }

    /// <summary>
    /// A missing value and a negative one share a message, while text that is no number gets its
    /// own. Each row checks a fragment of the message, so the surrounding wording may change.
    /// </summary>
    [Theory]
    [InlineData("--set diamonds=3", "NAME one of coins, gems, keys, lives")]
    [InlineData("--set coins", "the value must be a whole number from 0 up")]
    [InlineData("--set coins=-5", "the value must be a whole number from 0 up")]
    [InlineData("--set coins=lots", "is not a whole number")]
    [InlineData("--clock tomorrow", "--clock 'tomorrow' is not a moment")]
    [InlineData("--video maybe@3", "--video 'maybe': use one of")]
    [InlineData("--video ready@-1", "must be a number of seconds")]
    public void A_bad_value_is_refused_with_what_is_wrong(string args, string message)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_clock_run_counts_from_its_moment_and_a_later_run_moves_the_clock_on_a_day()
    {
        using var folder = new TempFolder();
        var report = Path.Combine(folder.Path, "report.json");
        // Both runs share one data folder, so the second starts from the settings the first one
        // saved.
        int Run(string day) => Launcher.Run(["--headless", "--seconds", "7", "--clock", day, "--data-dir", folder.Path, "--report", report]);

        Assert.Equal(Launcher.EXIT_OK, Run("2026-03-02T12:00"));
        Assert.Equal(Launcher.EXIT_OK, Run("2026-03-03T12:00"));
        var store = Engine.Storage.SettingsStore.Open(Path.Combine(folder.Path, "settings.db"));
        // The latest moment seen is stored as text holding a count of UTC ticks, which is why it
        // goes through long.Parse into a DateTime.
        var seen = long.Parse(store.GetString(Engine.Platform.TamperResistantClock.LATEST_SEEN_KEY)!);
        store.Dispose();
        var latest = new DateTime(seen, DateTimeKind.Utc);
        // The window is the second run's start plus its seven seconds, 12:00:00 to 12:00:07 on 3
        // March. A clock still held at the first day, or one following the real time, would fall
        // outside it.
        Assert.InRange(latest, new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc), new DateTime(2026, 3, 3, 12, 0, 7, DateTimeKind.Utc));
    }
}

/*
 * Follows reports from the GameAnalytics calls to the sinks they reach: analytics, social and
 * attribution. Some tests inspect the records kept in memory by AnalyticsLog, others the JSON
 * lines its writer thread puts into the data folder. Readiness flags decide which sinks take a
 * report, so each test sets them after creating its GameFixture and before logging. For the file,
 * a report is only queued; game.Step hands the queue on and AnalyticsLog.Flush waits for the
 * writing, so both must come before a read.
 */
using System.Text.Json;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Analytics is marked ready by setting its flag directly, while the social flag is set by the
    /// callback given to its service. Call this after the fixture is made and before the first
    /// report.
    /// </summary>
    private static void AllReady()
    {
        GameAnalytics.isAnalyticsInitialized = true;
        SocialService.Initialize(() => GameAnalytics.isSocialInitialized = true);
    }

    [Fact]
    public void Before_analytics_is_ready_a_level_start_reaches_only_the_social_log_and_attribution()
    {
        using var game = new GameFixture();
        SocialService.Initialize(() => GameAnalytics.isSocialInitialized = true);
        // This leaves no record at all: the list below holds just the level start's two entries,
        // social first and then attribution.
        GameAnalytics.SetUserProperty("level", 3);
        GameAnalytics.LogLevelStart(3, ResourceDetail.CharacterBigBomb, "popup_failed", true);

        Assert.Equal(new[] { "social", "attribution" }, AnalyticsLog.Records.Select(r => r.Sink));
        var social = AnalyticsLog.Records[0];
        // Integer parameters are read back as long, hence 3L although the call passed an int.
        Assert.Equal(3L, social["level"]);
        Assert.Equal("CharacterBigBomb", social["character"]);
        Assert.Equal(true, social["is_restart"]);
        Assert.Equal(ServiceSettings.ATTRIBUTION_ET_LEVEL_START, AnalyticsLog.Records[1].Value);
    }

    [Fact]
    public void Analytics_parameters_carry_their_types_and_order()
    {
        using var game = new GameFixture();
        AllReady();
        // Both coordinates are exact in binary, so neither the text form nor the widening to
        // double brings in a rounding error.
        GameAnalytics.LogPlayerDie(7, ResourceDetail.CharacterMummy, 1.5f, -2.25f);
        GameAnalytics.LogWatchRewardAds("popup_gift", false);
        GameAnalytics.LogSpendVirtualCurrency("revive", ResourceType.Coin, 150);

        var die = AnalyticsLog.Records.Single(r => r.Sink == "analytics" && r.Name == "player_die");
        // Joining name and type into one string checks order, names and types in a single
        // comparison. The social record of the same event carries the coordinate as text instead,
        // as the check after it shows.
        Assert.Equal(new[] { "level:integer", "character:text", "x_position:float", "y_position:float" }, die.Parameters.Select(p => $"{p.Name}:{p.TypeName}"));
        var socialDie = AnalyticsLog.Records.Single(r => r.Sink == "social" && r.Name == "player_die");
        Assert.Equal("-2.25", socialDie["y_position"]);

        var watch = AnalyticsLog.Records.Single(r => r.Sink == "analytics" && r.Name == "watch_reward_ads");
        // In the analytics sink this flag travels as the text "False", unlike the social
        // is_restart above, which stays a boolean.
        Assert.Equal("False", watch["has_video"]);
        // The value depends on the network of the machine running the test, so either text is
        // accepted.
        Assert.Contains(watch["internet_available"], new object[] { "True", "False" });

        var spend = AnalyticsLog.Records.Single(r => r.Sink == "analytics" && r.Name == "spend_virtual_currency");
        Assert.Equal(new[] { "item", "virtual_currency_name", "value" }, spend.Parameters.Select(p => p.Name));
        var socialSpend = AnalyticsLog.Records.Single(r => r.Sink == "social" && r.Name == "spend_virtual_currency");
        // One call gives the two sinks different parameter orders: value comes last for analytics
        // but second for social.
        Assert.Equal(new[] { "item", "value", "virtual_currency_name" }, socialSpend.Parameters.Select(p => p.Name));
        Assert.Equal("Coin", spend["virtual_currency_name"]);
    }

    [Fact]
    public void Earning_a_character_and_coins_reports_only_the_coins()
    {
        using var game = new GameFixture();
        GameAnalytics.isAnalyticsInitialized = true;
        // One call takes several items. The character is not a currency and is left out, and with
        // only analytics marked ready the coins make one record, not one per sink.
        GameAnalytics.LogEarnVirtualCurrency("open_chest",
            new ResourceItem(ResourceType.Character, 1, ResourceDetail.CharacterMummy, countable: false),
            new ResourceItem(ResourceType.Coin, 100));
        var earn = Assert.Single(AnalyticsLog.Records);
        Assert.Equal(("earn_virtual_currency", "open_chest", "Coin", 100L), (earn.Name, earn["location"], earn["virtual_currency_name"], earn["value"]));
    }

    /// <summary>
    /// The same outcome is told twice: as the text "True" or "False" in the analytics parameter,
    /// and as one of two tokens in the attribution record's Value.
    /// </summary>
    [Theory]
    [InlineData(true, ServiceSettings.ATTRIBUTION_ET_LEVEL_PASSED, "True")]
    [InlineData(false, ServiceSettings.ATTRIBUTION_ET_LEVEL_FAILED, "False")]
    public void A_level_end_sends_the_passed_or_failed_token(bool pass, string token, string text)
    {
        using var game = new GameFixture();
        GameAnalytics.isAnalyticsInitialized = true;
        GameAnalytics.LogLevelEnd(9, ResourceDetail.CharacterGrumbloo, pass);
        Assert.Equal(text, AnalyticsLog.Records.Single(r => r.Sink == "analytics")["pass"]);
        Assert.Equal(token, AnalyticsLog.Records.Single(r => r.Sink == "attribution").Value);
    }

    [Fact]
    public void The_session_log_is_one_json_line_per_report_written_off_the_main_thread_after_the_frame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "rollick-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var game = new GameFixture(dataFolder: folder);
            AllReady();
            var file = Path.Combine(folder, "analytics.jsonl");
            GameAnalytics.LogButtonClick("popup_shop", "buy_Coin_CharacterBigBomb_True");
            GameData.Coins = 30;
            // Both reports above are still queued in memory. Nothing touches the disk until the
            // frame is stepped, which keeps file work off the main thread's path.
            Assert.False(File.Exists(file));

            game.Step();
            AnalyticsLog.Flush();
            var lines = File.ReadAllLines(file);
            // The analytics copy of the click is the second line and the coin property set by
            // GameData.Coins the third, so lines keep the order in which the reports were made.
            Assert.Equal(3, lines.Length);
            using var click = JsonDocument.Parse(lines[1]);
            Assert.Equal("analytics", click.RootElement.GetProperty("sink").GetString());
            Assert.Equal("button_click", click.RootElement.GetProperty("name").GetString());
            var first = click.RootElement.GetProperty("params")[0];
            Assert.Equal(("name", "text", "buy_Coin_CharacterBigBomb_True"), (first.GetProperty("name").GetString(), first.GetProperty("type").GetString(), first.GetProperty("value").GetString()));
            Assert.True(click.RootElement.TryGetProperty("time", out _));
            using var property = JsonDocument.Parse(lines[2]);
            Assert.Equal(("user_property", "current_coins", "30"), (property.RootElement.GetProperty("kind").GetString(), property.RootElement.GetProperty("name").GetString(), property.RootElement.GetProperty("value").GetString()));

            // The other value types and the token, as the writer thread formats them from the queued values.
            GameAnalytics.LogPlayerDie(4, ResourceDetail.CharacterMummy, 1.5f, -2.25f);
            GameAnalytics.LogLevelEnd(4, ResourceDetail.CharacterMummy, false);
            game.Step();
            AnalyticsLog.Flush();
            lines = File.ReadAllLines(file);
            // The death adds two lines, at indexes 3 (social) and 4 (analytics). The level end
            // adds three, at 5 to 7, with the attribution token last.
            Assert.Equal(3 + 5, lines.Length);
            using var die = JsonDocument.Parse(lines[4]);
            var x = die.RootElement.GetProperty("params")[2];
            Assert.Equal(("x_position", "float", 1.5), (x.GetProperty("name").GetString(), x.GetProperty("type").GetString(), x.GetProperty("value").GetDouble()));
            Assert.Equal("-2.25", JsonDocument.Parse(lines[3]).RootElement.GetProperty("params")[3].GetProperty("value").GetString());
            using var end = JsonDocument.Parse(lines[6]);
            Assert.Equal(("integer", 4), (end.RootElement.GetProperty("params")[0].GetProperty("type").GetString(), end.RootElement.GetProperty("params")[0].GetProperty("value").GetInt32()));
            Assert.Equal(ServiceSettings.ATTRIBUTION_ET_LEVEL_FAILED, JsonDocument.Parse(lines[7]).RootElement.GetProperty("token").GetString());

            // All 150 reports are queued within one frame and go to two sinks, so 300 lines must
            // follow the first 8. A queue that dropped entries when full would show up here as a
            // lower count.
            for (var i = 0; i < 150; i++) GameAnalytics.LogEarnVirtualCurrency("ingame_coin_object", ResourceType.Coin, 1);
            game.Step();
            AnalyticsLog.Flush();
            Assert.Equal(8 + 2 * 150, File.ReadAllLines(file).Length);

            // Switching the stored setting off takes effect in the running session: the click that
            // follows leaves the file at 308 lines.
            game.Runtime.Store.SetInt(Constants.KEY.ANALYTICS_LOG_ENABLED, 0);
            GameAnalytics.LogButtonClick("in_game", "pause");
            game.Step();
            AnalyticsLog.Flush();
            Assert.Equal(8 + 2 * 150, File.ReadAllLines(file).Length);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before this runs and
            // the folder is deleted only after the session has ended.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The actions are only built here and run inside the test, once its fixture exists. The text
    /// names the case in a failure message.
    /// </summary>
    public static TheoryData<string, Action> ReportsMadeInPlay => new()
    {
        { "a coin's earn report", () => GameAnalytics.LogEarnVirtualCurrency("ingame_coin_object", ResourceType.Coin, 1) },
        { "the coin total", () => GameData.Coins += 1 },
        { "a video coin without a video", () => GameAnalytics.LogWatchRewardAds("gameplay_coin", false) },
        { "a revive", () => GameAnalytics.LogRevive(4, ResourceDetail.CharacterMummy, "coin") },
    };

    // A report is queued as a value into lists with room: nothing of its own on the main thread,
    // also right after a collection (which once made an odd report rebuild the enum's name tables).
    [Theory]
    [MemberData(nameof(ReportsMadeInPlay))]
    public void A_report_made_in_play_allocates_nothing_on_the_main_thread(string what, Action report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "rollick-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var game = new GameFixture(dataFolder: folder);
            AllReady();
            // A warm-up: the first report may allocate while code is compiled and lists grow, so
            // it is made and stepped before anything is measured.
            report();
            game.Step();
            for (var round = 0; round < 3; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                // This counter covers the calling thread alone, so what the writer thread
                // allocates meanwhile does not disturb the result.
                var before = GC.GetAllocatedBytesForCurrentThread();
                report();
                // The condition is worked out before the message text is built, so the message's
                // own garbage is not part of the checked difference.
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - before == 0, $"{what}: {GC.GetAllocatedBytesForCurrentThread() - before} B in round {round}");
                // Stepping between rounds hands the queued report on. Without it the reports would
                // pile up, and a growing list could allocate during a later measurement.
                game.Step();
            }
            AnalyticsLog.Flush();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

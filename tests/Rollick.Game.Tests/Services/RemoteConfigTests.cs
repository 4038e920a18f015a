/*
 * Drives the remote config as a running game does: write a file into the data folder, create the
 * game on that folder, start the fetch and step frames until the activated flag is set. Only then
 * do the tests read values, through the typed getters, and look for warnings collected by the
 * fixture. The file must be in place before InitializeRemoteConfig, since the fetch runs in the
 * background and may read it at once.
 */
using Rollick.Game.Services;
using static Rollick.Game.Services.StringConstants;

namespace Rollick.Game.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one has its own folder and no config file
    /// carries over to the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "rollick-rc-" + Guid.NewGuid().ToString("N"));

    public RemoteConfigTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// InitializeRemoteConfig must have been called, as FetchTask is used without a null check. The
    /// pause lasts at most 10 ms a frame and ends early once the task is done, so 600 frames allow
    /// about six seconds of waiting before the assert fails.
    /// </summary>
    private static void WaitForActivation(GameFixture game)
    {
        // The fetch runs on a background task; the game sees it finish by polling the flag each frame.
        for (var frame = 0; frame < 600 && !RemoteConfigManager.remoteConfigActivated; frame++)
        {
            game.Step();
            if (!RemoteConfigManager.remoteConfigActivated) RemoteConfigManager.FetchTask!.Wait(10);
        }
        Assert.True(RemoteConfigManager.remoteConfigActivated);
    }

    private static void AssertDefaults()
    {
        Assert.Equal(900, RemoteConfigManager.GetLong(RC_TIME_REFILL_LIFE_SECONDS));
        Assert.Equal(3, (int)RemoteConfigManager.GetDouble(RC_TOTAL_NUMBER_SHOW_GET_MORE_LIFE_REFILL));
        Assert.Equal("21:00", RemoteConfigManager.GetString(RC_GOLDEN_TIME));
        Assert.False(RemoteConfigManager.GetBool(RC_GOLDEN_TIME_ENABLED));
        Assert.Equal(86400, RemoteConfigManager.GetLong(RC_GOLDEN_TIME_DURATION_SECONDS));
        Assert.False(RemoteConfigManager.GetBool(RC_FIRST_LEVEL_UNLIMITED_LIFE_IN_DAY));
        Assert.Equal(3, RemoteConfigManager.GetLong(RC_KEYS_SHOW_TREASURE_CHEST));
        Assert.Equal(2, RemoteConfigManager.GetLong(RC_LEVEL_SHOW_RATE));
        Assert.Equal(8, RemoteConfigManager.GetLong(RC_LEVEL_SHOW_RATE_INTERVAL));
        Assert.Equal(3, RemoteConfigManager.GetLong(RC_LEVEL_FINISH_TUT));
        Assert.Equal(50, RemoteConfigManager.GetLong(RC_FREE_COIN_REWARD));
        Assert.Equal("0,35,80,130,175", RemoteConfigManager.GetString(RC_STARS_TO_UNLOCK_NEW_WORLDS));
        Assert.True(RemoteConfigManager.GetBool(RC_ENABLE_GET_MORE_LIFE_REFILL));
        // The count also covers keys not read above, so adding or removing a default means
        // changing this number.
        Assert.Equal(26, RemoteConfigManager.Defaults.Count);
    }

    [Fact]
    public void Without_a_file_the_attempt_completes_and_every_read_is_the_default()
    {
        using var game = new GameFixture(dataFolder: folder);
        // Reads have to work before any fetch was started, and give the same values as after an
        // attempt that found nothing.
        AssertDefaults();
        RemoteConfigManager.InitializeRemoteConfig();
        WaitForActivation(game);
        AssertDefaults();
        // A missing file is a normal case and must not be reported as a warning.
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Overrides_apply_after_activation_and_bad_entries_keep_their_defaults()
    {
        // Three usable entries are mixed with text that is no valid time, text and a boolean where
        // numbers belong, and an unknown key. Each entry is judged alone, so the bad ones must not
        // take the good ones down with them.
        File.WriteAllText(Path.Combine(folder, RemoteConfigManager.FILE_NAME), """
            {
              "time_refill_life_seconds": 600,
              "total_number_show_get_more_life_refill": 2.9,
              "golden_time_enabled": true,
              "golden_time": "25:99",
              "free_coin_reward": "lots",
              "level_show_rate": false,
              "no_such_key": 1
            }
            """);
        using var game = new GameFixture(dataFolder: folder);
        // Read before the fetch starts: the background fetch may publish before the next line runs.
        Assert.Equal(900, RemoteConfigManager.GetLong(RC_TIME_REFILL_LIFE_SECONDS));
        RemoteConfigManager.InitializeRemoteConfig();
        WaitForActivation(game);

        Assert.Equal(600, RemoteConfigManager.GetLong(RC_TIME_REFILL_LIFE_SECONDS));
        // The cast cuts 2.9 down to 2. Rounding would give 3, which is also the default, and would
        // hide whether the override arrived.
        Assert.Equal(2, (int)RemoteConfigManager.GetDouble(RC_TOTAL_NUMBER_SHOW_GET_MORE_LIFE_REFILL));
        Assert.True(RemoteConfigManager.GetBool(RC_GOLDEN_TIME_ENABLED));
        Assert.Equal("21:00", RemoteConfigManager.GetString(RC_GOLDEN_TIME));
        Assert.Equal(50, RemoteConfigManager.GetLong(RC_FREE_COIN_REWARD));
        Assert.Equal(2, RemoteConfigManager.GetLong(RC_LEVEL_SHOW_RATE));
        // The quotes around the key matter: without them, level_show_rate would also match a
        // message about level_show_rate_interval.
        foreach (var key in new[] { "golden_time", "free_coin_reward", "level_show_rate", "no_such_key" })
            Assert.Contains(game.Warnings, w => w.Contains($"'{key}'"));
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, valid JSON whose root is an array instead of an
    /// object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"time_refill_life_seconds\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_malformed_file_is_logged_and_the_defaults_stay(string text)
    {
        File.WriteAllText(Path.Combine(folder, RemoteConfigManager.FILE_NAME), text);
        using var game = new GameFixture(dataFolder: folder);
        RemoteConfigManager.InitializeRemoteConfig();
        // Activation has to complete after a failed parse too, or a game that waits for the flag
        // would never get past it.
        WaitForActivation(game);
        AssertDefaults();
        Assert.Contains(game.Warnings, w => w.Contains("remote-config.json") && w.Contains("keeping the defaults"));
    }

    [Fact]
    public void There_is_one_fetch_per_process()
    {
        using var game = new GameFixture(dataFolder: folder);
        RemoteConfigManager.InitializeRemoteConfig();
        var first = RemoteConfigManager.FetchTask;
        RemoteConfigManager.InitializeRemoteConfig();
        Assert.Same(first, RemoteConfigManager.FetchTask);
        // Lets the background fetch finish before the game is disposed and the folder deleted.
        WaitForActivation(game);
    }
}

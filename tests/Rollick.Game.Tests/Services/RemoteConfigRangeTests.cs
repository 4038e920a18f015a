/*
 * Feeds remote config values and files that are out of bounds to RemoteConfigManager's Parse and
 * Fetch directly, without a game or the background fetch. Parse drops a number outside its key's
 * range and logs why; Fetch returns null for a file that is too large. RangeOf supplies the
 * limits, and the built-in defaults are checked against the same limits.
 */
using Rollick.Game.Services;

namespace Rollick.Game.Tests.Services;

/// <summary>Every remote value keeps to what its use can take, and the file itself has a size limit.</summary>
public sealed class RemoteConfigRangeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollick-rc-range-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Limits belong to the key: 0 is taken for total_number_show_get_more_life_refill but refused
    /// for free_coin_reward. The number stays text so that it enters the JSON, and is looked for in
    /// the warning, exactly as written here.
    /// </summary>
    [Theory]
    [InlineData("free_coin_reward", "-5", false)]
    [InlineData("free_coin_reward", "0", false)]
    [InlineData("free_coin_reward", "200", true)]
    [InlineData("time_refill_life_seconds", "1e300", false)]
    [InlineData("time_refill_life_seconds", "0", false)]
    [InlineData("time_refill_life_seconds", "600", true)]
    [InlineData("golden_time_duration_seconds1", "1e300", false)]
    [InlineData("golden_time_duration_seconds1", "-86400", false)]
    [InlineData("level_show_rate_interval", "0", false)]
    [InlineData("keys_show_treasure_chest", "-1", false)]
    [InlineData("total_number_show_get_more_life_refill", "1e9", false)]
    [InlineData("total_number_show_get_more_life_refill", "0", true)]
    [InlineData("coins_double_damage", "-1", false)]
    public void A_number_outside_its_keys_range_keeps_the_default_and_says_why(string key, string number, bool taken)
    {
        var warnings = new List<string>();
        void Note(Engine.Diagnostics.LogLevel level, string message) { if (level >= Engine.Diagnostics.LogLevel.Warning) warnings.Add(message); }
        // Notice is a static event, so the handler must come off again in the finally block, or it
        // would go on collecting messages from later tests.
        Engine.Diagnostics.Log.Notice += Note;
        IReadOnlyDictionary<string, RemoteValue>? values;
        try { values = RemoteConfigManager.Parse($"{{ \"{key}\": {number} }}", "remote-config.json"); }
        finally { Engine.Diagnostics.Log.Notice -= Note; }

        // A refused number is simply missing from the result, which leaves its default in force.
        Assert.Equal(taken, values!.ContainsKey(key));
        if (taken) return;
        var (min, max) = RemoteConfigManager.RangeOf(key);
        Assert.Contains(warnings, w => w.Contains($"'{key}' = {number} is not a number from {min} to {max}; keeping its default"));
    }

    [Fact]
    public void Every_number_default_lies_in_its_range()
    {
        // Fails when a range is narrowed, or a default changed, without the other following. Both
        // ends of a range count as inside.
        foreach (var (key, value) in RemoteConfigManager.Defaults.Where(d => d.Value.Kind == RemoteValueKind.Number))
        {
            var (min, max) = RemoteConfigManager.RangeOf(key);
            Assert.InRange(value.Number, min, max);
        }
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_not_read_and_the_defaults_stay()
    {
        var path = Path.Combine(folder, RemoteConfigManager.FILE_NAME);
        // The padding sits before the closing brace, so the JSON stays valid and only its size can
        // be the reason for null. The spaces alone fill the limit and the rest goes over it.
        File.WriteAllText(path, "{ \"free_coin_reward\": 200" + new string(' ', RemoteConfigManager.MAX_FILE_BYTES) + "}");
        Assert.Null(RemoteConfigManager.Fetch(path));

        File.WriteAllText(path, "{ \"free_coin_reward\": 200 }");
        Assert.Equal(200, RemoteConfigManager.Fetch(path)![StringConstants.RC_FREE_COIN_REWARD].AsLong());
    }

    [Fact]
    public async Task A_file_that_never_ends_is_cut_off_at_the_limit()
    {
        if (!File.Exists("/dev/zero")) return;
        var path = Path.Combine(folder, RemoteConfigManager.FILE_NAME);
        // The link leads to a device that yields zero bytes without end, so a length asked for
        // beforehand does not help: the limit has to hold during the read.
        File.CreateSymbolicLink(path, "/dev/zero");

        var read = Task.Run(() => RemoteConfigManager.Fetch(path));

        // If the fetch never returned, the delay would win after ten seconds and the test would
        // fail instead of hanging.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await read);
    }
}

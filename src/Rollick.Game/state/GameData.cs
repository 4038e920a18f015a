using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Platform;
using Rollick.Engine.Storage;
using Rollick.Game.Foundation;
using Rollick.Game.Services;

namespace Rollick.Game.State;

/// <summary>
/// Every persistent value of the game, over the runtime's settings store, plus the run record that
/// survives scene reloads within one process. Components read and write through here and never
/// cache totals. Split by concern: resources, listeners, level progress, timed state, run record.
/// </summary>
public static partial class GameData
{
    private static SettingsStore? store;
    private static TamperResistantClock? clock;

    /// <summary>
    /// Points the game's statics at <paramref name="runtime"/>: its store, clock, random source and
    /// assets. Called once when the game is installed (tests call it for every fresh runtime); it
    /// also forgets everything held in memory (listeners, the run record, the held first-open answers).
    /// </summary>
    public static void Bind(Runtime runtime)
    {
        GameRuntime.Set(runtime);
        store = runtime.Store;
        clock = runtime.Clock;
        clock.WoundBack -= BringStoredMomentsBack;
        clock.WoundBack += BringStoredMomentsBack;
        ResetListeners();
        ResetRunRecord();
        temporarySelectedCharacter = ResourceDetail.None;
        isFirstOpen = null;
        isTodayFirstOpen = null;
        QVData.Reset();
        GameAnalytics.Bind(runtime);
        RemoteConfigManager.Bind(runtime);
    }

    internal static SettingsStore Store => store ?? throw new InvalidOperationException("GameData is not bound: call GameData.Bind(runtime) first");

    internal static TamperResistantClock Clock => clock ?? throw new InvalidOperationException("GameData is not bound: call GameData.Bind(runtime) first");

    /// <summary>Present: the stored value is 1. Missing: <paramref name="def"/>.</summary>
    public static bool GetBool(string key, bool def) => Store.HasKey(key) ? Store.GetInt(key) == 1 : def;

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>A stored date, or <paramref name="def"/> when the key is missing, empty or unreadable.</summary>
    public static DateTime GetDateTime(string key, DateTime def)
    {
        var text = Store.GetString(key);
        if (StoredDate.TryParse(text, out var date)) return date;
        if (text.Length > 0) Log.Warn($"settings key '{key}': '{text}' is not a stored date; reading the default");
        return def;
    }

    public static void SetDateTime(string key, DateTime date) => Store.SetString(key, StoredDate.Format(date));
}

using Rollick.Engine;
using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Services;

/// <summary>
/// Tunable numbers with built-in defaults that remote configuration may override. One fetch per
/// process; readers ask at the moment they need a value, so an override applies from the next
/// read after activation. Our stand-in for the remote service reads remote-config.json in the
/// data folder on a background task.
/// </summary>
public static partial class RemoteConfigManager
{
    public const string FILE_NAME = "remote-config.json";

    /// <summary>True once the fetch-and-activate attempt has finished, whether or not it succeeded; main-thread routines poll it.</summary>
    public static volatile bool remoteConfigActivated;

    // The activated overrides, published whole by the fetch; null until then (defaults only).
    private static volatile IReadOnlyDictionary<string, RemoteValue>? activated;
    private static string? dataFolder;
    private static bool started;
    private static volatile int generation;
    private static Task? fetch;

    /// <summary>Forgets any fetch and its values, and points the next fetch at the runtime's data folder.</summary>
    public static void Bind(Runtime runtime)
    {
        generation++;
        dataFolder = runtime.Settings.DataFolder;
        activated = null;
        remoteConfigActivated = false;
        started = false;
        fetch = null;
    }

    /// <summary>The running or finished fetch, for tests and the services start-up; null before it starts.</summary>
    public static Task? FetchTask => fetch;

    /// <summary>Registers the defaults and starts the one fetch of the process; later calls do nothing.</summary>
    public static void InitializeRemoteConfig()
    {
        if (started) return;
        started = true;
        var mine = generation;
        var path = dataFolder is null ? null : Path.Combine(dataFolder, FILE_NAME);
        // Setting the defaults completes at once here (they are built in); the fetch runs off the
        // main thread and its completion only publishes the values and raises the flag.
        fetch = Task.Run(() =>
        {
            try
            {
                if (Fetch(path) is { } values && mine == generation) activated = values;
            }
            catch (Exception e)
            {
                Log.Warn($"remote configuration: the fetch failed ({e.Message}); keeping the defaults");
            }
            finally
            {
                // In any outcome the attempt is over; a fetch left over from an earlier binding says nothing.
                if (mine == generation) remoteConfigActivated = true;
            }
        });
    }

    public static long GetLong(string key) => Value(key).AsLong();

    public static bool GetBool(string key) => Value(key).AsBool();

    public static double GetDouble(string key) => Value(key).AsDouble();

    public static string GetString(string key) => Value(key).AsString();

    /// <summary>The activated remote value of <paramref name="key"/>, else its registered default.</summary>
    public static RemoteValue Value(string key)
    {
        if (activated is { } remote && remote.TryGetValue(key, out var value)) return value;
        if (defaults.TryGetValue(key, out var fallback)) return fallback;
        Log.Warn($"remote configuration: '{key}' has no default; reading 0");
        return RemoteValue.Of(0);
    }
}

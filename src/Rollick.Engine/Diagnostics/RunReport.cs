using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Rollick.Engine.Diagnostics;

/// <summary>
/// The run's state as JSON: the runtime's own fields (scene, frames, game seconds, errors) and
/// whatever the game adds through <see cref="Runtime.ReportContributors"/>. Script expectations
/// read fields by dotted path ("hero.dead", "run.coins").
/// </summary>
public static class RunReport
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public static JsonObject Build(Runtime runtime)
    {
        var report = new JsonObject
        {
            ["scene"] = runtime.Scenes.Active.BuildIndex,
            ["scene_name"] = runtime.Scenes.Active.Name,
            ["frames"] = runtime.Time.FrameCount,
            ["game_seconds"] = Math.Round(runtime.Time.GameTime, 3),
            ["real_seconds"] = Math.Round(runtime.Time.RealTime, 3),
            ["time_scale"] = runtime.Time.TimeScale,
            ["away_seconds"] = Math.Round(runtime.Time.AwaySeconds, 3),
            ["unhandled_errors"] = runtime.UnhandledErrors,
            ["notices"] = new JsonArray(runtime.Notices.All.Select(n => (JsonNode?)n.Text).ToArray()),
            ["errors"] = new JsonArray(Log.ErrorsSince(runtime.FirstErrorIndex).Select(e => (JsonNode?)e).ToArray()),
            // Errors of this run older than the latest the log keeps.
            ["errors_dropped"] = Log.ErrorsDroppedSince(runtime.FirstErrorIndex),
        };
        runtime.ContributeToReport(report);
        return report;
    }

    public static void Write(Runtime runtime, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, Build(runtime).ToJsonString(indented) + "\n");
    }

    /// <summary>A field's value as text, or null when it is missing. Arrays read as their items joined by commas.</summary>
    public static string? Lookup(JsonObject report, string path)
    {
        JsonNode? node = report;
        foreach (var part in path.Split('.'))
        {
            node = node switch
            {
                JsonObject o => o.TryGetPropertyValue(part, out var child) ? child : null,
                JsonArray a when int.TryParse(part, out var i) && i >= 0 && i < a.Count => a[i],
                _ => null,
            };
            if (node is null) return null;
        }
        return Text(node);
    }

    private static string Text(JsonNode node) => node switch
    {
        JsonArray a => string.Join(",", a.Select(x => x is null ? "null" : Text(x))),
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        JsonValue v when v.TryGetValue<bool>(out var b) => b ? "true" : "false",
        JsonValue v when v.TryGetValue<double>(out var d) => d.ToString(CultureInfo.InvariantCulture),
        _ => node.ToJsonString(),
    };
}

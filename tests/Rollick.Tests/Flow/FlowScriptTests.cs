using System.Text.Json.Nodes;

namespace Rollick.Tests.Flow;

/// <summary>
/// The reward and shop flows of tests/flows, replayed headless exactly as `tests/flows/play`
/// plays them in a window: each step of a flow is one launch of the game (its `# args:` line,
/// after its `# route:` level route when it names one), all steps sharing one fresh data folder.
/// A step passes when the game exits cleanly with every scripted click found, every `expect` met
/// and no error logged.
/// </summary>
public sealed class FlowScriptTests
{
    // Every flow folder there is, so a new flow is replayed without being listed here.
    private static string[] FlowNames() =>
        Directory.GetDirectories(RepositoryFolder.Path("tests", "flows")).Select(d => Path.GetFileName(d)).Order(StringComparer.Ordinal).ToArray();

    public static TheoryData<string> Flows => new(FlowNames());

    [Fact]
    public void The_shipped_flows_are_all_there() =>
        Assert.Superset(new HashSet<string>(["gift", "chest", "daily", "spin", "shop", "new-character"]), FlowNames().ToHashSet());

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_flow_plays_through(string flow)
    {
        var steps = Directory.GetFiles(RepositoryFolder.Path("tests", "flows", flow), "*.input").Order(StringComparer.Ordinal).ToArray();
        Assert.True(steps.Length > 0, $"tests/flows/{flow} has no .input steps");
        using var folder = new TempFolder();
        foreach (var step in steps) PlayStep(step, folder.Path);
    }

    private static void PlayStep(string step, string folder)
    {
        var lines = File.ReadAllLines(step);
        var script = Path.Combine(folder, Path.GetFileName(step));
        var route = Header(lines, "route");
        var text = route is null ? "" : File.ReadAllText(RepositoryFolder.Path("tests", "routes", route + ".input")) + "\n";
        File.WriteAllText(script, text + string.Join('\n', lines));
        var report = Path.Combine(folder, "report.json");
        var args = (Header(lines, "args") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var code = Launcher.Run([.. args, "--headless", "--input", script, "--data-dir", folder, "--report", report]);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        var name = Path.GetFileName(step);
        Assert.True(code == Launcher.EXIT_OK, $"{name}: exit code {code}; {json["script"]?.ToJsonString()}; errors {json["errors"]?.ToJsonString()}");
        Assert.True((int)json["script"]!["done"]! == (int)json["script"]!["events"]!, $"{name}: the script did not run to its end: {json["script"]!.ToJsonString()}");
        Assert.True(json["errors"]!.AsArray().Count == 0, $"{name}: errors logged: {json["errors"]!.ToJsonString()}");
    }

    private static string? Header(string[] lines, string field) =>
        lines.Where(l => l.StartsWith($"# {field}:", StringComparison.Ordinal)).Select(l => l[(field.Length + 3)..].Trim()).FirstOrDefault();
}

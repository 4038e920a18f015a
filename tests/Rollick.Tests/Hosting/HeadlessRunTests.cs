using System.Text.Json.Nodes;

namespace Rollick.Tests.Hosting;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string folder;

    public HeadlessRunTests() => folder = temp.Path;

    public void Dispose() => temp.Dispose();

    private (int code, JsonObject report) Run(params string[] extra) => RunIn("data", extra);

    // The game starts in its gameplay scene, which keeps coins in the data folder: runs to compare get a folder each.
    private (int code, JsonObject report) RunIn(string data, params string[] extra)
    {
        var report = Path.Combine(folder, $"r{Guid.NewGuid():N}.json");
        var code = Launcher.Run(["--headless", "--data-dir", Path.Combine(folder, data), "--report", report, .. extra]);
        return (code, JsonNode.Parse(File.ReadAllText(report))!.AsObject());
    }

    [Fact]
    public void AHeadlessRunStopsAtItsLimitAndWritesTheReport()
    {
        var (code, report) = Run("--seconds", "2");
        Assert.Equal(0, code);
        Assert.Equal(120, (int)report["frames"]!);
        Assert.Equal(2.0, (double)report["game_seconds"]!, 3);
        Assert.True(File.Exists(Path.Combine(folder, "data", "settings.db")));
        Assert.True(File.Exists(Path.Combine(folder, "data", "rollick.log")));
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameReport()
    {
        var script = Path.Combine(folder, "run.input");
        File.WriteAllText(script, "0.2 press right\n0.8 release right\n1 expect frames 60\n");
        var (_, first) = RunIn("first", "--seed", "7", "--input", script, "--seconds", "1.5");
        var (_, second) = RunIn("second", "--seed", "7", "--input", script, "--seconds", "1.5");
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
    }

    [Fact]
    public void AFailedExpectationFailsTheRunAndSaysWhichLine()
    {
        var script = Path.Combine(folder, "bad.input");
        File.WriteAllText(script, "# checks\n0.5 expect scene 1\n");
        var (code, report) = Run("--input", script);
        Assert.Equal(Launcher.EXIT_RUN_FAILED, code);
        Assert.Contains("bad.input:2: expected scene to be 1, but it was 0", report["script"]!["failures"]![0]!.GetValue<string>());
    }

    [Theory]
    [InlineData("data-dir names a file", "--data-dir '{file}' is a file, not a folder")]
    [InlineData("data-dir under a file", "cannot be made")]
    [InlineData("report names a folder", "--report '{folder}' is a folder")]
    public void APathOfTheWrongKindIsAUsageErrorBeforeAnythingIsOpened(string which, string message)
    {
        var file = Path.Combine(folder, "plain.txt");
        File.WriteAllText(file, "not a folder");
        var data = Path.Combine(folder, "data");
        string[] args = which switch
        {
            "data-dir names a file" => ["--data-dir", file],
            "data-dir under a file" => ["--data-dir", Path.Combine(file, "inner")],
            _ => ["--data-dir", data, "--report", folder],
        };
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        int code;
        try { code = Launcher.Run(["--headless", "--frames", "1", .. args]); }
        finally { Console.SetError(before); }

        Assert.Equal(Launcher.EXIT_USAGE, code);
        Assert.Contains(message.Replace("{file}", file).Replace("{folder}", folder), errors.ToString());
        Assert.False(File.Exists(Path.Combine(data, "settings.db")), "nothing is opened before the check");
    }

    [Fact]
    public void ABadScriptIsRefusedBeforeTheRunStarts()
    {
        var script = Path.Combine(folder, "broken.input");
        File.WriteAllText(script, "1 press sideways\n");
        Assert.Equal(Launcher.EXIT_USAGE, Launcher.Run(["--headless", "--data-dir", folder, "--input", script]));
    }
}

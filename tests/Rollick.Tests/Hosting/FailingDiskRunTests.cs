using System.Text.Json.Nodes;
using Rollick.Engine.Storage;

namespace Rollick.Tests.Hosting;

/// <summary>Whole runs with a file of the data folder on a disk that refuses it: the game plays on, says what it must, and the exit code tells.</summary>
public sealed class FailingDiskRunTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string folder;

    public FailingDiskRunTests() => folder = temp.Path;

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("rollick.log", Launcher.EXIT_OK, null)]        // a log that cannot be written never ends the game
    [InlineData("analytics.jsonl", Launcher.EXIT_OK, null)]
    [InlineData("settings.db", Launcher.EXIT_RUN_FAILED, SaveWatch.NOT_SAVING)]
    public void AFileTheDiskRefusesCostsNoMoreThanItself(string file, int expectedCode, string? notice)
    {
        if (!File.Exists("/dev/full")) return; // Linux only: a device that is always full
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Writes to /dev/full fail with "no space left on device"; a folder where the database
        // should be cannot be opened as one, the way a read-only folder's cannot.
        if (file == "settings.db") Directory.CreateDirectory(Path.Combine(data, file));
        else File.CreateSymbolicLink(Path.Combine(data, file), "/dev/full");
        var reportPath = Path.Combine(folder, "report.json");

        var code = Launcher.Run(["--headless", "--data-dir", data, "--report", reportPath, "--seconds", "2", "--set", "coins=50"]);

        Assert.Equal(expectedCode, code);
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        var notices = report["notices"]!.AsArray().Select(n => n!.GetValue<string>()).ToArray();
        Assert.Equal(notice is null ? [] : [notice], notices);
        Assert.Empty(Directory.GetFileSystemEntries(data, "*.damaged-*"));
    }
}

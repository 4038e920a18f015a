using System.Text.Json.Nodes;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>The mechanisms development scene played headless as `--scene mechanisms --input FILE` plays it.</summary>
public sealed class MechanismTourTests
{
    [Fact]
    public void The_route_finishes_the_level_of_every_mechanism_with_no_errors()
    {
        var folder = Directory.CreateTempSubdirectory("rollick-tour-").FullName;
        try
        {
            var report = Path.Combine(folder, "report.json");
            var code = Launcher.Run(["--headless", "--seed", "1", "--scene", "mechanisms", "--input", RoutePath("Mechanisms"), "--data-dir", folder, "--report", report]);
            var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
            Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {json["errors"]?.ToJsonString()}");
            Assert.True((bool)json["hero"]!["complete"]!);
            Assert.Empty(json["errors"]!.AsArray());
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    // The development level holds one of every mechanism kind the catalogue has.
    [Fact]
    public void The_level_holds_every_mechanism_kind()
    {
        var level = LevelLoader.Load(Path.Combine(Rollick.Game.Tests.Levels.ContentFolder.Root, "Level", "Tour", "Mechanisms.json"));
        var used = level.AllNodes().Select(n => n.Template).ToHashSet();
        var kinds = new LevelKinds();
        Rollick.Game.Mechanisms.MechanismKinds.Register(kinds);
        var missing = kinds.Catalog.All.Select(t => t.Name).Where(name => !used.Contains(name)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    private static string RoutePath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "routes", $"{name}.input");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"tests/routes/{name}.input not found above {AppContext.BaseDirectory}");
    }
}

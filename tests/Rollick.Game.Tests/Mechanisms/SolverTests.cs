using System.Text.Json.Nodes;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>What the level solver learns of machinery: springs, portals and doors opened by reachable switches.</summary>
public sealed class SolverTests
{
    private static readonly string Tour = Path.Combine(Rollick.Game.Tests.Levels.ContentFolder.Root, "Level", "Tour", "Mechanisms.json");

    // Each level needs its machine to be finished; without it (or with the switch gone) the solver says no way.
    [Theory]
    [InlineData("Objects", null, true)]
    [InlineData("Objects", "Portal", false)]
    [InlineData("SwitchRide", null, true)]
    [InlineData("SwitchRide", "TapRemote", false)]
    [InlineData("Tour", null, true)]
    [InlineData("Tour", "Springs", false)]
    public void The_solver_uses_springs_portals_and_doors_its_switches_open(string level, string? without, bool finishes)
    {
        var path = level == "Tour" ? Tour : FixtureContent.PathOf(level);
        var doc = JsonNode.Parse(File.ReadAllText(path))!;
        var objects = doc["objects"]!.AsArray();
        if (without is not null)
        {
            foreach (var o in objects.Where(o => (string?)o!["template"] == without).ToList()) objects.Remove(o);
            // A partner or door left behind would be a broken link: drop the links to what went.
            if (without == "Portal") foreach (var o in objects) (o!["fields"] as JsonObject)?.Remove("portal");
        }

        var solution = LevelSolver.Solve(LevelLoader.Parse(doc.ToJsonString(), level + ".json"));

        Assert.Equal(finishes, solution.FinishReached);
    }

    [Fact]
    public void The_solver_notes_what_it_cannot_judge_of_machines()
    {
        var solution = LevelSolver.Solve(LevelLoader.Load(Tour));
        var notes = string.Join("\n", solution.Notes.Select(n => n.Reason));
        Assert.Contains("door counts as open", notes);
        Assert.Contains("HammerCollum", notes);
        Assert.Contains("Cloud", notes);
    }
}

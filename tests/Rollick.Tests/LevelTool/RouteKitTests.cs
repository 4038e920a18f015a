using Rollick.Engine.Input;
using Rollick.LevelTool.Pieces;
using Rollick.LevelTool.Routes;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Tests.LevelTool;

/// <summary>The level tool's route kit: how fragility moves a route, the finder on a level that needs a detour, stitching.</summary>
public sealed class RouteKitTests
{
    private static readonly string[] ACTIONS = ["left", "right", "jump"];

    // Places move by at most a quarter unit; the lines of one timed moment move together, by whole
    // frames, at most two; a wait of 0 stays with the line before; nothing else changes.
    [Fact]
    public void Fragility_moves_places_a_little_and_each_moment_as_one()
    {
        var route = InputScript.Parse("1 press right\n1 press jump\n@x>=10 release jump\n+0 press left\n+0.5 release left\n2 release right", "r", ACTIONS);
        for (var seed = 1; seed <= 50; seed++)
        {
            var moved = Fragility.Jitter(route, new Random(seed));
            var first = ((AtGameSeconds)moved[0].When).Seconds;
            Assert.Equal(first, ((AtGameSeconds)moved[1].When).Seconds);
            Assert.InRange(first, 1 - 2.01f / 60, 1 + 2.01f / 60);
            var frames = (first - 1) * 60;
            Assert.Equal(MathF.Round(frames), frames, 2);
            Assert.InRange(((AtPlace)moved[2].When).Value, 9.75f, 10.25f);
            Assert.Equal(new AfterGameSeconds(0), moved[3].When);
            Assert.InRange(((AfterGameSeconds)moved[4].When).Seconds, 0.5f - 2.01f / 60, 0.5f + 2.01f / 60);
            Assert.Equal(route.Select(e => (e.Command, e.Argument)), moved.Select(e => (e.Command, e.Argument)));
        }
        Assert.Equal(Fragility.Jitter(route, new Random(3)), Fragility.Jitter(route, new Random(3)));
    }

    // Worlds are 25 levels: 0.8 in the first two, 0.6 in the next two, 0.4 beyond; a hard level
    // needs 0.2 less; a boss fight at least half whatever its world. A boss trigger
    // (`@boss.x<=N`) is jittered like the hero's places, and keeps its subject.
    [Theory]
    [InlineData(14, 0.8)]
    [InlineData(15, 0.8)]
    [InlineData(20, 0.6)]   // hard, world 1
    [InlineData(28, 0.8)]
    [InlineData(45, 0.8)]
    [InlineData(42, 0.6)]   // hard, world 2
    [InlineData(75, 0.6)]
    [InlineData(120, 0.5)]
    public void A_level_needs_its_world_figure_and_a_boss_fight_at_least_a_half(int number, double figure)
    {
        using var level = RouteLevel.Open(number.ToString());
        Assert.Equal(figure, Figures.For(level), 6);
        var moved = Fragility.Jitter(InputScript.Parse("@boss.x<=-2 press jump", "r", ACTIONS), new Random(1));
        Assert.Equal("boss", ((AtPlace)moved[0].When).Of);
        Assert.InRange(((AtPlace)moved[0].When).Value, -2.25f, -1.75f);
    }

    // The key sits on a ledge behind the start: only the level's route hint sends the finder left
    // and up. --stale re-finds a route that no longer finishes, and leaves one that does alone.
    [Fact]
    public void The_finder_goes_back_for_a_hinted_key_and_writes_triggers()
    {
        using var folder = new TempFolder();
        var output = Path.Combine(folder.Path, "KeyDetour.input");
        File.WriteAllText(output, "0.1 press left\n");
        var file = RepositoryFolder.Path("tests", "fixtures", "levels", "KeyDetour.json");
        var previous = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(RepositoryFolder.Root);
        string found;
        try
        {
            Assert.Equal(0, RouteFinder.Run(file, RouteOptions.Parse(["--stale", "--real", "120", output])));
            found = File.ReadAllText(output);
            File.SetLastWriteTimeUtc(output, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            Assert.Equal(0, RouteFinder.Run(file, RouteOptions.Parse(["--stale", output])));
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
        }

        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(output));
        Assert.Equal(found, File.ReadAllText(output));
        var route = RouteScript.Load(output);
        Assert.Contains(route, e => e.When is AtPlace);
        Assert.Equal(ScriptCommand.Press, route[0].Command);
        Assert.Equal("left", route[0].Argument);
        Assert.Contains("expect level_unlock 2", File.ReadAllText(output));
    }

    [Fact]
    public void Stitching_places_each_piece_where_the_last_ended_and_makes_a_valid_level()
    {
        using var folder = new TempFolder();
        var output = Path.Combine(folder.Path, "Stitched.json");

        Assert.Equal(0, StitchCommand.Run("2", ["spike-pit", "water-crossing"], output));

        var level = LevelLoader.Load(output);
        Assert.Empty(LevelValidator.ValidateFile(output));
        Assert.Equal(2, level.Theme);
        // The spike pit leaves the ground half a unit lower, so the water that follows sits lower too.
        var water = Assert.Single(level.NodesOf(LevelTemplateCatalog.WATER));
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(14 + 7, -1.7f - 0.5f), water.WorldPosition);
        Assert.True(LevelSolver.Solve(level).FinishReached);
    }

    [Theory]
    [InlineData("9", "stitch: theme '9'")]
    [InlineData("1 no-such-piece", "no piece 'no-such-piece'")]
    public void Stitching_refuses_a_bad_theme_or_piece_by_name(string arguments, string message)
    {
        var words = arguments.Split(' ');
        var e = Assert.Throws<Rollick.LevelTool.ToolException>(() => StitchCommand.Run(words[0], words.Length > 1 ? words[1..] : ["spike-pit"], "/tmp/never.json"));
        Assert.Contains(message, e.Message);
    }
}

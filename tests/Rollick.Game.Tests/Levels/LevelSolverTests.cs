using System.Globalization;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

public sealed class LevelSolverTests
{
    /// <summary>
    /// Ground to x 10, then a bottomless gap, then ground with the cage and the finish; a wall or
    /// a spike strip can stand at x 14, a crate at x 6, and a low roof can cover the near side;
    /// <paramref name="thing"/> is one more object.
    /// </summary>
    private static LevelFile Course(float gap, float wall = 0, bool crate = false, float spikes = 0, bool ceiling = false, string? roof = null, string? thing = null)
    {
        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var far = 10 + gap;
        var terrain = new List<string>
        {
            """{ "kind": "box", "rect": [-10, -4, 20, 4], "style": "grass" }""",
            $$"""{ "kind": "box", "rect": [{{F(far)}}, -4, 40, 4], "style": "grass" }""",
        };
        if (wall > 0) terrain.Add($$"""{ "kind": "box", "rect": [14, 0, 2, {{F(wall)}}], "style": "stone" }""");
        if (ceiling) terrain.Add("""{ "kind": "box", "rect": [-10, 1.6, 40, 0.5], "style": "stone" }""");
        if (roof is not null) terrain.Add(roof);
        var objects = new List<string>
        {
            $$"""{ "template": "RescueCage", "position": [{{F(far + 12)}}, 0.9] }""",
            $$"""{ "template": "Finish", "position": [{{F(far + 20)}}, 2] }""",
        };
        if (thing is not null) objects.Add(thing);
        if (crate) objects.Add("""{ "template": "Box", "position": [6, 0.5] }""");
        if (spikes > 0) objects.Add($$"""{ "template": "Spikes", "position": [{{F(12 + spikes / 2)}}, 0.3], "fields": { "size": [{{F(spikes)}}, 0.6] } }""");
        var json = $$"""
            {
              "version": 1, "theme": 1, "posStartPlayer": [0, 0.6], "posMin": [-6, 0], "posMax": [{{F(far + 30)}}, 0],
              "rescueCharacter": 102, "scoreComplete": 100,
              "terrain": [{{string.Join(", ", terrain)}}],
              "objects": [{{string.Join(", ", objects)}}]
            }
            """;
        return LevelLoader.Parse(json, "Course.json");
    }

    [Theory]
    [InlineData(0f, 0f, false, 0f, false, true)]
    [InlineData(8f, 0f, false, 0f, false, true)]
    [InlineData(10.5f, 0f, false, 0f, false, false)]
    [InlineData(6f, 0f, false, 0f, true, false)]
    [InlineData(0f, 2.5f, false, 0f, false, true)]
    [InlineData(0f, 3.5f, false, 0f, false, false)]
    [InlineData(0f, 3.8f, true, 0f, false, true)]
    [InlineData(0f, 0f, false, 3f, false, true)]
    [InlineData(0f, 0f, false, 12f, false, false)]
    public void The_solver_follows_the_jump_arc(float gap, float wall, bool crate, float spikes, bool ceiling, bool reachable)
    {
        var solution = LevelSolver.Solve(Course(gap, wall, crate, spikes, ceiling));

        Assert.Equal(reachable, solution.FinishReached);
        if (reachable) Assert.Empty(solution.Issues);
        else Assert.Contains(solution.Issues, i => i.Reason == "the solver finds no way from the start to the finish");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_plank_over_a_gap_blocks_the_jump_unless_it_is_one_way(bool oneWay, bool reachable)
    {
        var plank = $$"""{ "kind": "chain", "points": [[-10, 1.6], [30, 1.6]], "style": "wood", "oneWay": {{(oneWay ? "true" : "false")}} }""";

        Assert.Equal(reachable, LevelSolver.Solve(Course(6, roof: plank)).FinishReached);
    }

    // A cloud stays where it is placed (it only melts for a while), so it is a foothold like a ledge.
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ \"template\": \"Cloud\", \"position\": [17, 0.2] }", true)]
    [InlineData("{ \"template\": \"Cloud\", \"position\": [17, 5] }", false)]
    public void A_cloud_in_a_gap_too_wide_to_jump_is_a_stepping_stone(string? cloud, bool reachable)
    {
        Assert.Equal(reachable, LevelSolver.Solve(Course(14, thing: cloud)).FinishReached);
    }

    [Fact]
    public void Par_is_the_time_to_roll_to_the_finish_at_full_speed()
    {
        var solution = LevelSolver.Solve(Course(0));

        // From the start at x 0 to the near edge of the finish area (x 29 less the ball's radius) at 12 units a second.
        Assert.InRange(solution.ParSeconds!.Value, 28.5f / 12 - 0.1f, 28.5f / 12 + 0.1f);
    }

    [Fact]
    public void A_cage_beyond_reach_is_a_fault_even_when_the_finish_is_not()
    {
        var level = Course(0);
        var cage = level.Objects[0] with { WorldPosition = new Microsoft.Xna.Framework.Vector2(22, 9) };
        level = level with { Objects = [cage, level.Objects[1]] };

        var solution = LevelSolver.Solve(level);

        Assert.True(solution.FinishReached);
        Assert.Equal("the solver cannot reach this RescueCage", Assert.Single(solution.Issues).Reason);
    }
}

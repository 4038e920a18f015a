/*
 * Spoils the small valid level of LevelFixture with an edit or two and checks the place and reason
 * given in the refusal. LevelFixture.With makes the edit and Parse runs the loader on the text
 * alone. Tests about files on disk write them to a temporary folder and go through LevelLibrary or
 * the level tool's Validate command. Indexes in issue paths start at 0, so
 * $.terrain[1].points[1][1] is the height of the hill's second point.
 */
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Levels;

/// <summary>
/// Every number of a level file stays within bounds the game can use, and the game refuses what
/// the level tool refuses: a file that gets through is one the physics and the run can take.
/// </summary>
public sealed class LevelBoundsTests
{
    /// <summary>
    /// A single scale applies to both axes, so 500 is reported as [500, 500]. In the last case each
    /// number keeps its own bound, but the sum does not: the heart at 9999 + 3 = 10002 is refused,
    /// while the key at 9999 + 1 = 10000 is still allowed, so the path names children[1].
    /// </summary>
    [Theory]
    [InlineData("\"posStartPlayer\": [0, 0.6]", "\"posStartPlayer\": [1e300, 0.6]", "$.posStartPlayer[0]", "must be -10000 to 10000, found 1E+300")]
    [InlineData("[[10, 0], [14, 2], [18, 0]]", "[[10, 0], [14, 1.2e29], [18, 0]]", "$.terrain[1].points[1][1]", "must be -10000 to 10000, found 1.2E+29")]
    [InlineData("\"rect\": [-10, -4, 60, 4]", "\"rect\": [-10, -4, 60, 1e300]", "$.terrain[0].rect[3]", "must be 0.05 to 10000, found 1E+300")]
    [InlineData("{ \"template\": \"Finish\", \"position\": [30, 2] }", "{ \"template\": \"Finish\", \"position\": [30, 2], \"fields\": { \"size\": [2, 1e30] } }", "$.objects[4].fields.size[1]", "must be -10000 to 10000")]
    [InlineData("\"name\": \"pickups\", \"position\": [20, 0],", "\"name\": \"pickups\", \"position\": [20, 0], \"scale\": 500,", "$.objects[1].scale", "must be at most 100 either way, found [500, 500]")]
    [InlineData("\"name\": \"pickups\", \"position\": [20, 0],", "\"name\": \"pickups\", \"position\": [9999, 0],", "$.objects[1].children[1].position", "puts the object at [10002, 1] in the level, beyond 10000 either way")]
    public void A_number_beyond_what_the_game_can_use_is_refused_with_its_path(string find, string replace, string path, string reason)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelFixture.Parse(LevelFixture.With(find, replace)));

        Assert.Contains($"{LevelFixture.FILE}:{path}: {reason}", e.Message);
    }

    [Fact]
    public void Scales_that_each_keep_their_bound_are_refused_when_their_product_does_not()
    {
        // 2.5 on the group and 50 on the key are each within 100, but together they scale the key
        // by 2.5 * 50 = 125. The issue is reported on the child, where the product passes the
        // bound.
        var json = LevelFixture.With("\"name\": \"pickups\", \"position\": [20, 0],", "\"name\": \"pickups\", \"position\": [20, 0], \"scale\": 2.5,")
            .Replace("{ \"template\": \"Key\", \"position\": [1, 1],", "{ \"template\": \"Key\", \"position\": [1, 1], \"scale\": 50,");

        var e = Assert.Throws<LevelFormatException>(() => LevelFixture.Parse(json));

        Assert.Contains($"{LevelFixture.FILE}:$.objects[1].children[0].scale: with its parents' scale the object is scaled by [125, 125]", e.Message);
    }

    [Fact]
    public void A_polygon_of_more_points_than_the_physics_takes_is_refused_without_reading_them()
    {
        var many = string.Join(", ", Enumerable.Range(0, 100_000).Select(i => $"[{i % 50}, {i % 7}]"));
        var json = LevelFixture.With("[[10, 0], [14, 2], [18, 0]]", $"[{many}]");

        var e = Assert.Throws<LevelFormatException>(() => LevelFixture.Parse(json));

        // Single also requires that there is just one issue: the count of 100000 against 256 is
        // reported once, not point by point.
        Assert.Equal("$.terrain[1].points: holds 100000 points; at most 256", e.Issues.Single().Path + ": " + e.Issues.Single().Reason);
    }

    /// <summary>
    /// These rules compare parts of the level with each other, so each edited number is fine by
    /// itself. In the last case posMin stays at x -6, and -20 - (-6) gives the -14 in the message.
    /// </summary>
    [Theory]
    [InlineData("{ \"template\": \"CheckPoint\", \"position\": [8, 0.6] }", "{ \"template\": \"Finish\", \"position\": [8, 0.6] }", "a second Finish")]
    [InlineData("{ \"template\": \"CheckPoint\", \"position\": [8, 0.6] }", "{ \"template\": \"Key\", \"position\": [8, 1], \"fields\": { \"id\": 1 } }", "key id 1 is already used")]
    [InlineData("\"posMax\": [40, 0]", "\"posMax\": [-20, 0]", "the camera limits are -14 apart")]
    public void The_game_loads_no_level_the_level_tool_refuses(string find, string replace, string reason)
    {
        using var content = new TempFolder();
        var library = new LevelLibrary(content.Path);
        File.WriteAllText(library.PathOf(1), LevelFixture.JSON);
        // Loading the unspoiled text first shows that the later refusal comes from the edit. The
        // same library then has to read the changed file again, so a cached result would fail the
        // test.
        Assert.NotNull(library.Load(1));

        File.WriteAllText(library.PathOf(1), LevelFixture.With(find, replace));
        var e = Assert.Throws<LevelFormatException>(() => library.Load(1));

        Assert.Contains(e.Issues, i => i.File == "Level1.json" && i.Reason.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_tool_names_a_file_whose_number_is_no_level_and_goes_on()
    {
        using var content = new TempFolder();
        File.WriteAllText(Path.Combine(content.Path, "Level1.json"), LevelFixture.JSON);
        // The number is too large for a 64-bit integer, so reading it must not end the command
        // with an overflow.
        File.WriteAllText(Path.Combine(content.Path, "Level99999999999999999999.json"), LevelFixture.JSON);
        var output = new StringWriter();
        var before = Console.Out;
        Console.SetOut(output);
        int code;
        // Console.Out belongs to the whole process, so it is put back even if Validate throws.
        try { code = Rollick.LevelTool.Commands.Validate(content.Path); }
        finally { Console.SetOut(before); }

        Assert.Equal(1, code);
        // The valid Level1.json adds no line, so the badly named file accounts for the whole
        // output.
        Assert.Equal(["Level99999999999999999999.json:$: the number in the name is not a level from 1 to 134, so the game never loads this file"], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}

/*
 * Runs LevelValidator over levels that already parse, to check the rules of play that the format
 * alone cannot express, such as ground under the start or room for the exit. The unchanged fixture
 * must give no issues, which makes it the baseline: an issue in the table test then comes from
 * that row's edit. Validate takes a parsed level and returns a list, while ValidateFile takes a
 * path and also turns parse failures into issues.
 */
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

public sealed class LevelValidatorTests
{
    [Fact]
    public void The_fixture_keeps_every_rule()
    {
        // If this fails, look at it first, since the rows below assume a fixture without issues of
        // its own.
        Assert.Empty(LevelValidator.Validate(LevelFixture.Parse(LevelFixture.JSON)));
    }

    /// <summary>
    /// Several rows sit right on a limit. The exit trigger is the finish's x plus its exit field,
    /// so 30 + 3 = 33 fails against a limit of 33, and 30 + 10 = 40 against 40: it must be strictly
    /// left. Ground from -10 with width 41 ends at 31, so the roll from 30 to 33 lacks ground at
    /// 31.5. Camera limits of -6 and 8 are 14 apart. The coin at (14, 1) is inside the fixture's
    /// triangle, whose top is at (14, 2).
    /// </summary>
    [Theory]
    [InlineData("{ \"template\": \"Finish\", \"position\": [30, 2] }", "{ \"template\": \"Coin\", \"position\": [30, 2] }", "$.objects", "the level has no Finish")]
    [InlineData("{ \"template\": \"RescueCage\", \"position\": [26, 0.9] }", "{ \"template\": \"Coin\", \"position\": [26, 0.9] }", "$.objects", "the level has no RescueCage")]
    [InlineData("\"posStartPlayer\": [0, 0.6]", "\"posStartPlayer\": [0, -1]", "$.posStartPlayer", "the start is inside solid terrain")]
    [InlineData("\"posStartPlayer\": [0, 0.6]", "\"posStartPlayer\": [0, 20]", "$.posStartPlayer", "no solid ground within 6 units below the start")]
    [InlineData("\"posStartPlayer\": [0, 0.6]", "\"posStartPlayer\": [0, 0.2]", "$.posStartPlayer", "the start is 0.2 above the ground")]
    [InlineData("\"posMin\": [-6, 0]", "\"posMin\": [1, 0]", "$.posMin", "the left camera limit (1) must lie left of the start (0)")]
    [InlineData("\"posMax\": [40, 0]", "\"posMax\": [33, 0]", "$.objects[4].fields.exit", "the exit trigger (x 33) must lie left of the right camera limit")]
    [InlineData("{ \"template\": \"Finish\", \"position\": [30, 2] }", "{ \"template\": \"Finish\", \"position\": [30, 2], \"fields\": { \"exit\": 10 } }", "$.objects[4].fields.exit", "the exit trigger (x 40) must lie left")]
    [InlineData("\"rect\": [-10, -4, 60, 4]", "\"rect\": [-10, -4, 41, 4]", "$.objects[4].fields.exit", "no ground at x 31.5 on the roll from the finish to its exit trigger")]
    [InlineData("\"posMax\": [40, 0]", "\"posMax\": [8, 0]", "$.posMax", "the camera limits are 14 apart, less than the view's width of 16")]
    [InlineData("{ \"template\": \"CheckPoint\", \"position\": [8, 0.6] }", "{ \"template\": \"Key\", \"position\": [8, 1], \"fields\": { \"id\": 1 } }", "$.objects[2].fields.id", "key id 1 is already used at $.objects[1].children[0]")]
    [InlineData("{ \"template\": \"Coin\", \"position\": [4, 1] }", "{ \"template\": \"Coin\", \"position\": [4, 1], \"fields\": { \"bag\": true, \"id\": 1 } }", "$.objects[1].children[1].fields.id", "pickup id 1 is already used at $.objects[0]")]
    [InlineData("{ \"template\": \"Coin\", \"position\": [4, 1] }", "{ \"template\": \"Coin\", \"position\": [4, 1], \"fields\": { \"bag\": true } }", "$.objects[0].fields.id", "a coin bag needs an id of 1 or more")]
    [InlineData("{ \"template\": \"Coin\", \"position\": [4, 1] }", "{ \"template\": \"Coin\", \"position\": [4, -1] }", "$.objects[0].position", "Coin 'Coin' at [4, -1] is inside solid terrain")]
    [InlineData("{ \"template\": \"Coin\", \"position\": [4, 1] }", "{ \"template\": \"Coin\", \"position\": [14, 1] }", "$.objects[0].position", "Coin 'Coin' at [14, 1] is inside solid terrain")]
    [InlineData("{ \"template\": \"Coin\", \"position\": [4, 1] }", "{ \"template\": \"Coin\", \"position\": [60, 1] }", "$.objects[0].position", "x 60 lies outside what the camera can show")]
    [InlineData("{ \"template\": \"CheckPoint\", \"position\": [8, 0.6] }", "{ \"template\": \"CheckPoint\", \"position\": [8, 9] }", "$.objects[2].position", "CheckPoint has no ground within 4 units below it")]
    [InlineData("{ \"template\": \"CheckPoint\", \"position\": [8, 0.6] }", "{ \"template\": \"CheckPoint\", \"position\": [8, 0] }", "$.objects[2].position", "CheckPoint is 0 above the ground; the hero put back there needs 0.5")]
    public void A_broken_rule_names_the_file_the_path_and_the_reason(string find, string replace, string path, string reason)
    {
        // The edited text has to parse, otherwise the exception ends the test before a rule is
        // looked at.
        var issues = LevelValidator.Validate(LevelFixture.Parse(LevelFixture.With(find, replace)));

        // Looks for one match among the issues, because an edit can break two rules: posMax 8
        // makes the view too narrow and also leaves the exit trigger at 33 beyond it.
        Assert.Contains(issues, i => i.ToString().Contains($"{LevelFixture.FILE}:{path}: {reason}"));
    }

    [Fact]
    public void Validating_a_file_reports_format_faults_instead_of_throwing()
    {
        // The process id in the name keeps test runs going on at the same time from sharing the
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"rollick-level-{Environment.ProcessId}.json");
        // A string where theme needs a number is a fault of format, found while parsing, before
        // there is a level to validate.
        File.WriteAllText(path, LevelFixture.With("\"theme\": 1", "\"theme\": \"spring\""));
        try
        {
            var issue = Assert.Single(LevelValidator.ValidateFile(path));
            Assert.Equal("$.theme", issue.Path);
            // The issue carries the bare file name, without the folder.
            Assert.Equal(Path.GetFileName(path), issue.File);
        }
        finally
        {
            // Runs when an assertion fails too, so no file is left behind in the temp folder.
            File.Delete(path);
        }
    }
}

/*
 * Puts a TryFreeCharacter into the shared fixture level by text insertion and checks what each
 * stage says about it. Parsing must reject a bad character name, the validator must reject a bad
 * height, and the solver must report one the hero cannot get to. The node goes in right after the
 * anchor coin, which is why the expected paths point at objects[1].
 */
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Tests.Levels;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>A character on offer in the level file: its name is checked like every other field, and it must stand on the ground.</summary>
public sealed class TryCharacterLevelTests
{
    /// <summary>
    /// Must match the fixture's JSON character for character, as it marks the place where nodes are
    /// inserted.
    /// </summary>
    private const string ANCHOR = "{ \"template\": \"Coin\", \"position\": [4, 1] }";

    private static string WithOffer(string node) => LevelFixture.With(ANCHOR, ANCHOR + ",\n    " + node);

    [Theory]
    [InlineData("\"fields\": { \"resourceDetail\": \"CharacterDramen\" }", "$.objects[1].fields.resourceDetail", "found \"CharacterDramen\" (did you mean 'CharacterDraman'?)")]
    [InlineData("\"fields\": { \"resourceDetail\": \"Dragon\" }", "$.objects[1].fields.resourceDetail", "must be one of CharacterGrumbloo, CharacterBigBomb,")]
    [InlineData("\"fields\": { \"resourceDetail\": \"CharacterAny\" }", "$.objects[1].fields.resourceDetail", "found \"CharacterAny\"")]
    [InlineData("\"fields\": { \"resourceDetail\": 116 }", "$.objects[1].fields.resourceDetail", "expected a string, found the number 116")]
    [InlineData("\"fields\": { }", "$.objects[1].fields", "missing required field 'resourceDetail' of template 'TryFreeCharacter'")]
    public void A_bad_character_is_a_load_error_naming_the_file_and_the_field(string fields, string path, string reason)
    {
        // Doubled braces are literal ones in an interpolated string; only the fields part varies.
        var json = WithOffer($"{{ \"template\": \"TryFreeCharacter\", \"position\": [6, 0.5], {fields} }}");
        var e = Assert.Throws<LevelFormatException>(() => LevelFixture.Parse(json));
        Assert.Contains($"{LevelFixture.FILE}:{path}: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(0.5f, null)]
    [InlineData(0.7f, null)]
    [InlineData(2f, "TryFreeCharacter is 2 above the ground")]
    [InlineData(0.2f, "TryFreeCharacter is 0.2 above the ground")]
    [InlineData(-1f, "inside solid terrain")]
    public void An_offered_character_stands_on_the_ground(float y, string? fault)
    {
        // The invariant culture keeps the decimal point: a comma, as in 0,7, would turn the
        // position into three numbers.
        var level = LevelFixture.Parse(WithOffer($"{{ \"template\": \"TryFreeCharacter\", \"position\": [6, {y.ToString(System.Globalization.CultureInfo.InvariantCulture)}], \"fields\": {{ \"resourceDetail\": \"CharacterRobox\" }} }}"));
        var issues = LevelValidator.Validate(level).Select(i => i.ToString()).ToList();
        // A null fault demands no issues in the whole level, not just none about the character.
        if (fault is null) Assert.Empty(issues);
        else Assert.Contains(issues, i => i.Contains("$.objects[1].position") && i.Contains(fault));
    }

    [Fact]
    public void The_solver_says_when_the_hero_cannot_reach_an_offered_character()
    {
        // Has to equal the fixture's text exactly, since Replace changes nothing when it finds no
        // match, and the ledge would then be missing.
        const string GROUND = "{ \"kind\": \"box\", \"rect\": [-10, -4, 60, 4], \"style\": \"grass\" },";
        var json = LevelFixture.JSON
            .Replace(GROUND, GROUND + " { \"kind\": \"edge\", \"points\": [[5, 9], [8, 9]], \"style\": \"wood\" },")
            .Replace(ANCHOR, ANCHOR + ", { \"template\": \"TryFreeCharacter\", \"position\": [6.5, 9.5], \"fields\": { \"resourceDetail\": \"CharacterRobox\" } }");
        var solution = LevelSolver.Solve(LevelFixture.Parse(json));
        Assert.Contains(solution.Issues, i => i.Path == "$.objects[1].position" && i.Reason == "the solver cannot reach this TryFreeCharacter");
    }
}

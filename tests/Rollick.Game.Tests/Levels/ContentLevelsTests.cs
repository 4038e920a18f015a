/*
 * Makes a test case of each level file found in the content folder, so a new level is covered
 * without a code change, and checks levels 1 to 10 as a set through LevelLibrary.
 */
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

/// <summary>Every level the game ships must load, keep the design rules and be playable to its finish.</summary>
public sealed class ContentLevelsTests
{
    private static readonly string directory = ContentFolder.Levels;

    public static TheoryData<string> LevelFiles()
    {
        var data = new TheoryData<string>();
        // The case holds the bare file name, which keeps its display name the same on each
        // machine; the test joins the directory again.
        foreach (var file in Directory.GetFiles(directory, "Level*.json").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void A_shipped_level_passes_validation_and_the_solver(string file)
    {
        var path = Path.Combine(directory, file);
        // Issues are turned into text so that a failure prints them.
        Assert.Empty(LevelValidator.ValidateFile(path).Select(i => i.ToString()));

        var solution = LevelSolver.Solve(LevelLoader.Load(path));
        Assert.Empty(solution.Issues.Select(i => i.ToString()));
        Assert.True(solution.FinishReached);
    }

    [Fact]
    public void The_first_world_opens_with_ten_levels_in_a_row_in_its_own_theme()
    {
        var library = new LevelLibrary(directory);

        Assert.True(library.HighestPlayable >= 10);
        for (var n = 1; n <= 10; n++) Assert.Equal(1, library.Load(n).Theme);
        // Ten distinct values over ten levels mean that no rescue character repeats.
        Assert.Equal(10, Enumerable.Range(1, 10).Select(n => library.Load(n).RescueCharacter).Distinct().Count());
    }
}

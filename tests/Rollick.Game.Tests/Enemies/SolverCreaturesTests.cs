/*
 * Gives the level solver small courses that differ in a single object and checks whether it finds
 * the finish and which notes it leaves. Course supplies the rest: a start at x 0, a finish at x 30
 * and a wall between them, so the object in front of the wall decides whether the way is open.
 */
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Enemies;

/// <summary>What the level solver makes of creatures: a stompable one is somewhere to stand, a shooter a note.</summary>
public sealed class SolverCreaturesTests
{
    // Ground, a wall too high to jump at x 14, and one creature before it.
    private static LevelFile Course(string creature) => LevelLoader.Parse($$"""
        {
          "version": 1, "theme": 1, "posStartPlayer": [0, 0.6], "posMin": [-6, 0], "posMax": [40, 0],
          "rescueCharacter": 102, "scoreComplete": 100,
          "terrain": [
            { "kind": "box", "rect": [-10, -4, 60, 4], "style": "grass" },
            { "kind": "box", "rect": [14, 0, 2, 3.8], "style": "stone" }
          ],
          "objects": [
            {{creature}},
            { "template": "RescueCage", "position": [24, 0.9] },
            { "template": "Finish", "position": [30, 2] }
          ]
        }
        """, "Course.json");

    /// <summary>
    /// The objects stand about a unit before the wall's face at 14. The Sign row is the control:
    /// with nothing to land on, the wall must stop the hero.
    /// </summary>
    [Theory]
    [InlineData("""{ "template": "Snowman", "position": [12.9, 0.7] }""", true)]
    [InlineData("""{ "template": "BlackRoll", "position": [13, 0.5] }""", true)]
    [InlineData("""{ "template": "BambooGun", "position": [12.9, 0.5] }""", false)]
    [InlineData("""{ "template": "Sign", "position": [12.9, 0.7], "fields": { "text": "no" } }""", false)]
    public void A_creature_the_hero_can_land_on_is_a_foothold_and_a_cannon_is_not(string creature, bool reachable) =>
        Assert.Equal(reachable, LevelSolver.Solve(Course(creature)).FinishReached);

    [Fact]
    public void Each_shooter_gets_a_note_naming_it_and_the_creatures_a_note_on_what_is_not_judged()
    {
        var solution = LevelSolver.Solve(Course("""{ "template": "Turtle", "position": [8, 0.45] }"""));
        // The turtle's height of 0.45 appears in the note rounded to one decimal, as 0.5.
        Assert.Contains(solution.Notes, n => n.Reason.StartsWith("Turtle at (8, 0.5) shoots", StringComparison.Ordinal));
        Assert.Contains(solution.Notes, n => n.Reason.Contains("timing are not judged", StringComparison.Ordinal));
        // The same course with a sign gives no notes, so those above come from the turtle.
        Assert.Empty(LevelSolver.Solve(Course("""{ "template": "Sign", "position": [8, 0.7], "fields": { "text": "no" } }""")).Notes);
    }
}

/*
 * Tests the shared boss health bar, the bomb's fuse sound and the shipped enemies level. The bar
 * tests attach a built bar to an ordinary Snowman, so health and damage can be chosen freely
 * without a boss fight. The fuse test moves a pinned hero and counts plays, and the last test
 * loads the level file and runs the validator and solver on it without stepping a game.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.State;
using Rollick.Game.Tests.Levels;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The boss health bar every boss shares, the fuse heard near a bomb, and the enemies level itself.</summary>
public sealed class BossBarAndSoundTests
{
    /// <summary>
    /// In the first row two accepted hits of 1 take 6 down to 4, leaving 4/6 of the bar. In the
    /// last, two hits of 2 use up all 4 and the bar must read exactly empty.
    /// </summary>
    [Theory]
    // full health, stomp damage, accepted stomps, bar left
    [InlineData(6, 1, 2, 4f / 6)]
    [InlineData(6, 2, 2, 2f / 6)]
    [InlineData(4, 2, 2, 0f)]
    public void An_accepted_hit_lowers_the_bar_by_its_share_of_the_full_health_and_an_ignored_one_not_at_all(int full, int damage, int stomps, float left)
    {
        using var arena = new EnemyArena("""{ "template": "Snowman", "position": [10, 0.7], "fields": { "distance": 1 } }""");
        // A snowman standing in for a boss of that much health.
        var boss = arena.Get<Snowman>();
        boss.totalHealth = full;
        var bar = BossHealthBar.Build(boss.GameObject, 1.2f);
        bar.Begin(boss, full);
        boss.healthBar = bar;
        for (var i = 0; i < stomps; i++)
        {
            boss.Hurt(damage);
            boss.Hurt(damage); // inside the hurt window: dropped
            // Waiting 0.2 s lets the hurt window close, so the first hit of the next round counts.
            // Without it the bar would drop for fewer stomps than the row expects.
            arena.StepSeconds(0.2f);
        }
        Assert.Equal(left, bar.fillAmount, 4);
    }

    /// <summary>
    /// The run record holds 3 in both rows. A fresh fight ignores it and starts at 6 with a full
    /// bar; a revived one starts at 3 with the bar at 3/6.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 6)]
    [InlineData(true, 6, 3)]
    public void A_boss_that_keeps_its_health_takes_it_from_the_run_record_after_a_revive(bool revive, int full, int expected)
    {
        using var arena = new EnemyArena("""{ "template": "Snowman", "position": [10, 0.7], "fields": { "distance": 1 } }""");
        var boss = arena.Get<Snowman>();
        boss.totalHealth = full;
        GameData.revive = revive;
        GameData.curBoss = 3;
        var bar = BossHealthBar.Build(boss.GameObject, 1.2f);
        bar.keepsHealthAcrossRevive = true;
        bar.storesHealthAfterHit = true;
        // Both health flags are set before Begin, because Begin is where the starting health is
        // chosen and written back to the boss.
        bar.Begin(boss, full);
        Assert.Equal(expected, boss.totalHealth);
        Assert.Equal(expected / (float)full, bar.fillAmount, 4);
        boss.healthBar = bar;
        boss.Hurt(1);
        // The hit writes the remaining health to the run record, 5 in the fresh fight and 2 after
        // the revive, so a later revive can pick it up.
        Assert.Equal(expected - 1, GameData.curBoss);
    }

    [Fact]
    public void A_running_bomb_hisses_while_the_hero_is_near_and_stops_when_he_leaves()
    {
        using var arena = new EnemyArena("""{ "template": "BoomGuy", "position": [10, 0.4], "fields": { "checkDistance": 0.5, "checkDistanceY": 0.5 } }""");
        var audio = arena.Runtime.Audio;
        arena.StepSeconds(0.3f);
        Assert.Equal(0, audio.TimesPlayed(EnemySounds.FUSE));
        // The hero now stands four units from the bomb, well outside its checkDistance of 0.5, so
        // the hiss must carry further than that distance.
        arena.Pin(new Vector2(6, 0.5f));
        arena.StepSeconds(0.3f);
        // Exactly one play after several frames in range shows that the sound is started on entry
        // and not again each frame.
        Assert.Equal(1, audio.TimesPlayed(EnemySounds.FUSE));
        arena.Pin(new Vector2(-8, 0.5f));
        arena.StepSeconds(0.3f);
        Assert.False(arena.Level.GetComponentInChildren<Game.Ui.PlayerRelationSoundController>()!.playingAudio);
        Assert.Equal(1, audio.TimesPlayed(EnemySounds.FUSE));
    }

    [Fact]
    public void The_enemies_level_holds_one_of_every_creature_passes_the_checks_and_the_solver_reaches_its_finish()
    {
        var library = LevelLibrary.InContent(ContentFolder.Root);
        var level = library.LoadTour("Enemies");
        // The bosses fight in arenas of their own (levels 15, 30, ...), not on the walk.
        var kinds = LevelTemplateCatalog.Standard.All.Where(t => t.Role == TemplateRole.Enemy && !t.Name.StartsWith("Boss", StringComparison.Ordinal)).Select(t => t.Name).ToHashSet();
        // The first argument is the set that must be contained: every non-boss enemy template has
        // to appear in the level, while coins, cages and other templates may appear too.
        Assert.Superset(kinds, level.AllNodes().Select(n => n.Template).ToHashSet());
        var issues = LevelValidator.Validate(level);
        Assert.True(issues.Count == 0, string.Join("\n", issues));
        var solution = LevelSolver.Solve(level);
        Assert.True(solution.FinishReached, solution.Summary);
        Assert.Contains(solution.Notes, n => n.ToString().Contains("BambooGun", StringComparison.Ordinal));
    }
}

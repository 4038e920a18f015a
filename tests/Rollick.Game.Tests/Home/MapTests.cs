/*
 * Checks the level map and the way from it into a level: which entries are locked, which start
 * loading, and which popup opens instead. HomeWith puts progress and lives into the static
 * GameData and opens home, and Choose presses an entry's button. The outcome is read from the
 * loading controller, the popups and GameData.LevelUnlock. Loading begins at the click but the
 * scene changes only after more than a second of stepped time, so the two are checked at different
 * moments.
 */
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Home;

public sealed class MapTests
{
    /// <summary>
    /// The unlocked level is set before OpenHome so that the entries already have their locked or
    /// current state when this returns. The caller disposes the run.
    /// </summary>
    private static GameRun HomeWith(int levelUnlock, int lives = 3)
    {
        var run = new GameRun();
        GameData.LevelUnlock = levelUnlock;
        GameData.Life = 3;
        run.OpenHome();
        // Running out on the map starts a fresh refill interval (no refill is already due).
        GameData.Life = lives;
        return run;
    }

    /// <summary>
    /// Presses the Button on the entry's disc, so the map's own click handling decides what
    /// happens. Levels count from 1, and a level without an entry fails here.
    /// </summary>
    private static void Choose(int level) => MapController.instance!.Entry(level)!.disc.GetComponent<Button>()!.Click();

    private static LoadNewSceneController Loading => UIHomeScene.instance!.loadNewSceneController;

    [Fact]
    public void The_map_holds_134_entries_in_six_themed_worlds()
    {
        using var run = HomeWith(30);
        var map = MapController.instance!;
        Assert.Equal(Constants.MAX_LEVEL, map.entries.Count);
        Assert.Equal(6, map.contentWorld.Transform.Children.Count);
        // Worlds are indexed from 0, so child 1 is the second world with Theme2. VisibleWorld
        // counts the same way: level 30 lies in the second world and gives 1.
        Assert.Equal("BG/Theme2", map.contentWorld.Transform.Children[1].GameObject.GetComponent<BGController>()!.spritesBg);
        Assert.True(map.Entry(30)!.IsCurrent);
        Assert.True(map.Entry(31)!.IsLocked);
        Assert.True(map.Entry(30)!.bossBadge.ActiveSelf);
        Assert.False(map.Entry(29)!.bossBadge.ActiveSelf);
        Assert.True(map.Entry(31)!.lockIcon.GameObject.ActiveSelf);
        Assert.Equal(1, map.VisibleWorld);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(134, false)]
    public void With_level_10_unlocked_entries_up_to_10_start_a_level(int entry, bool starts)
    {
        using var run = HomeWith(10);
        Choose(entry);
        Assert.Equal(starts, Loading.IsLoading);
        // A started entry becomes the unlocked level, so choosing 7 leaves 7. A locked entry such
        // as 11 changes nothing and leaves 10.
        Assert.Equal(starts ? entry : 10, GameData.LevelUnlock);
        if (!starts) return;
        run.StepSeconds(1.2f);
        Assert.Equal(Constants.SCENE.SCENE_GAMEPLAY, run.Scene);
    }

    [Fact]
    public void Choosing_an_earlier_level_locks_the_ones_after_it()
    {
        using var run = HomeWith(10);
        Choose(3);
        Assert.Equal(3, GameData.LevelUnlock);
        var map = MapController.instance!;
        Assert.False(map.Entry(3)!.IsLocked);
        // The list starts at index 0 with level 1, so skipping three entries begins at level 4.
        Assert.All(map.entries.Skip(3), e => Assert.True(e.IsLocked));
        Assert.True(map.Entry(4)!.lockIcon.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void Without_lives_any_entry_opens_the_life_refill_and_loads_nothing(int entry)
    {
        using var run = HomeWith(10, lives: 0);
        Choose(entry);
        run.Step();
        // Lack of lives is decided before the lock: entry 50 is locked with level 10 unlocked, yet
        // it opens the refill just as entry 1 does. The open popup also stops game time.
        Assert.True(UILifeRefillPopup.instance is { IsOpen: true });
        Assert.False(Loading.IsLoading);
        Assert.Equal(10, GameData.LevelUnlock);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void An_unlimited_life_period_plays_with_no_lives()
    {
        using var run = HomeWith(4, lives: 0);
        // Set after home has opened, so the click itself has to read the flag.
        GameData.UnlimitedLife = true;
        Choose(2);
        Assert.True(Loading.IsLoading);
    }

    [Theory]
    [InlineData(135)] // after the last level
    [InlineData(0)] // the first level whose file is not built yet
    public void Play_beyond_the_built_levels_opens_coming_soon_with_its_close_button(int unlocked)
    {
        // The 0 in the data is a marker, because the number of level files is known only at run
        // time. It becomes one past the highest playable level: with 12 files it would be 13.
        if (unlocked == 0) unlocked = new Rollick.Game.Gameplay.Levels.LevelLibrary(Rollick.Game.Tests.Levels.ContentFolder.Levels).HighestPlayable + 1;
        using var run = HomeWith(unlocked);
        UIHomeScene.instance!.PlayButtonClick();
        run.Step();
        var soon = ComingSoon.instance!;
        Assert.True(soon.IsOpen);
        Assert.True(soon.btnClose.ActiveSelf);
        Assert.False(soon.btnMap.ActiveSelf);
        Assert.False(Loading.IsLoading);
    }

    [Theory]
    [InlineData(30, "loading/world2")]
    [InlineData(25, "loading/world1")]
    [InlineData(134, "loading/world6")]
    public void The_level_loading_panel_shows_the_world_of_the_level_and_takes_at_least_a_second(int level, string background)
    {
        using var run = HomeWith(level);
        Loading.LoadScene(level, Constants.SCENE.SCENE_GAMEPLAY);
        Assert.Equal(background, Loading.imgBackground.Picture);
        // 0.9 seconds is short of the one-second minimum, so home is still active with the bar
        // part way. 0.9 + 0.3 = 1.2 seconds passes it.
        run.StepSeconds(0.9f);
        Assert.Equal(Constants.SCENE.SCENE_HOME, run.Scene);
        Assert.InRange(Loading.ShownProgress, 0.5f, 0.9f);
        run.StepSeconds(0.3f);
        Assert.Equal(Constants.SCENE.SCENE_GAMEPLAY, run.Scene);
    }

    [Fact]
    public void Coming_home_again_keeps_one_copy_of_the_survivors()
    {
        using var run = HomeWith(5);
        // Home is loaded twice more. Objects that survive a scene change would pile up to three if
        // each new home kept its own.
        run.Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);
        run.Step(3);
        run.Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);
        run.Step(3);
        var controllers = new List<GoldenTimeController>();
        run.Runtime.FindObjectsOfType(controllers);
        Assert.Single(controllers);
        var mapStates = new List<WorldMapSceneSurvivor>();
        run.Runtime.FindObjectsOfType(mapStates);
        Assert.Single(mapStates);
        Assert.NotNull(MapController.instance);
    }

    /// <summary>
    /// The bar shows the place within a block of 15, with the block's last level counted as full: 6
    /// gives 6/15, 15 gives 1 and not 0, and 16 starts over at 1/15.
    /// </summary>
    [Theory]
    [InlineData(5, 1f / 3f, true, false)]
    [InlineData(6, 6f / 15f, false, false)]
    [InlineData(15, 1f, false, true)]
    [InlineData(16, 1f / 15f, false, false)]
    public void The_boss_bar_fills_in_blocks_of_15_with_milestones_at_thirds(int level, float value, bool firstReachedNow, bool bossColoured)
    {
        using var run = HomeWith(level);
        var bar = run.Runtime.FindObjectOfType<ProcessLevel>()!;
        Assert.Equal(value, bar.Value, 3);
        Assert.Equal(firstReachedNow, bar.goalClaim[0].Transform.Children[0].GameObject.ActiveSelf);
        // The first milestone is white from the fifth level of a block on. Remainder 0 needs its
        // own case because 15 % 15 is 0 although the block is complete; 16 % 15 is 1, so the
        // colour is gone again.
        Assert.Equal(level % 15 >= 5 || level % 15 == 0, bar.goalClaim[0].Color == Microsoft.Xna.Framework.Color.White);
        Assert.Equal(bossColoured, bar.imgBossProcess.Color != bar.materialGray);
    }
}

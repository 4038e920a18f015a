/*
 * Plays a death through to its outcome: a revive for coins or a video, a restart when the
 * countdown ends, or the failure popup when no life is left. The starting lives choose the branch,
 * since 3 lead to the revive offer and 1 leads to failure. A revive keeps the run and raises the
 * level's revive count, while a restart or retry is recognised by a new controller. Popups that
 * the flow opens on top are replaced by stubs, registered before the step that needs them.
 */
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Flow;

public sealed class ReviveFlowTests
{
    /// <summary>
    /// The pairs are the revives already used on the level and the price of the next one. Both 4
    /// and 6 give 600, which shows that the price stops rising at the fifth revive.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    [InlineData(3, 400)]
    [InlineData(4, 600)]
    [InlineData(6, 600)]
    public void The_revive_price_rises_with_the_revives_of_the_level_and_stays_at_the_fifth(int revivesBefore, int price)
    {
        // 1000 coins cover even the highest price of 600, so the shortfall popup stays out of the
        // way.
        using var flow = new FlowFixture(level: 3, lives: 3, coins: 1000);
        GameData.SetReviveCountLevel(3, revivesBefore);
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UIPopupRevive)), what: "the revive offer");
        Assert.Equal(0f, flow.TimeScale);
        Assert.Equal(price, UIPopupRevive.instance!.coinPrice);

        flow.Click("ReviveCoinsClick");
        flow.Step(2);

        // With one earlier revive, for example, the price of 150 leaves 850 coins and the count
        // goes from 1 to 2.
        Assert.Equal(1000 - price, GameData.Coins);
        Assert.Equal(revivesBefore + 1, GameData.GetReviveCountForLevel(3));
        Assert.True(GameData.revive);
        Assert.Equal(1f, flow.TimeScale);
        Assert.Empty(flow.Popups);
    }

    // The revived view frames the hero as a fresh run does: a little below the middle, so the
    // scenery behind the ground stays in sight.
    [Fact]
    public void After_a_revive_the_view_frames_the_hero_as_at_the_start_of_a_run()
    {
        using var flow = new FlowFixture(level: 4, lives: 3, coins: 1000);
        var camera = CameraMove.instance!;
        // Measured before the death, as the distance between view and hero that the revived run
        // has to match.
        var startLift = camera.Transform.Position.Y - PlayerMovement.instance!.Transform.Position.Y;
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UIPopupRevive)), what: "the revive offer");

        flow.Click("ReviveCoinsClick");
        // A single frame only, so the view must be in place at once and not drift there over time.
        flow.Step(1);

        var hero = PlayerMovement.instance!.Transform.Position;
        var view = camera.Camera!.ViewRect;
        Assert.Equal(CameraMove.START_LIFT, startLift, 2);
        // Compared to one decimal place, looser than the two used for the start of the run.
        Assert.Equal(CameraMove.START_LIFT, camera.Transform.Position.Y - hero.Y, 1);
        Assert.True(view.Left >= MapLevel.instance!.posMin!.Position.X - 0.01f, $"view {view} starts left of the level");
    }

    [Fact]
    public void Reviving_for_a_video_continues_the_run_once_the_video_is_watched()
    {
        using var flow = new FlowFixture(level: 2, lives: 3);
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UIPopupRevive)));
        var revive = UIPopupRevive.instance!;

        flow.Click("ReviveAdsClick");
        // The countdown has to stop as soon as the video is asked for, or it could run out while
        // the video plays.
        Assert.False(revive.IsCounting);
        flow.StepUntil(() => GameData.revive, 10, "the revive after the video");

        Assert.Equal(1, GameData.GetReviveCountForLevel(2));
        Assert.Equal(1f, flow.TimeScale);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_run_restarts_at_the_checkpoint()
    {
        using var flow = new FlowFixture(level: 2, lives: 3);
        // The checkpoint is written straight into the game data, which saves playing the level up
        // to it.
        GameData.checkPoint = true;
        GameData.posCheckPoint = new Microsoft.Xna.Framework.Vector2(20, 2);
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UIPopupRevive)));
        var run = GameController.instance;

        // Brackets the countdown: the offer must still be open after 9.5 s and the run restarted
        // within 3 s more. The countdown moves although the offer holds the time scale at 0.
        flow.StepSeconds(9.5f);
        Assert.True(BoxController.Instance.IsOpen(nameof(UIPopupRevive)));
        flow.StepUntil(() => GameController.instance != run && GameController.instance is not null, 3, "the restarted run");

        // The restart must not pass for a revive, so the flag stays off and the count stays at 0,
        // while the checkpoint is kept.
        Assert.False(GameData.revive);
        Assert.True(GameData.checkPoint);
        Assert.Equal(1f, flow.TimeScale);
        Assert.Equal(0, GameData.GetReviveCountForLevel(2));
    }

    [Fact]
    public void Too_few_coins_pause_the_countdown_until_the_shortfall_popup_closes()
    {
        using var flow = new FlowFixture(level: 2, lives: 3, coins: 10);
        flow.Runtime.Assets.RegisterTemplate(Game.Foundation.Constants.AssetPaths.NOT_ENOUGH_COINS, StubBoxes.Plain<StubShortfall>("NotEnoughCoins"));
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UIPopupRevive)));
        var revive = UIPopupRevive.instance!;
        // Lets the countdown get under way, so that the pause is tested partway through it.
        flow.StepSeconds(2.2f);

        flow.Click("ReviveCoinsClick");
        var left = revive.timer;
        flow.StepSeconds(5);

        // Exact equality is meant: five seconds under the shortfall popup may not take anything
        // off the timer.
        Assert.Equal(left, revive.timer);
        Assert.Equal(new[] { nameof(UIPopupRevive), nameof(StubShortfall) }, flow.Popups);
        // The first revive costs 100 and the player has 10, which leaves 90 missing.
        Assert.Equal(90, StubShortfall.Missing);
        flow.Click("StubClose");
        flow.StepSeconds(1.1f);
        Assert.True(revive.timer < left);
        Assert.Equal(10, GameData.Coins);
    }

    [Fact]
    public void With_no_life_left_the_failure_popup_opens_and_retry_asks_for_a_life()
    {
        using var flow = new FlowFixture(level: 2, lives: 1);
        flow.Runtime.Assets.RegisterTemplate(Game.Foundation.Constants.AssetPaths.POPUP_OUT_OF_LIFES, StubBoxes.Plain<StubLifeRefill>("PopupLifeRefill"));
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(PopupFailLevel)), what: "the failure popup");
        Assert.Equal(0, GameData.Life);
        Assert.Equal(0f, flow.TimeScale);

        flow.Click("Retry");

        Assert.Equal(new[] { nameof(PopupFailLevel), nameof(StubLifeRefill) }, flow.Popups);
        var run = GameController.instance;
        GameData.Life = 1;
        // The test plays the refill's part: it puts a life back first and then runs the
        // continuation the stub was given, which starts the new run.
        StubLifeRefill.Continue!();
        flow.StepUntil(() => GameController.instance != run && GameController.instance is not null, 2, "the new run");
        Assert.Equal(1f, flow.TimeScale);
    }

    [Fact]
    public void Retry_with_no_life_but_unlimited_lives_starts_at_once()
    {
        using var flow = new FlowFixture(level: 2, lives: 1);
        flow.Die();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(PopupFailLevel)));
        // Set while the failure popup is already open and Life is 0, so the retry has to look at
        // the flag at the moment of the click.
        GameData.UnlimitedLife = true;
        var run = GameController.instance;

        flow.Click("Retry");
        flow.StepUntil(() => GameController.instance != run && GameController.instance is not null, 2, "the new run");
        Assert.Empty(flow.Popups);
    }
}

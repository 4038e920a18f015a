using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>The rules of one run, each played on a real level: jumping, damage, death, checkpoints, revives, pickups and the finish.</summary>
public sealed class RunRulesTests
{
    // Level 3: a pool at x 20..24 (top y -0.4), another at 44..50, a checkpoint at x 56.
    private static readonly Vector2 FIRST_POOL = new(22, -1.5f);
    private static readonly Vector2 SECOND_POOL = new(47, -1.5f);
    private static readonly Vector2 CHECKPOINT = new(56, 0.6f);

    [Fact]
    public void A_jump_cannot_start_twice_within_the_cool_down()
    {
        using var play = new PlayFixture(1);
        play.StepSeconds(0.5f);
        var controller = PlayFixture.Hero.controller2D;

        controller.m_Grounded = true;
        controller.Move(0, false, true);
        controller.m_Grounded = true;
        controller.Move(0, false, true);
        Assert.Equal(1, controller.JumpsStarted);

        play.StepSeconds(CharacterController2D.JUMP_COOL_DOWN + 0.05f);
        controller.m_Grounded = true;
        controller.Move(0, false, true);
        Assert.Equal(2, controller.JumpsStarted);
    }

    [Fact]
    public void Water_spends_a_life_and_the_decision_follows_after_1_85_game_seconds()
    {
        using var play = new PlayFixture(3, lives: 3);
        double? decidedAt = null;
        PlayFixture.Controller.flow = new RecordingFlow { Revive = () => decidedAt = play.GameTime };

        play.Teleport(FIRST_POOL, frames: 1);
        play.StepUntil(() => PlayFixture.Hero.checkDie, 2);
        var diedAt = play.GameTime;
        Assert.Equal(2, GameData.Life);
        Assert.Equal(GameData.healthPerLife, PlayFixture.Controller.realHealth);

        play.StepUntil(() => decidedAt is not null, 4);
        Assert.InRange(decidedAt!.Value - diedAt, PlayerMovement.DECISION_DELAY - 0.04, PlayerMovement.DECISION_DELAY + 0.04);
    }

    [Fact]
    public void A_declined_revive_restarts_at_the_checkpoint_with_its_score()
    {
        using var play = new PlayFixture(3, lives: 3);
        // Declined at once instead of waiting out the revive popup's countdown.
        PlayFixture.Controller.flow = new RecordingFlow { Revive = () => UIGameController.instance!.ShowPanelRevive() };
        PlayFixture.Controller.curScore = 70;
        play.Teleport(CHECKPOINT);
        Assert.True(GameData.checkPoint);
        PlayFixture.Controller.curScore = 120;

        var before = PlayFixture.Controller;
        play.Teleport(SECOND_POOL, frames: 1);
        play.StepUntil(() => UIPopupRevive.instance is { IsOpen: true }, 4);
        UIPopupRevive.instance!.NoThanksClick();
        play.StepUntil(() => GameController.instance is { } c && c != before && PlayFixture.Hero.IsActiveAndEnabled, 5);
        play.Step(2);

        Assert.Equal(70, PlayFixture.Controller.curScore);
        Assert.InRange(Vector2.Distance(PlayFixture.Hero.Transform.Position, CHECKPOINT), 0, 0.3f);
        Assert.Equal(2, GameData.Life);
    }

    // Paid for in coins, the revive used to reload the level exactly as "No thanks" does.
    [Fact]
    public void A_paid_revive_brings_the_hero_back_at_the_last_revive_point_with_the_run_kept()
    {
        using var play = new PlayFixture(3, lives: 3, before: () => GameData.Coins = 1000);
        var run = PlayFixture.Controller;
        run.curScore = 70;
        play.Teleport(CHECKPOINT);
        // A revive point passed after the checkpoint, as a CheckRevive marker records it.
        var revivePoint = new Vector2(53, 0.6f);
        GameData.posRevive = revivePoint;
        run.curScore = 150;
        GameData.curCoins = 12;
        GameData.TakeRunKey(GameData.LevelUnlock, 4);
        run.ApplyDoubleDamage();

        play.Teleport(SECOND_POOL, frames: 1);
        play.StepUntil(() => UIPopupRevive.instance is { IsOpen: true }, 4);
        var (coins, price) = (GameData.Coins, UIPopupRevive.instance!.coinPrice);
        UIPopupRevive.instance.ReviveCoinsClick();
        play.Step(3);

        Assert.Same(run, GameController.instance);
        Assert.False(PlayFixture.Hero.checkDie);
        Assert.False(run.die);
        Assert.InRange(Vector2.Distance(PlayFixture.Hero.Transform.Position, revivePoint), 0, 0.3f);
        Assert.Equal((150, 12, 1, 2), (run.curScore, GameData.curCoins, GameData.curKey, PlayFixture.Hero.damage));
        Assert.Equal([4], GameData.RunKeysTaken(GameData.LevelUnlock));
        Assert.Equal((2, GameData.healthPerLife), (GameData.Life, run.realHealth));
        Assert.Equal(1, GameData.curDeaths);
        Assert.Equal(coins - price, GameData.Coins);
        Assert.Equal(1f, play.Runtime.Time.TimeScale);

        // The run goes on: the hero rolls again.
        play.StepSeconds(1);
        Assert.False(PlayFixture.Hero.checkDie);
    }

    [Fact]
    public void Trap_touches_within_the_cool_down_cost_one_point_and_a_later_one_another()
    {
        // Level 5: a thorn bush at x 12 on the ground.
        using var play = new PlayFixture(5);
        var thorns = new Vector2(12, 0.6f);
        var clear = new Vector2(6, 0.6f);
        var start = play.GameTime;

        play.Teleport(thorns, frames: 1);
        play.Teleport(clear, frames: 1);
        play.StepUntil(() => play.GameTime - start >= 0.2, 1);
        play.Teleport(thorns, frames: 1);
        Assert.Equal(2, PlayFixture.Controller.realHealth);

        play.Teleport(clear, frames: 1);
        play.StepUntil(() => play.GameTime - start >= 0.4, 1);
        play.Teleport(thorns, frames: 1);
        Assert.Equal(1, PlayFixture.Controller.realHealth);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_plain_coin_pays_double_under_double_coin(bool doubleCoin, int paid)
    {
        using var play = new PlayFixture(1, before: () => GameData.IsDoubleCoin = doubleCoin);
        var coins = GameData.Coins;
        // Level 1: the first coin of the row at x 6, y 1.
        play.Teleport(new Vector2(6, 1));
        Assert.Equal(coins + paid, GameData.Coins);
        Assert.Equal(paid, GameData.curCoins);
    }

    [Fact]
    public void A_key_reaches_the_counter_only_when_its_burst_arrives()
    {
        // Level 6: key 1 hangs at x 24, y 7.1.
        using var play = new PlayFixture(6);
        var hud = UIGameController.instance!;
        play.Teleport(new Vector2(24, 7.1f), frames: 2);

        Assert.Equal(1, GameData.curKey);
        Assert.Equal([1], GameData.RunKeysTaken(6));
        Assert.Equal("0", hud.KeyText);
        play.StepSeconds(ScoreObject.FLY_SECONDS - 0.3f);
        Assert.Equal("0", hud.KeyText);
        play.StepSeconds(0.5f);
        Assert.Equal("1", hud.KeyText);
    }

    [Fact]
    public void A_second_touch_of_the_finish_pays_nothing()
    {
        using var play = new PlayFixture(1);
        var flow = new RecordingFlow();
        PlayFixture.Controller.flow = flow;
        var completions = flow.Completions;
        var reward = LevelRewardData.Instance!.levelRewards[0].totalCoin;
        var coins = GameData.Coins;
        // Level 1: the finish area spans x 168..170, the exit line stands at x 174. Arriving there
        // straight (not through the area) the level ends after the cheer.
        var exit = new Vector2(174, 1);

        play.Teleport(exit);
        Assert.Empty(completions);
        play.StepSeconds(PlayerMovement.CHEER_SECONDS + 0.1f);
        play.Teleport(new Vector2(160, 0.6f));
        play.Teleport(exit);

        Assert.Equal(coins + reward, GameData.Coins);
        Assert.Equal(2, GameData.LevelUnlock);
        Assert.Equal([(1, reward)], completions);
        Assert.True(PlayFixture.Hero.complete);
    }

    // Level 1's cage can throw the hero about 12 units up, over the finish arch and its exit line.
    [Fact]
    public void A_hero_thrown_high_over_the_finish_still_finishes_the_level()
    {
        using var play = new PlayFixture(1);
        var flow = new RecordingFlow();
        PlayFixture.Controller.flow = flow;
        // Rolling right high above the arch, as the cage's push leaves it.
        play.Teleport(new Vector2(171, 16), frames: 1);

        PlayFixture.Hero.Move(1);

        play.StepUntil(() => flow.Completions.Count == 1, 6);
        Assert.Equal(2, GameData.LevelUnlock);
    }

    [Theory]
    [InlineData(0, -1, 3, true)]
    [InlineData(1, -1, 2, true)]
    [InlineData(4, -1, 1, true)]
    [InlineData(0, 2, 3, true)]
    [InlineData(1, 3, 3, false)]   // the best is kept, and a 3-star level pays no reward again
    public void A_finish_records_the_level_s_best_stars(int deaths, int recorded, int kept, bool paid)
    {
        using var play = new PlayFixture(1, before: () => { if (recorded >= 0) GameData.SetLevelStars(1, recorded); });
        PlayFixture.Controller.flow = new RecordingFlow();
        GameData.curDeaths = deaths;
        var (coins, stars) = (GameData.Coins, GameData.TotalLevelStar);

        PlayFixture.Controller.FinishLevel();

        Assert.Equal(kept, GameData.GetLevelStars(1));
        Assert.Equal(stars + kept - Math.Max(0, recorded), GameData.TotalLevelStar);
        Assert.Equal(paid ? LevelRewardData.Instance!.levelRewards[0].totalCoin : 0, GameData.Coins - coins);
    }

    // The coin switches itself off as it is taken; the coins the video was watched for still come.
    [Fact]
    public void A_coin_taken_for_a_video_pays_its_coins_half_a_second_after_the_video()
    {
        using var play = new PlayFixture(8, video: "ready");
        play.StepUntil(() => AdsController.Instance.IsRewardedVideoAvailable, 5);
        var coins = GameData.Coins;
        // Level 8: a video coin floats at (15.5, 3.4).
        play.Teleport(new Vector2(15.5f, 3.4f));
        play.StepUntil(() => GameData.Coins == coins + ScoreObject.VIDEO_COINS, 15);
    }
}

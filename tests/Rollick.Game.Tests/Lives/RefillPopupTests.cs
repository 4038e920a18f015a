/*
 * Checks the popup offered at zero lives: buying lives with coins, earning them by video, and
 * waiting for the free refill. Most of the work starts in OpenWithNoLives, which opens the map
 * with lives, takes them away and shows the popup. Tests then call the popup's button handlers
 * directly and step the run where the result needs frames to appear. Lives, coins and the ad mode
 * are static state, so each test sets what it depends on.
 */
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Lives;

public sealed class RefillPopupTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it. Level and lives are set before the map
    /// opens, coins and the zero before the popup is set up, because the popup's price and buttons
    /// depend on them.
    /// </summary>
    private static (GameRun Run, UILifeRefillPopup Popup) OpenWithNoLives(int coins, int level = 1)
    {
        var run = new GameRun();
        GameData.Life = 3;
        GameData.LevelUnlock = level;
        run.OpenHome();
        GameData.Life = 0;
        GameData.Coins = coins;
        var popup = UILifeRefillPopup.Setup()!;
        popup.Show();
        run.Step();
        return (run, popup);
    }

    [Fact]
    public void Coins_equal_to_the_price_buy_three_lives_and_the_popup_turns_into_continue()
    {
        // Takes the price from the table, so the test holds when prices are tuned. Coins equal to
        // the price are the smallest sum that buys, and leave exactly 0.
        var price = LifeRefillData.Instance!.getPriceByLevel(1);
        var (run, popup) = OpenWithNoLives(price);
        using (run)
        {
            Assert.Equal(price, popup.refillPrice);
            Assert.True(popup.objBuyLife.ActiveSelf);
            Assert.False(popup.objContinue.ActiveSelf);
            popup.FillHeartByCoins();
            Assert.Equal(0, GameData.Coins);
            Assert.Equal(3, GameData.Life);
            Assert.False(popup.objBuyLife.ActiveSelf);
            Assert.True(popup.objContinue.ActiveSelf);
            var continued = 0;
            // Added after Setup, which clears earlier listeners.
            popup.onContinueClick += () => continued++;
            popup.ContinueClick();
            run.Step();
            Assert.Equal(1, continued);
            Assert.False(popup.IsOpen);
            // The open popup had stopped game time; closing it must set it going again.
            Assert.Equal(1f, run.Runtime.Time.TimeScale);
        }
    }

    // The shortfall popup said "You need 0": it was never told the amount.
    [Fact]
    public void Too_few_coins_spend_nothing_and_the_shortfall_popup_says_how_many_are_missing()
    {
        // One coin has to be less than the price at level 1, and the shortfall expected below is
        // the price minus that coin.
        var (run, popup) = OpenWithNoLives(1);
        using (run)
        {
            popup.FillHeartByCoins();
            run.Step();
            Assert.Equal(1, GameData.Coins);
            Assert.Equal(0, GameData.Life);
            var shortfall = Assert.Single(Rollick.Game.Popups.BoxController.Instance.Stack.OfType<Rollick.Game.Shop.NotEnoughCoins>());
            Assert.True(shortfall.IsOpen);
            Assert.Equal((popup.refillPrice - 1).ToString(), shortfall.txtCoinsMissing!.Value);
        }
    }

    [Fact]
    public void The_price_grows_with_progress_and_the_last_row_serves_every_later_level()
    {
        var table = LifeRefillData.Instance!;
        var (run, popup) = OpenWithNoLives(0, level: 200);
        // Level 200 gets the price of the table's last row, so going past the end of the table is
        // no error.
        using (run) Assert.Equal(table.levels[^1].price, popup.refillPrice);
        // Compares only the first and last rows; the steps between them are not checked here.
        Assert.True(table.getPriceByLevel(1) <= table.getPriceByLevel(table.levels.Length));
    }

    [Fact]
    public void Setup_drops_the_continue_listeners_of_the_last_opener()
    {
        var (run, popup) = OpenWithNoLives(0);
        using (run)
        {
            var old = 0;
            popup.onContinueClick += () => old++;
            // Setting up again stands for a second opener. The handler added just before must be
            // gone, or it would run on the click below.
            UILifeRefillPopup.Setup();
            GameData.Life = 1;
            popup.ContinueClick();
            Assert.Equal(0, old);
        }
    }

    [Fact]
    public void A_free_life_video_grants_one_and_offers_more_three_times_a_day()
    {
        var (run, popup) = OpenWithNoLives(0);
        using (run)
        {
            // A static switch that outlives the run, so the finally block sets it back to null for
            // the tests that follow.
            AdsController.LaunchMode = VideoMode.Ready;
            try
            {
                // Despite its name, the variable counts videos watched within one day: the first
                // three bring up the further offer, the fourth still gives a life but no offer.
                for (var day = 1; day <= 4; day++)
                {
                    // Hidden before each video, so that seeing it active afterwards is the work of
                    // this video and not the last.
                    popup.getMoreLife.SetActive(false);
                    WatchVideo(run, popup.GetFreeHeart);
                    Assert.Equal(day, GameData.CountShowGetMoreLife);
                    Assert.Equal(day <= 3, popup.getMoreLife.ActiveSelf);
                }
                Assert.Equal(4, GameData.Life);
                WatchVideo(run, popup.GetMoreHeart);
                // The further offer gives two lives, 4 + 2 = 6, so rewards may go above the three
                // of a refill.
                Assert.Equal(6, GameData.Life);
                Assert.False(popup.getMoreLife.ActiveSelf);
            }
            finally
            {
                AdsController.LaunchMode = null;
            }
        }
    }

    private static void WatchVideo(GameRun run, Action offer)
    {
        // The gateway's first request runs before it is live; ask once it is.
        AdsController.Instance.LoadRewardedAd();
        // At most 600 steps of waiting, after which the assertion below reports a missing video
        // instead of looping for ever.
        for (var i = 0; i < 600 && !AdsController.Instance.IsRewardedVideoAvailable; i++) run.Step();
        Assert.True(AdsController.Instance.IsRewardedVideoAvailable);
        offer();
        for (var i = 0; i < 60 * 60 && AdsController.Instance.IsShowing; i++) run.Step();
        // A few more frames after the video closes, so that its reward has been handed out before
        // the caller checks it.
        run.Step(3);
    }

    [Fact]
    public void The_popup_counts_down_to_the_free_refill_in_real_time_and_hides_it_once_lives_are_back()
    {
        var (run, popup) = OpenWithNoLives(coins: 0);
        using (run)
        {
            // Overrides the due time with a round 600 seconds from the run's own clock, so the
            // text can be compared exactly.
            GameData.NextRefillTime = run.Runtime.Clock.Now.AddSeconds(600);
            run.StepSeconds(1.1f); // the game stands still under the popup; the countdown runs on real time
            var countdown = popup.txtRefillCountdown!;
            Assert.True(countdown.GameObject.ActiveSelf);
            Assert.Equal(string.Format(UILifeRefillPopup.COUNTDOWN_FORMAT, "09:59"), countdown.Value); // a second gone, cut to whole seconds like the map's

            GameData.Life = 3;
            run.StepSeconds(1.1f);
            // The waiting text must go as soon as lives are back, even though the due time set
            // above is still far off.
            Assert.False(countdown.GameObject.ActiveSelf);
        }
    }
}

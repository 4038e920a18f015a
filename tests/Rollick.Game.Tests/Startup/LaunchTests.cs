/*
 * Starts the whole game through GameRun and checks what a player meets before the first input: the
 * loading bar, the scene it leads to, the order of the services and the first grants. Launch goes
 * through the loading screen, while OpenHome starts the services and jumps to the home scene for
 * tests that do not need the bar. Settings outlive a run only when it is given a folder. Several
 * checks read static state such as SDKInitializer.steps, so the tests compare against a baseline
 * or put back what they changed.
 */
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Startup;

public sealed class LaunchTests
{
    [Fact]
    public void First_launch_shows_the_full_bar_then_plays_level_1_with_3_lives_and_the_hero_and_the_second_opens_home()
    {
        using var folder = new TempFolder();
        // The counter is static and may already have moved, so the test looks for one more start,
        // not for a total.
        var consents = AdConsentLayer.StartCount;
        // The first run is disposed before the second opens the same folder, as when the game is
        // closed and started again.
        using (var run = new GameRun(folder.Path))
        {
            run.Launch();
            // Just short of the bar's five seconds: the loading scene is still up and the fill is
            // nearly complete, but the first lives and the starting character are already granted.
            run.StepSeconds(4.8f);
            Assert.Equal(Constants.SCENE.SCENE_LOADING, run.Scene);
            var loading = run.Runtime.FindObjectOfType<UILoadingScene>()!;
            Assert.InRange(loading.imgFill.FillAmount, 0.9f, 0.99f);
            Assert.Equal(3, GameData.Life);
            Assert.True(GameData.HasCharacter(ResourceDetail.CharacterGrumbloo));
            Assert.NotEqual(DateTime.MinValue, GameData.FirstOpenTime);

            run.StepSeconds(0.5f);
            Assert.Equal(Constants.SCENE.SCENE_GAMEPLAY, run.Scene);
            Assert.Equal(1, GameData.LevelUnlock);
            // This stored flag is what sends the second launch to the home screen instead of level
            // 1.
            Assert.False(GameData.NewPlayer);
            Assert.Equal(consents + 1, AdConsentLayer.StartCount);
        }

        using (var again = new GameRun(folder.Path))
        {
            again.Launch();
            again.StepSeconds(5.3f);
            Assert.Equal(Constants.SCENE.SCENE_HOME, again.Scene);
            // Still 3, so the second launch did not grant the starting lives again.
            Assert.Equal(3, GameData.Life);
            Assert.NotNull(UIHomeScene.instance);
        }
    }

    [Fact]
    public void Launch_bar_takes_five_seconds_however_fast_the_scene_builds()
    {
        using var run = new GameRun();
        // Marks a returning player, so the bar leads to the home screen. The two steps then
        // bracket the five seconds, at 4.95 and 5.15 s.
        GameData.NewPlayer = false;
        run.Launch();
        run.StepSeconds(4.95f);
        Assert.Equal(Constants.SCENE.SCENE_LOADING, run.Scene);
        run.StepSeconds(0.2f);
        Assert.Equal(Constants.SCENE.SCENE_HOME, run.Scene);
    }

    [Fact]
    public void Services_come_up_in_order_and_a_failed_analytics_check_still_starts_the_rest()
    {
        using (var run = new GameRun())
        {
            run.OpenHome();
            Assert.Equal(["analytics", "remote_config", "crash_reports", "social"], SDKInitializer.steps.Take(4));
            // Filtering keeps duplicates and order, so this also proves that each of the two steps
            // ran once, with the video before attribution.
            Assert.Equal(["rewarded_video", "attribution"], SDKInitializer.steps.Where(s => s is "rewarded_video" or "attribution"));
            Assert.Contains("messaging", SDKInitializer.steps);
            Assert.True(GameAnalytics.isAnalyticsInitialized);
            Assert.True(GameAnalytics.isSocialInitialized);
            Assert.True(AttributionService.IsStarted);
        }

        // Any status other than DEPENDENCY_AVAILABLE would serve; the number only has to show up
        // in the warning. It is set before the run is built, so the services see it when they
        // start.
        SDKInitializer.dependencyStatus = 2;
        try
        {
            using var failed = new GameRun();
            failed.OpenHome();
            Assert.False(GameAnalytics.isAnalyticsInitialized);
            Assert.Contains("remote_config", SDKInitializer.steps);
            Assert.Contains("rewarded_video", SDKInitializer.steps);
            // The earlier run did record "messaging", so this holds only because the list starts
            // afresh with each start of the services.
            Assert.DoesNotContain("messaging", SDKInitializer.steps);
            Assert.Contains(failed.Game.Warnings, w => w.Contains("status 2"));
        }
        finally
        {
            // The status is static, so it has to be put back even when an assertion throws, or
            // later tests would start with a failed check.
            SDKInitializer.dependencyStatus = SDKInitializer.DEPENDENCY_AVAILABLE;
        }
    }

    /// <summary>
    /// The reported flag belongs to one token. Receiving tok1 again keeps the flag as it was, true
    /// or false, while tok2 replaces tok1 and sets the flag back to false, so that the new token
    /// still counts as unreported.
    /// </summary>
    [Theory]
    [InlineData("", false, "tok1", "tok1", false)]
    [InlineData("tok1", true, "tok1", "tok1", true)]
    [InlineData("tok1", false, "tok1", "tok1", false)]
    [InlineData("tok1", true, "tok2", "tok2", false)]
    public void Messaging_token_is_stored_when_new_or_unreported(string stored, bool reported, string received, string expectedToken, bool expectedReported)
    {
        using var run = new GameRun();
        run.OpenHome();
        // Set after the services are up, so that nothing done during the start can overwrite the
        // case.
        QVData.FcmToken = stored;
        QVData.FcmTokenReported = reported;
        SDKInitializer.OnTokenReceived(received);
        Assert.Equal(expectedToken, QVData.FcmToken);
        Assert.Equal(expectedReported, QVData.FcmTokenReported);
    }

    [Fact]
    public void A_level_finish_continues_through_the_tracking_check_without_a_panel()
    {
        using var run = new GameRun();
        run.OpenHome();
        var ask = run.Runtime.CreateObject("Ask").AddComponent<AskAttController>();
        var finished = 0;
        // The map may have opened the day's reward; the check adds nothing to what is open.
        var open = Rollick.Game.Popups.BoxController.Instance.Stack.ToArray();
        ask.CheckAndShowATTPopup(() => finished++, null);
        // No frame is stepped in between, so the callback must run during the call itself, and
        // exactly once.
        Assert.Equal(1, finished);
        Assert.Equal(open, Rollick.Game.Popups.BoxController.Instance.Stack);
    }
}

/*
 * Plays rewarded videos inside a running level and checks what surrounds them: the retry back-off,
 * the frozen time scale, the mutes and the callbacks. A FlowFixture brings up the level, and its
 * video argument picks the behaviour: "none" never has a video, "fail" has one that cannot be
 * shown, and leaving it out gives one that plays. Tests first step past the load time, then call
 * ShowRewardedVideo or click a button, then step a few frames so that the outcome lands. Some
 * switch the static AdsController.LaunchMode midway, to let a video turn up after earlier loads
 * have failed.
 */
using Rollick.Game.Services;
using Rollick.Game.Tests.Flow;

namespace Rollick.Game.Tests.Services.Video;

public sealed class RewardedVideoTests
{
    /// <summary>
    /// The delay is two to the power of the failures in a row, so 3 failures wait 8 s. It stops
    /// growing at the sixth: 6, 7 and 20 failures all wait 64 s.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(7, 64)]
    [InlineData(20, 64)]
    public void Load_failures_back_off_up_to_a_minute(int failuresInARow, float seconds) =>
        Assert.Equal(seconds, AdsController.RetryDelaySeconds(failuresInARow));

    [Fact]
    public void With_no_videos_the_loads_keep_failing_on_the_back_off_and_nothing_is_ever_ready()
    {
        using var flow = new FlowFixture(level: 2, video: "none");
        var ads = AdsController.Instance;
        // Each try takes the load time, then waits its back-off: 1.5 + 2, then 1.5 + 4, ...
        flow.StepSeconds(AdsController.LOAD_SECONDS + 0.1f);
        // The extra 0.1 s of the first step carries through the later ones, so the three checks
        // fall at 1.6, 5.1 and 10.6 s, each just after a failure at 1.5, 5 and 10.5 s.
        Assert.Equal(1, ads.rewardedRetryAttempt);
        flow.StepSeconds(2 + AdsController.LOAD_SECONDS);
        Assert.Equal(2, ads.rewardedRetryAttempt);
        flow.StepSeconds(4 + AdsController.LOAD_SECONDS);
        Assert.Equal(3, ads.rewardedRetryAttempt);
        Assert.False(ads.IsRewardedVideoAvailable);
    }

    // The popups that stop the game (failure, revive, pause) must not change how often a video is
    // asked for: over 200 s the failures come at 1.5, 5, 10.5, 20, 37.5, 71 and 136.5 s either way.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_back_off_holds_whatever_the_time_scale(float timeScale)
    {
        using var flow = new FlowFixture(level: 2, video: "none");
        var ads = AdsController.Instance;
        var failures = new List<double>();
        var seen = ads.rewardedRetryAttempt;
        // Failures are timed on the real clock, since game time would stand still in the case with
        // a time scale of 0.
        var start = flow.Runtime.Time.RealTime;
        for (var frame = 0; frame < 200 * 60; frame++)
        {
            // Set again before each frame, so a scale the game writes during one frame does not
            // carry into the next.
            flow.Runtime.Time.TimeScale = timeScale;
            flow.Step();
            if (ads.rewardedRetryAttempt == seen) continue;
            seen = ads.rewardedRetryAttempt;
            failures.Add(Math.Round(flow.Runtime.Time.RealTime - start, 1));
        }
        // Rounding to the nearest half second absorbs the few frames by which a failure can come
        // late: 10.6 doubles to 21.2, rounds to 21 and halves to 10.5. Each gap is the back-off
        // plus a load of 1.5 s, as in 20 + 16 + 1.5 = 37.5. An eighth failure would come at 136.5
        // + 64 + 1.5 = 202 s, past the end of the loop.
        Assert.Equal([1.5, 5, 10.5, 20, 37.5, 71, 136.5], failures.Select(t => Math.Round(t * 2) / 2));
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_game_runs_again()
    {
        using var flow = new FlowFixture(level: 2);
        // Two seconds outlast the load time of 1.5 s, so a video is ready to show.
        flow.StepSeconds(2);
        // Starts as null so that a callback that never ran is told apart from one that reported
        // false; Assert.False rejects null.
        bool? result = null;
        AdsController.Instance.ShowRewardedVideo(null, ok => result = ok);
        flow.Step();
        Assert.Equal(0f, flow.TimeScale);
        Assert.True(flow.Runtime.Audio.MixerMuted);
        flow.StepSeconds(2);

        flow.Click("CloseVideoClick");
        flow.Step(3);

        Assert.False(result);
        Assert.Equal(1f, flow.TimeScale);
        Assert.False(flow.Runtime.Audio.MixerMuted);
    }

    [Fact]
    public void A_video_watched_to_the_end_reports_success_after_time_is_restored()
    {
        using var flow = new FlowFixture(level: 2);
        flow.StepSeconds(2);
        // Holds the time scale as it was inside the callback, because reading it afterwards would
        // not show the order. It stays null if the callback never runs and becomes -1 if the video
        // reports no success, so only a success with time already restored gives 1.
        float? scaleAtCallback = null;
        AdsController.Instance.ShowRewardedVideo(null, ok => scaleAtCallback = ok ? flow.TimeScale : -1);
        flow.StepSeconds(RewardedBreak.WATCH_SECONDS + RewardedBreak.EARNED_SECONDS + 0.3f);
        Assert.Equal(1f, scaleAtCallback);
        Assert.False(AdsController.Instance.IsShowing);
    }

    [Fact]
    public void A_video_that_fails_to_show_runs_the_failure_callback_and_unfreezes()
    {
        using var flow = new FlowFixture(level: 2, video: "fail");
        flow.StepSeconds(2);
        var failed = false;
        var closed = false;
        // The two callbacks exclude each other: a failure to show runs the first one, and the
        // closing callback must stay silent.
        AdsController.Instance.ShowRewardedVideo(() => failed = true, _ => closed = true);
        flow.Step(2);
        Assert.True(failed);
        Assert.False(closed);
        Assert.Equal(1f, flow.TimeScale);
    }

    [Fact]
    public void Music_the_player_muted_stays_muted_after_a_video()
    {
        using var flow = new FlowFixture(level: 2);
        flow.Runtime.Audio.MusicMutedSetting = true;
        flow.StepSeconds(2);
        AdsController.Instance.ShowRewardedVideo(null, null);
        flow.Step();
        flow.Click("CloseVideoClick");
        flow.Step(2);
        // Two separate mutes are at work. The mixer is muted for the length of the video and
        // released after it, while the playlist mute follows the player's setting and has to
        // survive that release.
        Assert.True(flow.Runtime.Audio.PlaylistMuted);
        Assert.False(flow.Runtime.Audio.MixerMuted);
    }

    [Fact]
    public void An_offer_with_no_video_waits_on_its_spinner_reports_once_and_clears_when_a_video_loads()
    {
        using var flow = new FlowFixture(level: 2, lives: 3, video: "none");
        flow.Die();
        flow.StepUntil(() => Game.Popups.BoxController.Instance.IsOpen(nameof(Game.Popups.UIPopupRevive)));
        var revive = Game.Popups.UIPopupRevive.instance!;
        // Taken as a baseline, so that reports already in the log do not count.
        var before = NoVideoReports();

        flow.Click("ReviveAdsClick");
        // The second click arrives while the spinner is already waiting and must not add another
        // report.
        flow.Click("ReviveAdsClick");

        Assert.True(revive.adLoadingSpinner!.IsWaiting);
        Assert.True(revive.IsCounting);
        Assert.Equal(before + 1, NoVideoReports());
        AdsController.LaunchMode = VideoMode.Ready;
        // Covers the 4 s back-off that follows a second failure, plus one load. If three loads had
        // failed before the switch, the wait alone would be 8 s.
        flow.StepSeconds(4 + AdsController.LOAD_SECONDS);
        Assert.False(revive.adLoadingSpinner.IsWaiting);
    }

    [Fact]
    public void A_video_button_becomes_usable_and_stops_waiting_when_a_video_loads()
    {
        using var flow = new FlowFixture(level: 2, video: "none");
        var button = flow.Runtime.CreateObject("VideoButton");
        var click = button.AddComponent<Engine.UI.Button>();
        var waiting = flow.Runtime.CreateObject("Waiting");
        var update = button.AddComponent<RVButtonUpdateController>();
        (update.btnWatchVideo, update.loadingSpinner) = (click, waiting);
        click.Interactable = false;
        // Loads fail at 1.5 and 5 s, so at 5.5 s the button is still off and the controller is in
        // its 4 s back-off. The next load runs from 9 to 10.5 s, inside the second stretch, which
        // ends at 11 s.
        flow.StepSeconds(4 + AdsController.LOAD_SECONDS);
        Assert.False(click.Interactable);

        AdsController.LaunchMode = VideoMode.Ready;
        flow.StepSeconds(4 + AdsController.LOAD_SECONDS);
        Assert.True(click.Interactable);
        Assert.False(waiting.ActiveSelf);
    }

    /// <summary>
    /// Counts over the whole log, so callers compare two readings. The flag is matched as the text
    /// "False"; a boolean value would not be equal to it.
    /// </summary>
    private static int NoVideoReports() => AnalyticsLog.Records.Count(r =>
        r.Sink == AnalyticsRecord.SINK_ANALYTICS && r.Name == GameAnalytics.EVENT_WATCH_REWARD_ADS && Equals(r["has_video"], "False"));
}

using Rollick.Engine;
using Rollick.Game.Services;

namespace Rollick.Development;

/// <summary>
/// `--video MODE@SECONDS`: no videos until that moment of game time, then MODE. A scripted run
/// can play a level's route (which expects no video offers from the level's pickups) and still
/// watch the videos of the popups that follow it.
/// </summary>
public static class VideoSwitch
{
    public static void At(Runtime runtime, double seconds, string mode)
    {
        var target = AdsController.ParseMode(mode) ?? VideoMode.Ready;
        AdsController.LaunchMode = VideoMode.None;
        var done = false;
        runtime.Input.BeforeSample += _ =>
        {
            if (done || runtime.Time.GameTime + 1e-6 < seconds) return;
            done = true;
            AdsController.LaunchMode = target;
            // The failed loads back off for up to a minute: ask again now.
            if (AdsController.HasInstance) AdsController.Instance.LoadNow();
        };
    }
}

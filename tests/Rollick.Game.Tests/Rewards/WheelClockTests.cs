using Rollick.Game.Foundation;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Rewards;

/// <summary>The wheel popup on the home screen: its daily free spin and its countdown.</summary>
public sealed class WheelClockTests
{
    private static SpinLucky Open(GameRun run)
    {
        var wheel = SpinLucky.Setup()!;
        wheel.Show();
        run.Step(2);
        return wheel;
    }

    private static void SpinFreeAndClose(GameRun run, SpinLucky wheel)
    {
        wheel.SpinAds();
        run.StepSeconds(8);
        wheel.Close();
        run.StepSeconds(1);
    }

    // The free spin at 13:00, the device clock set to 12:58, and the wheel spun free again.
    [Theory]
    [InlineData(-2 / 60.0)]
    [InlineData(-30.0)]
    public void Winding_the_clock_back_gives_no_free_spin(double hours)
    {
        using var run = new GameRun();
        run.OpenHome();
        var wheel = Open(run);
        Assert.True(wheel.isFreeSpin);
        SpinFreeAndClose(run, wheel);

        run.Game.Clock.UtcNow = run.Game.Clock.UtcNow.AddHours(hours);
        wheel = Open(run);
        Assert.False(wheel.isFreeSpin);
        Assert.False(wheel.btnFreeSpin!.GameObject.ActiveSelf);
    }

    // A ticket spun while the daily spin is hours away: the countdown that comes into view says so.
    [Fact]
    public void After_a_ticket_spin_the_countdown_shows_the_time_to_the_next_daily_spin()
    {
        using var run = new GameRun();
        run.OpenHome();
        GameData.LastSpinFree = GameData.Clock.Now.AddHours(5);
        GameData.SetTotalResource(ResourceType.FreeSpinTicket, 1);
        var wheel = Open(run);
        Assert.True(wheel.btnFreeSpin!.GameObject.ActiveSelf);

        wheel.SpinAds();
        run.StepSeconds(3);
        var left = (long)(GameData.LastSpinFree - GameData.Clock.Now).TotalSeconds;
        var shown = Enumerable.Range(-2, 4).Select(d => Helper.getFormattedTimeFromSeconds(left + d));
        Assert.Contains(wheel.txtTimer!.Value, shown);
        Assert.True(wheel.txtTimer.GameObject.ActiveInHierarchy);
    }
}

/*
 * Checks that notices posted to the runtime appear one at a time on the banner. The services are
 * started by hand, then the game is stepped, since the banner changes as game time passes. The
 * test watches the child object "Banner", which is switched on and off.
 */
using Rollick.Engine.Diagnostics;
using Rollick.Engine.UI;

namespace Rollick.Game.Tests.Ui;

public sealed class NoticeBannerTests
{
    [Fact]
    public void The_banner_shows_each_notice_in_turn_for_its_time_without_taking_the_pointer()
    {
        using var game = new GameFixture();
        var services = RollickGame.StartServices(game.Runtime);
        var banner = services.GetComponentInChildren<Game.Ui.NoticeBanner>()!.GameObject.Transform.Find("Banner")!.GameObject;
        game.Step();
        Assert.False(banner.ActiveSelf);

        game.Runtime.Notices.Post("first");
        game.Runtime.Notices.Post("second");
        game.Step();
        Assert.True(banner.ActiveSelf);
        Assert.Equal("first", banner.GetComponentInChildren<Text>()!.Value);
        Assert.False(banner.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        // The extra 0.1 s carries the game just past the end of the notice's time.
        game.StepSeconds(NoticeBoard.SHOW_SECONDS + 0.1f);
        Assert.Equal("second", banner.GetComponentInChildren<Text>()!.Value);
        game.StepSeconds(NoticeBoard.SHOW_SECONDS + 0.1f);
        Assert.False(banner.ActiveSelf);
    }
}

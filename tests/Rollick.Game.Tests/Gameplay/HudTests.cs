/*
 * Tests the HUD of a level: the touch buttons, the praise banner, and the life display when
 * unlimited life runs out. The first two start straight in a level through PlayFixture. The last
 * uses GameRun, because it needs a remote configuration and moves from the home scene into a level
 * and back.
 */
using System.Reflection;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Home;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Gameplay;

public sealed class HudTests
{
    // A headless run has no touch screen, so only the setting can bring the buttons up before a press.
    [Theory]
    [InlineData(true, 255)]
    [InlineData(false, 0)]
    public void The_on_screen_buttons_show_when_the_setting_asks_for_them(bool setting, int alpha)
    {
        using var play = new PlayFixture(1, before: () => PlayerSettings.ShowTouchButtons = setting);
        var hud = UIGameController.instance!;
        Assert.Equal(3, hud.controls.Count);
        // Hidden buttons are still in the list, so only their alpha tells the two cases apart.
        Assert.All(hud.controls, b => Assert.Equal(alpha, b.GetComponent<Image>()!.Color.A));
    }

    [Fact]
    public void The_praise_banner_pops_in_rests_and_is_hidden_when_it_has_popped_out()
    {
        using var play = new PlayFixture(1);
        var praise = UIGameController.instance!.praise!;
        praise.Show();
        // The pop-in and half the rest end in the middle of the rest, where the scale must be 1;
        // the second step covers the other half and the pop-out.
        play.StepSeconds(PraiseBanner.POP_SECONDS + PraiseBanner.REST_SECONDS / 2);
        Assert.True(praise.GameObject.ActiveSelf);
        Assert.Equal(1f, praise.Transform.LocalScale.X, 3);
        play.StepSeconds(PraiseBanner.REST_SECONDS / 2 + PraiseBanner.POP_SECONDS);
        Assert.False(praise.GameObject.ActiveSelf);
    }

    [Fact]
    public void When_golden_time_ends_during_a_run_the_life_count_comes_back_and_a_gone_hud_stops_listening()
    {
        using var folder = new TempFolder();
        using var run = new GameRun(folder.Path, remoteConfig: """{ "golden_time_enabled": true }""");
        GameData.Life = 2;
        GameData.UnlimitedLife = true;
        GameData.JoinedGoldenTime = true;
        var now = run.Runtime.Clock.Now;
        GameData.StartUnlimtedLifeFirstLevel = now;
        // The 6 seconds start before the home scene opens, so they must outlast the way into the
        // level, and 6 more seconds there are sure to pass the end.
        GameData.LastTimeUnlimitedLife = now.AddSeconds(6);
        run.OpenHome();
        run.WaitForRemoteConfig();

        // Names the level that the gameplay scene will load.
        GameData.LevelUnlock = 1;
        run.Runtime.Scenes.Load(Constants.SCENE.SCENE_GAMEPLAY);
        run.Step(3);
        var hud = UIGameController.instance!;
        Assert.True(hud.imgUnlimted!.ActiveSelf);
        Assert.False(hud.textLife!.ActiveSelf);

        run.StepSeconds(6);
        Assert.False(GameData.UnlimitedLife);
        Assert.False(hud.imgUnlimted.ActiveSelf);
        Assert.True(hud.textLife.ActiveSelf);

        run.Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);
        run.Step(3);
        // The test still holds the old HUD, so it can look for it among the listeners after its
        // scene has gone.
        Assert.True(hud.IsDestroyed);
        // An event's subscribers cannot be read from outside its class, so the private field
        // behind it is fetched by reflection. It is null when nobody listens, which counts as an
        // empty list below.
        var listeners = (Delegate?)typeof(GoldenTimeController).GetField(nameof(GoldenTimeController.UnlimitedLifeEnded), BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);
        Assert.DoesNotContain(listeners?.GetInvocationList() ?? [], d => d.Target == hud);
    }
}

/*
 * Launches the game with NewPlayer off and checks that the daily reward popup, opened as scene 1
 * starts, is the only box on the stack. Loading the home scene again must then take it off and
 * leave no destroyed box behind.
 */
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Popups;

public sealed class SceneStartPopupTests
{
    [Fact]
    public void A_popup_that_opens_as_its_scene_starts_stays_on_the_stack_and_the_old_scenes_boxes_leave_it()
    {
        using var run = new GameRun();
        GameData.NewPlayer = false;
        run.Launch();
        run.StepSeconds(8);

        var daily = UIDailyRewardPanel.instance;
        Assert.Equal(1, run.Scene);
        Assert.True(daily is { IsOpen: true });
        Assert.Equal([daily], BoxController.Instance.Stack);

        run.Runtime.Scenes.Load(RollickGame.SCENE_HOME);
        run.StepSeconds(1);
        Assert.DoesNotContain(daily, BoxController.Instance.Stack);
        Assert.All(BoxController.Instance.Stack, b => Assert.False(b.IsDestroyed));
    }
}

/*
 * Replays each level's scripted route in a headless runtime and compares the camera's view with
 * the hero and with the level's scroll limits after each frame. A view beyond the limits fails at
 * once, while the hero's overshoot is only gathered, so that the final message can name the worst
 * frame. Frames in which the hero is dead or the camera has no player yet are skipped.
 */
using Rollick.Engine;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Storage;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>The camera keeps the hero on screen and the level's ends off it, frame by frame along each route.</summary>
public sealed class CameraViewTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Along_the_route_the_hero_stays_in_view_and_the_view_inside_the_level(int level)
    {
        // The run record is static, so whatever an earlier test left there is cleared before this
        // level starts.
        GameData.ResetRunRecord();
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory() });
        var launch = new GameLaunch { Level = level };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        var script = InputScript.Parse(File.ReadAllText(RepositoryFolder.Path("tests", "routes", $"Level{level}.input")), "route", Game.Foundation.GameInput.ACTIONS);
        var player = new ScriptPlayer(runtime, script, "route");
        var host = new HeadlessHost(runtime, new RunLimits());
        var worst = 0f;
        var worstAt = "";
        // Finishing the level moves LevelUnlock on and ends the loop; otherwise it stops after
        // 3600 frames.
        for (var frame = 0; frame < 60 * 60 && GameData.LevelUnlock == level; frame++)
        {
            host.Step(1);
            // From the camera's first placing (the run's first frame) on.
            if (PlayerMovement.instance is not { checkDie: false } hero || CameraMove.instance is not { player: not null } move || move.Camera is not { } camera) continue;
            var view = camera.ViewRect;
            var at = hero.Transform.Position;
            var r = PlayerMovement.BALL_RADIUS;
            // The largest overshoot of the ball over the four sides, negative while it is wholly
            // inside. With the view's left at -8, the hero at x -7.8 and a radius of 0.5, the left
            // side gives -8 - (-8.3) = 0.3.
            var outside = MathF.Max(MathF.Max(view.Left - (at.X - r), (at.X + r) - view.Right), MathF.Max(view.Y - (at.Y - r), (at.Y + r) - (view.Y + view.Height)));
            if (outside > worst)
            {
                worst = outside;
                worstAt = $"frame {frame}: hero {at}, view {view}";
            }
            var map = MapLevel.instance!;
            Assert.True(view.Left >= map.posMin!.Position.X - 0.01f && view.Right <= map.posMax!.Position.X + 0.01f, $"frame {frame}: view {view} beyond the scroll limits");
        }
        // The player is not used again after its construction, so this keeps it from being
        // collected while the loop runs.
        GC.KeepAlive(player);
        Assert.True(worst <= 0, $"the hero left the view by {worst:0.00} at {worstAt}");
    }
}

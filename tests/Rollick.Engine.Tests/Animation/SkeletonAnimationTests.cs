/*
 * Runs SkeletonAnimation against TestSkeletonArt, whose lengths are fixed: "idle" 1 s, "win" 0.5 s
 * and "jump" 0.25 s. The constructor registers that art, creates the hero on it, records each
 * completion in a shared list and steps once. The tests then set animations on numbered tracks,
 * advance time and read back the track, the pose or the completions.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly TestRuntime test = new();
    private readonly TestSkeletonArt art = new();
    private readonly SkeletonAnimation hero;
    /// <summary>
    /// Keeps the name and the Done flag as they stood when the event fired; Done tells the end of a
    /// once play from one pass of a loop.
    /// </summary>
    private readonly List<(string Animation, bool Done)> completions = new();

    public SkeletonAnimationTests()
    {
        test.Runtime.Skeletons.Register(art);
        hero = test.Runtime.CreateObject("hero").AddComponent(new SkeletonAnimation("figure", "Grumbloo"));
        hero.Completed += (_, track) => completions.Add((track.Animation, track.Done));
        test.Step();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_new_skin_resets_to_the_setup_pose_until_the_animation_moves_it_again()
    {
        hero.SetAnimation(0, "idle", loop: true);
        test.StepSeconds(0.3f);
        Assert.False(hero.InSetupPose);

        // The skin change clears the pose's animation at once but leaves the track alone:
        // CurrentAnimation is still "idle", and the next step puts it back into the pose.
        hero.Skin = "Meow";

        Assert.True(hero.InSetupPose);
        Assert.Equal(("Meow", ""), (hero.Pose.Skin, hero.Pose.Animation));
        Assert.Equal("idle", hero.CurrentAnimation);
        test.Step();
        Assert.Equal("idle", hero.Pose.Animation);

        hero.SetToSetupPose();
        // Assigning the skin already worn must leave the setup pose in place too.
        hero.Skin = "Meow";
        Assert.True(hero.InSetupPose);
    }

    [Fact]
    public void An_unknown_skin_is_refused_and_the_current_one_stays()
    {
        hero.Skin = "NoSuchSkin";
        Assert.Equal("Grumbloo", hero.Skin);
    }

    [Fact]
    public void A_once_play_ends_done_and_holds_its_last_pose_while_a_loop_completes_every_pass()
    {
        hero.SetAnimation(0, "win", loop: false);
        hero.SetAnimation(1, "jump", loop: true);

        // 0.6 s covers "win" once and "jump" twice (0.5 s), leaving the third pass of "jump" about
        // 0.1 s in. The time of "win" stops at exactly 0.5 and does not run on.
        test.StepSeconds(0.6f);

        var win = hero.GetCurrent(0);
        Assert.True(win.Done);
        Assert.Equal(0.5f, win.Time);
        Assert.Single(completions, c => c == ("win", true));
        Assert.Equal(2, completions.Count(c => c == ("jump", false)));
        Assert.False(hero.GetCurrent(1).Done);
        Assert.InRange(hero.GetCurrent(1).Time, 0f, 0.25f);
    }

    [Fact]
    public void A_completion_listener_can_chain_the_next_animation()
    {
        // The listener replaces the very track that is completing, so the new "idle" has to
        // survive the rest of that update. "win" ends at 0.5 s, inside the 0.55 s stepped.
        hero.Completed += (s, track) => { if (track.Animation == "win") s.SetAnimation(0, "idle", true); };
        hero.SetAnimation(0, "win", false);
        test.StepSeconds(0.55f);
        Assert.Equal("idle", hero.CurrentAnimation);
        Assert.True(hero.GetCurrent(0).Loop);
    }

    [Fact]
    public void An_unknown_animation_keeps_the_current_one_playing()
    {
        hero.SetAnimation(0, "idle", loop: true);
        test.StepSeconds(0.2f);
        var time = hero.GetCurrent(0).Time;

        // The art has no "dance", so the call returns the track already playing, with its time and
        // loop flag untouched; the loop: false passed here has no effect on it.
        var track = hero.SetAnimation(0, "dance", loop: false);

        Assert.Equal("idle", track.Animation);
        Assert.Equal(time, track.Time);
        Assert.True(track.Loop);
    }

    [Fact]
    public void Game_time_figures_stop_at_time_scale_zero_and_real_time_ones_go_on()
    {
        var popupFigure = test.Runtime.CreateObject("figure").AddComponent(new SkeletonAnimation("figure", "Meow") { UseRealTime = true });
        hero.SetAnimation(0, "idle", true);
        popupFigure.SetAnimation(0, "idle", true);
        test.Runtime.Time.TimeScale = 0;

        // No game time passes at scale zero, so the hero stays at exactly 0, while the real-time
        // figure gets about 0.5 s, give or take a few frames.
        test.StepSeconds(0.5f);

        Assert.Equal(0f, hero.GetCurrent(0).Time);
        Assert.InRange(popupFigure.GetCurrent(0).Time, 0.45f, 0.55f);
    }

    [Fact]
    public void The_art_draws_the_pose_with_a_rolling_body_and_an_upright_face()
    {
        hero.UprightFace = true;
        hero.Transform.Position = new Vector2(2, 3);
        hero.Transform.Rotation = -30f;
        hero.FlipX = true;
        hero.SetAnimation(0, "idle", true);
        test.Step();

        ((IRenderable)hero).Draw(null!);

        // The test art ignores its painter and only stores the pose, which is why a null painter
        // will do here.
        var pose = art.LastDrawn!.Value;
        Assert.Equal(new Vector2(2, 3), pose.Position);
        // The scale is changed after the pose was captured and matters only to Bounds. A negative
        // scale must still give a positive size: 2 by 2 centred on (2, 3) starts at (1, 2).
        hero.Transform.LocalScale = new Vector2(-2, 2);
        Assert.Equal(new RectF(1, 2, 2, 2), hero.Bounds);
        // With an upright face the -30 degrees go into Spin, which rolls the body, and Rotation
        // stays 0.
        Assert.Equal((0f, -30f, true), (pose.Rotation, pose.Spin, pose.FlipX));
        Assert.Equal("idle", pose.Animation);
    }

    [Fact]
    public void A_kind_with_no_art_still_keeps_time_so_rules_run_before_the_art_exists()
    {
        var turtle = test.Runtime.CreateObject("turtle").AddComponent(new SkeletonAnimation("enemy/turtle", "turtle_lv2"));
        turtle.SetAnimation(0, "attack", false);
        // With no art to give a length, the track runs for FALLBACK_DURATION; the extra 0.05 s
        // carries it past the end.
        test.StepSeconds(SkeletonArtRegistry.FALLBACK_DURATION + 0.05f);

        Assert.Equal("attack", turtle.CurrentAnimation);
        Assert.True(turtle.GetCurrent(0).Done);
        Assert.False(turtle.Visible);
    }
}

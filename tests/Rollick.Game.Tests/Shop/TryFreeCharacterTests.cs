/*
 * Drives the in-level offer of a character from the touch to its outcome. Level3 brings the level
 * up with the chosen video behaviour, Offer finds the character in it, and Touch puts the hero on
 * top of it, so the offer starts from a physics contact and not from a direct call. The tests then
 * let the video finish, close it or have it fail, and read the result from the hero's skin, the
 * portrait, GameData and the analytics log. Others check that a stray body is ignored and that a
 * tried character is gone in the next run.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.Shop;
using Rollick.Game.State;
using Rollick.Game.Tests.Flow;

namespace Rollick.Game.Tests.Shop;

/// <summary>
/// The character offered in level 3 (Draman, on the ledge left of the start), touched by the
/// hero with the rewarded video ready, missing or failing, through the real video stand-in.
/// </summary>
public sealed class TryFreeCharacterTests
{
    private const ResourceDetail OFFERED = ResourceDetail.CharacterDraman;
    private const string PORTRAIT = "char/Draman/portrait";
    private const string OWN_PORTRAIT = "char/Grumbloo/portrait";

    private static FlowFixture Level3(string video)
    {
        // Waiting applies to "fail" as well, since that video loads and only fails when shown.
        // With "none" the condition would never come true.
        var flow = new FlowFixture(level: 3, video: video);
        // The first video takes a moment to load after the scene comes up.
        if (video != "none") flow.StepUntil(() => AdsController.Instance.IsRewardedVideoAvailable, 5, "the first video to load");
        return flow;
    }

    private static TryFreeCharacter Offer(FlowFixture flow) =>
        flow.Controller.Level!.GetComponentInChildren<TryFreeCharacter>() ?? throw new InvalidOperationException("level 3 offers no character");

    // The hero holds right and jump as he rolls into the character.
    private static void Touch(FlowFixture flow, TryFreeCharacter offer)
    {
        // The held input is there so that a test can check the offer releases it. Placing the hero
        // on the character makes the bodies overlap, and the frames that follow let the contact be
        // noticed and the offer react.
        var hero = PlayerMovement.instance!;
        hero.Move(1);
        hero.JumpEnter();
        hero.PlaceAt(offer.Transform.Position);
        flow.Step(3);
    }

    /// <summary>
    /// Flattens each report to "scenario:has_video", in log order, so that one comparison checks
    /// the number of reports and their contents.
    /// </summary>
    private static IEnumerable<string> Watches() => AnalyticsLog.Records
        .Where(r => r.Sink == "analytics" && r.Name == "watch_reward_ads")
        .Select(r => $"{r["scenarios"]}:{r["has_video"]}");

    private static int TryClicks() => AnalyticsLog.Records
        .Count(r => r.Sink == "analytics" && r.Name == "button_click" && Equals(r["name"], "try_free_CharacterDraman") && Equals(r["screen_name"], "in_game"));

    /// <summary>
    /// Only a video watched to the end dresses the hero and is reported with True. Closing early
    /// leaves no report and no notice. A missing video and one that fails to show look the same to
    /// the player: the notice appears and the report says False.
    /// </summary>
    [Theory]
    [InlineData("ready", "watch", true, false, "in_game_try_freeCharacterDraman:True")]
    [InlineData("ready", "close early", false, false, null)]
    [InlineData("none", "", false, true, "in_game_try_freeCharacterDraman:False")]
    [InlineData("fail", "", false, true, "in_game_try_freeCharacterDraman:False")]
    public void Touching_the_character_offers_it_for_one_video(string video, string ending, bool wears, bool notice, string? watch)
    {
        using var flow = Level3(video);
        var offer = Offer(flow);
        var hero = PlayerMovement.instance!;
        Assert.Equal("Draman", offer.characterFigure!.Skin);

        Touch(flow, offer);
        Assert.Equal(1, TryClicks());
        // Only a video that plays is still holding the game at this point; in the other cases the
        // offer is already over after the frames in Touch.
        if (video == "ready")
        {
            Assert.Equal(0f, flow.TimeScale);
            Assert.True(offer.activeObject);
            // Without this reset the hero would go on rolling and jump once the video closes,
            // although the input came before it.
            Assert.Equal(0f, hero.horizontalMove);
            Assert.False(hero.jump);
        }
        if (ending == "watch") flow.StepSeconds(RewardedBreak.WATCH_SECONDS + RewardedBreak.EARNED_SECONDS + 0.3f);
        if (ending == "close early")
        {
            flow.Click("CloseVideoClick");
            flow.Step(3);
        }

        Assert.Equal(1f, flow.TimeScale);
        Assert.Equal(wears ? "Draman" : "Grumbloo", hero.anim!.Skin);
        Assert.Equal(wears ? PORTRAIT : OWN_PORTRAIT, UIGameController.instance!.character!.Picture);
        Assert.Equal(wears ? OFFERED : ResourceDetail.None, GameData.TemporarySelectedCharacter);
        // Reads the store directly, because GameData.SelectedCharacter would give the tried
        // character. The default is the same character, so a key that was never written passes
        // too.
        Assert.Equal((int)ResourceDetail.CharacterGrumbloo, flow.Runtime.Store.GetInt(Constants.KEY.SELECTED_CHARACTER, (int)ResourceDetail.CharacterGrumbloo));
        // A character that is now worn disappears from the level, while one that was not won stays
        // to be offered again.
        Assert.Equal(!wears, offer.GameObject.ActiveSelf);
        Assert.Equal(notice, offer.notVideo!.ActiveSelf);
        if (notice) Assert.Equal(TryFreeCharacter.NOTICE_STATE, offer.notVideo.Transform.GetChild(0).GameObject.GetComponent<Engine.Animation.Animator>()!.CurrentState);
        // A null case expects an empty log, not merely the absence of one particular report.
        Assert.Equal(watch is null ? [] : new[] { watch }, Watches());

        if (wears) return;
        // Re-armed half a second after the offer ended: leaving and coming back offers it again.
        flow.StepSeconds(TryFreeCharacter.REARM_SECONDS + 0.1f);
        Assert.False(offer.activeObject);
        // Four units away for three frames ends the contact, so that the next touch counts as a
        // new one.
        hero.PlaceAt(offer.Transform.Position + new Vector2(4, 0));
        flow.Step(3);
        Touch(flow, offer);
        Assert.Equal(2, TryClicks());
    }

    [Fact]
    public void A_body_that_is_not_the_hero_does_nothing()
    {
        using var flow = Level3("ready");
        var offer = Offer(flow);
        var ball = new GameObject("Stray");
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<CircleCollider>().Radius = 0.4f;
        // Placed before it joins the scene, so it overlaps the character from its first physics
        // step.
        ball.Transform.Position = offer.Transform.Position;
        flow.Runtime.Scenes.Active.Add(ball);
        flow.Step(5);

        Assert.False(offer.activeObject);
        Assert.Equal(1f, flow.TimeScale);
        Assert.False(offer.notVideo!.ActiveSelf);
        Assert.Equal(0, TryClicks());
        Assert.Equal(ResourceDetail.None, GameData.TemporarySelectedCharacter);
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("next level")]
    public void A_tried_character_is_worn_for_this_run_only(string then)
    {
        using var flow = Level3("ready");
        GameData.Rated = true;
        GameData.NewUserFinishTut = false; // else finishing level 3 ends the tutorial on the home screen
        Touch(flow, Offer(flow));
        flow.StepSeconds(RewardedBreak.WATCH_SECONDS + RewardedBreak.EARNED_SECONDS + 0.3f);
        Assert.Equal("Draman", PlayerMovement.instance!.anim!.Skin);
        // Kept so that the wait below can tell the next run's controller from this one.
        var before = GameController.instance;

        // Both ways out of a run are covered: a restart called directly, and a finished level left
        // through the button of its popup.
        if (then == "retry") flow.Controller.StartGamePlay("popup_pause", isRestart: true);
        else
        {
            flow.Finish();
            flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)), what: "the level-complete popup");
            flow.Click("NextLevelClick");
        }
        // A different controller alone is not enough; the map must exist as well before the hero
        // and the portrait are read.
        flow.StepUntil(() => GameController.instance is { } c && c != before && MapLevel.instance is not null, what: "the next run");
        flow.Step(2);

        Assert.Equal(ResourceDetail.None, GameData.TemporarySelectedCharacter);
        Assert.Equal("Grumbloo", PlayerMovement.instance!.anim!.Skin);
        Assert.Equal(OWN_PORTRAIT, UIGameController.instance!.character!.Picture);
    }
}

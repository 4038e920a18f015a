/*
 * Checks the link between the pictures a gameplay scene names for prewarming and the popups opened
 * during play. The first test gathers the names from every IPictureSet in the scene, opens one
 * popup, and requires each picture it visibly shows to be among them. The second checks that
 * PopupShelf hands the tree it kept for a scene to the popup opened there, and not to one opened
 * after a reload.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.UI;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.Shop;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Popups;

/// <summary>
/// A popup that play opens is built from its template as it opens, after the level's drawing pass
/// has asked the scene what to prewarm: what it shows must have been named by then, or its pictures
/// are built in that frame.
/// </summary>
public sealed class PlayPopupPicturesTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the level to play, and a function that opens
    /// the popup and returns its root. The functions use UIGameController.instance and the like, so
    /// they may run only once the PlayFixture is up.
    /// </summary>
    public static TheoryData<string, int, Func<GameObject?>> PopupsOfPlay => new()
    {
        { "pause", 1, () => { UIGameController.instance!.PauseGame(); return PopupPause.instance?.GameObject; } },
        { "revive", 1, () => { UIGameController.instance!.ShowPanelRevive(); return UIPopupRevive.instance?.GameObject; } },
        { "failure", 1, () => { UIGameController.instance!.ShowFail(); return PopupFailLevel.instance?.GameObject; } },
        { "level complete", 1, () => { UILevelCompletePopup.Setup(1, 25, 0, 2)?.Show(); return UILevelCompletePopup.instance?.GameObject; } },
        { "new friend after level 10", 10, () => { UIGameController.instance!.ShowComplete(10, 0); return PopupNewCharacter.instance?.GameObject; } },
        { "booster before a boss", 15, () => { PopupBooster.Setup()?.Show(); return PopupBooster.instance?.GameObject; } },
        { "rewarded video break", 1, () => RewardedBreak.Create(UIGameController.instance!.Transform).GameObject },
    };

    [Theory]
    [MemberData(nameof(PopupsOfPlay))]
    public void Every_picture_a_popup_of_play_shows_is_named_at_the_levels_start(string what, int level, Func<GameObject?> open)
    {
        using var play = new PlayFixture(level);
        // Names are gathered before the popup opens, so that nothing the open popup adds to the
        // scene can vouch for its own pictures.
        var named = new HashSet<string>();
        foreach (var root in play.Runtime.Scenes.Active.Roots)
            foreach (var set in root.GetComponentsInChildren<IPictureSet>(includeInactive: true))
                set.NamePictures(named);

        var popup = open();
        play.Step();
        Assert.NotNull(popup);
        // The filter below asks for ActiveInHierarchy, and under an inactive root no image would
        // pass it. Images on inactive children are left out.
        popup.SetActive(true);
        var shown = popup.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(i => i.GameObject.ActiveInHierarchy && !string.IsNullOrEmpty(i.Picture)).Select(i => i.Picture!).ToHashSet();
        // An empty set is a subset of any set, so without this check a popup showing no pictures
        // would pass.
        Assert.NotEmpty(shown);
        Assert.True(shown.IsSubsetOf(named), $"{what}: not named {string.Join(", ", shown.Except(named))}");
    }

    // The trees built to read their pictures are the popups play then opens: opening builds nothing.
    [Fact]
    public void A_popup_of_play_opens_as_the_tree_built_with_the_levels_first_frame_and_only_in_that_scene()
    {
        using var play = new PlayFixture(1);
        var scene = play.Runtime.Scenes.Active;
        UIGameController.instance!.NamePictures(new HashSet<string>());
        var kept = PopupShelf.Keep(play.Runtime, scene, Game.Foundation.Constants.AssetPaths.LEVEL_COMPLETE_BOX);
        var popup = UILevelCompletePopup.Setup(1, 25, 0)!;
        Assert.Same(kept, popup.GameObject);
        Assert.Same(scene, popup.Scene);

        // This pause box is kept for the first scene and not opened there. The same build index is
        // then loaded again, so the new scene's pause popup must be another object even though the
        // scene has the same number.
        var elsewhere = PopupShelf.Keep(play.Runtime, scene, Game.Foundation.Constants.AssetPaths.PAUSE_BOX);
        play.Runtime.Scenes.Load(play.Runtime.Scenes.Active.BuildIndex);
        play.Step(2);
        UIGameController.instance!.PauseGame();
        Assert.NotNull(PopupPause.instance);
        Assert.NotSame(elsewhere, PopupPause.instance!.GameObject);
    }
}

using Rollick.Engine.Drawing;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The popups the level's play can open are built from their templates only when they open, so
/// the scene's drawing pass cannot see their pictures: the HUD builds them as the level's first
/// frame is drawn, keeps them for their first opening (<see cref="PopupShelf"/>) and names their
/// pictures for the level's start.
/// </summary>
public sealed partial class UIGameController : IPictureSet
{
    // Pause, a death's revive and failure, the finish: any level may open these.
    private static readonly string[] PLAY_POPUPS =
    [
        Constants.AssetPaths.PAUSE_BOX,
        Constants.AssetPaths.REVIVE_BOX,
        Constants.AssetPaths.POPUP_FAIL_LEVEL,
        Constants.AssetPaths.LEVEL_COMPLETE_BOX,
    ];

    public void NamePictures(ICollection<string> names)
    {
        names.Add(spriteUnlimitedLife);
        Services.RewardedBreak.NamePictures(names);
        KeepPopupsOfPlay(names);
    }

    // From Start too: a run without a drawing pass (headless) also opens them without building.
    private void KeepPopupsOfPlay(ICollection<string>? names = null)
    {
        // Video coins and hearts, a try-for-free friend, the revive and the finish's coins offer a video.
        if (Services.AdsController.HasInstance) Services.AdsController.Instance.PrepareBreak();
        foreach (var path in PLAY_POPUPS) Keep(path, names);
        if (MapLevel.instance is { levelBoss: true }) Keep(Constants.AssetPaths.POPUP_BOOSTER, names);
        // The popup the finish opens first depends on the keys then stored: kept for none and for all.
        var level = GameData.LevelUnlock;
        var fewest = LevelEndRules.KeysAfterRun(GameData.Keys, GameData.curKey);
        var most = LevelEndRules.KeysAfterRun(GameData.Keys, LevelEndRules.MAX_RUN_KEYS);
        Keep(PopupPathOf(LevelEndRules.Choose(FactsAtEnd(level, level + 1, fewest))), names);
        if (most != fewest) Keep(PopupPathOf(LevelEndRules.Choose(FactsAtEnd(level, level + 1, most))), names);
    }

    private void Keep(string? path, ICollection<string>? names)
    {
        if (path is null || Scene is not { } scene || PopupShelf.Keep(Runtime, scene, path) is not { } tree) return;
        if (names is not null) PopupPictureNames.NameTree(tree, names);
    }
}

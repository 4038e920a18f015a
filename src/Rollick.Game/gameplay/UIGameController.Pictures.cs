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
        // Video coins and hearts, a try-for-free friend, the revive and the finish's coins offer a video.
        if (Services.AdsController.HasInstance) Services.AdsController.Instance.PrepareBreak();
        Services.RewardedBreak.NamePictures(names);
        foreach (var path in PLAY_POPUPS) KeepAndName(path, names);
        if (MapLevel.instance is { levelBoss: true }) KeepAndName(Constants.AssetPaths.POPUP_BOOSTER, names);
        // The popup the finish opens first depends on the keys then stored: named for none and for all.
        var level = GameData.LevelUnlock;
        var fewest = LevelEndRules.KeysAfterRun(GameData.Keys, GameData.curKey);
        var most = LevelEndRules.KeysAfterRun(GameData.Keys, LevelEndRules.MAX_RUN_KEYS);
        NameLevelEndPopup(LevelEndRules.Choose(FactsAtEnd(level, level + 1, fewest)), names);
        if (most != fewest) NameLevelEndPopup(LevelEndRules.Choose(FactsAtEnd(level, level + 1, most)), names);
    }

    private void NameLevelEndPopup(LevelEndStep step, ICollection<string> names)
    {
        if (PopupPathOf(step) is { } path) KeepAndName(path, names);
    }

    private void KeepAndName(string path, ICollection<string> names)
    {
        if (Scene is { } scene && PopupShelf.Keep(Runtime, scene, path) is { } tree) PopupPictureNames.NameTree(tree, names);
    }
}

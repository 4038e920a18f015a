using Rollick.Engine.Diagnostics;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

public sealed partial class UIGameController
{
    /// <summary>The step the last level end took, for reports and tests.</summary>
    public LevelEndStep LastLevelEndStep { get; private set; }

    /// <summary>
    /// The level-end flow, after <paramref name="level"/> was finished (<see cref="GameData.LevelUnlock"/>
    /// already holds the next level): settle the run's keys, then show the one popup that is due
    /// before the level-complete popup, which opens when that one closes. A popup another part of
    /// the game has not built yet is skipped.
    /// </summary>
    public void ShowComplete(int level, int rewardCoin)
    {
        GameAnalytics.LogLevelEnd(level, GameData.SelectedCharacter, true);
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
        var currentKeys = GameData.curKey;
        GameData.Keys = LevelEndRules.KeysAfterRun(GameData.Keys, currentKeys);
        GameData.ForgetRunKeys();

        var step = LevelEndRules.Choose(FactsAtEnd(level, GameData.LevelUnlock, GameData.Keys));
        LastLevelEndStep = step;
        void OpenComplete() => OpenLevelComplete(level, rewardCoin, currentKeys);

        BaseBox? before = step switch
        {
            LevelEndStep.UnlimitedLife => GrantFirstLevelUnlimitedLife(),
            _ => PopupPathOf(step) is { } path ? BoxController.LoadByPath(path) : null,
        };
        if (before is null)
        {
            OpenComplete();
            return;
        }
        if (step == LevelEndStep.Gift && before is IFinishingBox gift) gift.AddFinishedListener(OpenComplete);
        else before.OnCloseBox = OpenComplete;
        before.Show();
    }

    /// <summary>What the level-end flow decides on once <paramref name="level"/> is finished, with <paramref name="keysStored"/> keys then stored.</summary>
    private static LevelEndFacts FactsAtEnd(int level, int levelUnlock, int keysStored) => new(
        level,
        levelUnlock,
        keysStored,
        RemoteConfigManager.GetBool(StringConstants.RC_FIRST_LEVEL_UNLIMITED_LIFE_IN_DAY),
        GameData.UnlimitedLifeFirstLevel,
        (int)RemoteConfigManager.GetLong(StringConstants.RC_KEYS_SHOW_TREASURE_CHEST),
        GameData.GetLevelRecieveGiftBox(level),
        (int)RemoteConfigManager.GetLong(StringConstants.RC_LEVEL_SHOW_RATE),
        (int)RemoteConfigManager.GetLong(StringConstants.RC_LEVEL_SHOW_RATE_INTERVAL),
        GameData.Rated);

    /// <summary>The popup a level-end step opens before the level-complete popup (the unlimited-life gift opens the reward screen).</summary>
    private static string? PopupPathOf(LevelEndStep step) => step switch
    {
        LevelEndStep.NewCharacter => Constants.AssetPaths.POPUP_NEW_CHARACTER,
        LevelEndStep.UnlimitedLife => Constants.AssetPaths.CLAIM_RESOURCE_BOX,
        LevelEndStep.TreasureChest => Constants.AssetPaths.POPUP_TREASURE_CHEST,
        LevelEndStep.Gift => Constants.AssetPaths.POPUP_GIFT,
        LevelEndStep.Rate => Constants.AssetPaths.POPUP_RATE,
        _ => null,
    };

    private static void OpenLevelComplete(int level, int rewardCoin, int currentKeys)
    {
        var popup = UILevelCompletePopup.Setup(level, rewardCoin, currentKeys, GameController.instance?.starsWon ?? LevelEndRules.MAX_STARS);
        if (popup is null) Log.Error("the level-complete popup is missing; the run cannot go on");
        popup?.Show();
    }

    /// <summary>The first level's gift of unlimited lives: granted, stored, and shown on the reward screen.</summary>
    private UIClaimResourcePanel? GrantFirstLevelUnlimitedLife()
    {
        var item = new ResourceItem(ResourceType.UnlimitedLife, 1, ResourceDetail.None, countable: false) { spriteUI = spriteUnlimitedLife };
        GameData.ClaimResourceItems(item);
        var now = GameData.Clock.Now;
        GameData.UnlimitedLife = true;
        GameData.JoinedGoldenTime = true;
        GameData.UnlimitedLifeFirstLevel = true;
        GameData.StartUnlimtedLifeFirstLevel = now;
        GameData.LastTimeUnlimitedLife = now.AddSeconds(RemoteConfigManager.GetLong(StringConstants.RC_GOLDEN_TIME_DURATION_SECONDS));
        SetUnlimitedLife();
        return UIClaimResourcePanel.Setup(item);
    }
}

using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>The gift box offered after every fifth level (1, 6, 11, ...), once per level.</summary>
public static class GiftBoxRules
{
    /// <summary>The gift after level 1 (the next level to play is 2) opens without a video.</summary>
    public static bool IsFree(int levelUnlock) => levelUnlock == 2;

    /// <summary>Marks the level's gift as received, then draws and grants the prize from the next level's row.</summary>
    public static ResourceItem Open(GiftData gifts, int levelPlayed, Random random)
    {
        GameData.SetLevelRecieveGiftBox(levelPlayed, true);
        var reward = gifts.GetGiftBoxReward(GameData.LevelUnlock, random);
        GameData.ClaimResourceItems(reward);
        Services.GameAnalytics.LogEarnVirtualCurrency("gift_box", [reward]);
        return reward;
    }
}

using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>The level reward per level (content/Data/LevelRewards.json), row level − 1.</summary>
public sealed class LevelRewardData : SingletonAsset<LevelRewardData>
{
    public LevelReward[] levelRewards = [];

    public int GetReward(int level) => LevelTable.Row(levelRewards, level).totalCoin;
}

using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>Life-refill prices (content/Data/LifeRefill.json); the last row serves every later level.</summary>
public sealed class LifeRefillData : SingletonAsset<LifeRefillData>
{
    public LifeRefillRow[] levels = [];

    public int getPriceByLevel(int level) => LevelTable.Row(levels, Math.Min(levels.Length, level)).price;
}

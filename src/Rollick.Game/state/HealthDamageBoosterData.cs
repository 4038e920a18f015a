/*
 * Gives the coin price of each booster for a level; LevelTable.Row clamps, so level 0 reads the
 * first row, and an empty table throws.
 */
using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>Booster prices per level (content/Data/Boosters.json).</summary>
public sealed class HealthDamageBoosterData : SingletonAsset<HealthDamageBoosterData>
{
    public LevelBooster[] levels = [];

    public int GetBoosterHealthPrice(int level) => LevelTable.Row(levels, level).healthPrice;

    public int GetBoosterDamagePrice(int level) => LevelTable.Row(levels, level).damagePrice;
}

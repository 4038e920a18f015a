using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>Revive prices per level (content/Data/Revive.json).</summary>
public sealed class ReviveData : SingletonAsset<ReviveData>
{
    /// <summary>The fifth and every later revive of a level cost the fifth price.</summary>
    public const int LAST_PRICE_INDEX = 4;

    public LevelRevive[] levels = [];

    /// <summary>The price of a revive after <paramref name="revivesBought"/> revives already bought in the level.</summary>
    public int GetPrice(int level, int revivesBought)
    {
        var prices = LevelTable.Row(levels, level).prices;
        return prices[Math.Clamp(revivesBought, 0, Math.Min(LAST_PRICE_INDEX, prices.Length - 1))];
    }
}

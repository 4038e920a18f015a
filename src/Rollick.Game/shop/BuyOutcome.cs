namespace Rollick.Game.Shop;

public enum BuyOutcome
{
    Bought,

    /// <summary>Too few coins: the not-enough-coins popup opens; nothing was spent.</summary>
    NotEnoughCoins,

    /// <summary>Too few gems: nothing is shown and nothing was spent.</summary>
    NotEnoughGems,
}

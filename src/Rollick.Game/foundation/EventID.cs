namespace Rollick.Game.Foundation;

/// <summary>Events carried by the <see cref="EventDispatcher"/>. Only the life-refill countdown is posted today.</summary>
public enum EventID
{
    None = 0,
    ChangeScore = 1,
    ChangeCoins = 2,
    FillHeart = 3,

    /// <summary>The life-refill countdown; the payload is the remaining seconds as a 64-bit integer.</summary>
    LifeRefillCountdown = 4,
    EnoughCoins = 6,
}

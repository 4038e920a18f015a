using System.Text.Json.Serialization;

namespace Rollick.Game.State;

/// <summary>Coin prices of the two boss-level boosters at one level.</summary>
public sealed class LevelBooster
{
    [JsonRequired] public int healthPrice;
    [JsonRequired] public int damagePrice;
}

using System.Text.Json.Serialization;

namespace Rollick.Game.State;

/// <summary>Coin prices of the 1st, 2nd, ... revive in one level.</summary>
public sealed class LevelRevive
{
    [JsonRequired] public int[] prices = [];
}

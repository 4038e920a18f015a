using System.Text.Json.Serialization;

namespace Rollick.Game.State;

/// <summary>The coin price of a full refill of lives at one level.</summary>
public sealed class LifeRefillRow
{
    [JsonRequired] public int price;
}

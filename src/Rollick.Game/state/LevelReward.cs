using System.Text.Json.Serialization;

namespace Rollick.Game.State;

/// <summary>The coins paid for finishing a level.</summary>
public sealed class LevelReward
{
    [JsonRequired] public int totalCoin;
}

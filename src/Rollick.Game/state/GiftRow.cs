using System.Text.Json.Serialization;

namespace Rollick.Game.State;

/// <summary>The prizes of one level: the gift box draws from the first eight, the treasure chest from all.</summary>
public sealed class GiftRow
{
    [JsonRequired] public ResourceItem[] resourceItems = [];
}

using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>
/// The shared configuration asset ("Data/DataHolder"): the character table and the pictures of
/// reward types. Built from content/Data/Characters.json and content/Data/ResourcePictures.json.
/// </summary>
public sealed class DataHolder : SingletonAsset<DataHolder>
{
    /// <summary>Pile pictures step up every this many coins or gems.</summary>
    public const int SPRITE_STEP = 50;

    public Dictionary<ResourceDetail, CharacterInfo> characters = new();
    public Dictionary<ResourceType, string> defaultResourceTypeSprites = new();
    public Dictionary<ResourceType, SpriteArray> resourceSpriteListDictionary = new();

    /// <summary>
    /// For coins and gems, the pile picture for an amount (one step per 50, the last picture beyond
    /// the list); no picture for any other type, or when the type has no pictures.
    /// </summary>
    public string? GetSpriteResource(ResourceType type, int number)
    {
        if (type is not (ResourceType.Coin or ResourceType.Gem)) return null;
        if (!resourceSpriteListDictionary.TryGetValue(type, out var list) || list.sprites.Length == 0) return null;
        return list.sprites[Math.Clamp(number / SPRITE_STEP, 0, list.sprites.Length - 1)];
    }

    /// <summary>
    /// Grants a random character the player does not own and returns a copy of <paramref name="ri"/>
    /// naming it; null when every character is owned.
    /// </summary>
    public ResourceItem? RandomCharacter(ResourceItem ri) => RandomCharacter(ri, GameRuntime.Current.Random);

    public ResourceItem? RandomCharacter(ResourceItem ri, Random random)
    {
        var best = ResourceDetail.None;
        var bestRoll = int.MaxValue;
        foreach (var detail in characters.Keys)
        {
            if (GameData.HasCharacter(detail)) continue;
            var roll = random.Next(0, 10000);
            if (roll >= bestRoll) continue;
            best = detail;
            bestRoll = roll;
        }
        if (best == ResourceDetail.None) return null;
        GameData.ClaimCharacter(best);
        var copy = ri.Clone();
        copy.detail = best;
        return copy;
    }
}

using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>The picture a reward shows on the wheel, the daily panel and the chests.</summary>
public static class RewardPictures
{
    public static string Of(ResourceItem item)
    {
        if (item.spriteUI is { } sprite) return sprite;
        var table = DataHolder.Instance;
        if (item.type == ResourceType.Character)
            return table is not null && table.characters.TryGetValue(item.detail, out var info) ? $"char/{info.skinName}/portrait" : "icon/shop";
        return table?.defaultResourceTypeSprites.GetValueOrDefault(item.type) ?? "icon/coin";
    }

    /// <summary>"x3" under a countable amount, the name under a character, nothing for a flag.</summary>
    public static string Amount(ResourceItem item)
    {
        if (item.type == ResourceType.Character)
            return DataHolder.Instance is { } table && table.characters.TryGetValue(item.detail, out var info) ? info.name : "";
        return item.countable ? "x" + item.quantity : "";
    }
}

using System.Text.Json.Serialization;
using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>Gift-box and treasure-chest prizes per level (content/Data/Gifts.json).</summary>
public sealed class GiftData : SingletonAsset<GiftData>
{
    /// <summary>The gift box draws uniformly among the first this many prizes of a row.</summary>
    public const int GIFT_BOX_PRIZES = 8;

    /// <summary>Visits that must pass after a gem or character prize before either can come early again.</summary>
    public const int TREASURE_GAP = 3;

    public GiftRow[] levels = [];

    /// <summary>Prize indices already drawn in the current treasure-chest visit (memory only).</summary>
    [JsonIgnore] public HashSet<int>? claimedIndices;

    public ResourceItem GetGiftBoxReward(int level) => GetGiftBoxReward(level, GameRuntime.Current.Random);

    public ResourceItem GetGiftBoxReward(int level, Random random) =>
        LevelTable.Row(levels, level).resourceItems[random.Next(0, GIFT_BOX_PRIZES)];

    /// <summary>The prize of the <paramref name="time"/>-th chest opened in this visit (1 for the first); the caller grants it.</summary>
    public ResourceItem GetTreasureChestReward(int level, int time) => GetTreasureChestReward(level, time, GameRuntime.Current.Random);

    public ResourceItem GetTreasureChestReward(int level, int time, Random random)
    {
        var items = LevelTable.Row(levels, level).resourceItems;
        claimedIndices ??= new HashSet<int>();
        if (time == 1) claimedIndices.Clear();

        var count = GameData.TreasurePopupOpenCount;
        var lastGem = GameData.LastGemReceiveInTreasure;
        var lastChar = GameData.LastCharacterReceiveInTreasure;
        // Both long overdue: the gem and the character prizes stop hiding behind the others.
        var both = count - lastGem > TREASURE_GAP && count - lastChar > TREASURE_GAP;

        var weights = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            if (claimedIndices.Contains(i)) continue;
            weights[i] = items[i].type switch
            {
                ResourceType.Character when both => time >= 4 ? 1 : 0,
                ResourceType.Character => time >= 4 && claimedIndices.Count == items.Length - 1 ? 1 : 0,
                ResourceType.Gem => time != 1 && !both ? 10 : 0,
                _ => both ? 0 : 10,
            };
        }

        var index = Helper.RandomByWeight(weights, random);
        claimedIndices.Add(index);
        var drawn = items[index];
        if (drawn.type == ResourceType.Gem) GameData.LastGemReceiveInTreasure = count;
        else if (drawn.type == ResourceType.Character) GameData.LastCharacterReceiveInTreasure = count;
        return drawn;
    }
}

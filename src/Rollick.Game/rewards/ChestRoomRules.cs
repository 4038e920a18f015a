using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>What the chest room shows after a chest was opened.</summary>
public enum ChestRoomState
{
    /// <summary>Keys left: tap another chest.</summary>
    Keys,

    /// <summary>No key left, chests left: a video for more keys, or leave.</summary>
    NeedKeys,

    /// <summary>Every chest that may be opened is open: continue.</summary>
    Finished,
}

/// <summary>
/// The chest room's key count: three keys to start, a first video for three more, every later one
/// for four, so at most 10 chests a visit. The counts live as long as the popup (not reset between
/// visits); the keys themselves are the stored total, which leaving the room empties.
/// </summary>
public sealed class ChestRoomRules
{
    public const int MAX_CHESTS = 10;

    /// <summary>Chests that may still be opened.</summary>
    public int MaxChest { get; private set; } = MAX_CHESTS;

    /// <summary>The key slot to dim next, plus one.</summary>
    public int GetMoreKey { get; private set; } = 3;

    /// <summary>The next video gives four keys.</summary>
    public bool GetFourKey { get; private set; }

    public int OpenChestCount { get; private set; }

    public bool CanOpen => GameData.Keys > 0 && MaxChest > 0;

    public void BeginVisit()
    {
        GameData.TreasurePopupOpenCount += 1;
        OpenChestCount = 0;
    }

    /// <summary>Draws, grants and returns the prize of the next chest, spending a key; null with no key.</summary>
    public ResourceItem? Open(GiftData gifts, Random random, out ChestRoomState state)
    {
        state = ChestRoomState.Keys;
        if (GameData.Keys <= 0) { state = MaxChest > 0 ? ChestRoomState.NeedKeys : ChestRoomState.Finished; return null; }
        OpenChestCount += 1;
        var reward = gifts.GetTreasureChestReward(GameData.LevelUnlock, OpenChestCount, random);
        GameData.ClaimResourceItems(reward);
        Services.GameAnalytics.LogEarnVirtualCurrency("open_chest", [reward]);
        state = SpendKey();
        return reward;
    }

    private ChestRoomState SpendKey()
    {
        GameData.Keys -= 1;
        MaxChest -= 1;
        GetMoreKey -= 1;
        if (MaxChest <= 0) return ChestRoomState.Finished;
        if (GameData.Keys <= 0) return ChestRoomState.NeedKeys;
        if (GetMoreKey == 0) GetMoreKey = GameData.Keys == 4 ? 4 : 3;
        return ChestRoomState.Keys;
    }

    /// <summary>A watched video: the first refills three keys, every later one four.</summary>
    public void Refill()
    {
        if (GetFourKey)
        {
            GameData.Keys += 4;
            GetMoreKey = 4;
        }
        else if (GameData.Keys <= 0)
        {
            GetMoreKey = 3;
            GameData.Keys += 3;
        }
        GetFourKey = true;
    }

    /// <summary>Keys never outlast the chest room.</summary>
    public static void Leave() => GameData.Keys = 0;
}

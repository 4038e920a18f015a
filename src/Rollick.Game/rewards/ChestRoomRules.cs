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
/// What spending a key did to the key bar: the slot to dim (-1 when the room is over and the bar
/// is left as it is), and whether the bar was used up with keys still held, so it starts again.
/// </summary>
public readonly record struct ChestKeySpent(ChestRoomState State, int DimSlot, bool BarRestarts);

/// <summary>
/// The chest room's key count: three keys to start, a first video for three more, every later one
/// for four, so at most 10 chests. The counts live as long as the popup (not reset between
/// showings); the keys themselves are the stored total, which leaving the room empties.
/// </summary>
public sealed class ChestRoomRules
{
    public const int MAX_CHESTS = 10;
    public const int KEY_SLOTS = 4;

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

    /// <summary>Draws, grants and returns the prize of the next chest and spends a key; null with no key.</summary>
    public ResourceItem? Open(GiftData gifts, Random random, out ChestKeySpent spent)
    {
        spent = new ChestKeySpent(MaxChest > 0 ? ChestRoomState.NeedKeys : ChestRoomState.Finished, -1, false);
        if (!CanOpen) return null;
        OpenChestCount += 1;
        var reward = gifts.GetTreasureChestReward(GameData.LevelUnlock, OpenChestCount, random);
        GameData.ClaimResourceItems(reward);
        Services.GameAnalytics.LogEarnVirtualCurrency("open_chest", [reward]);
        spent = SpendKey();
        return reward;
    }

    private ChestKeySpent SpendKey()
    {
        GameData.Keys -= 1;
        MaxChest -= 1;
        GetMoreKey -= 1;
        if (MaxChest <= 0) return new ChestKeySpent(ChestRoomState.Finished, -1, false);
        var state = GameData.Keys <= 0 ? ChestRoomState.NeedKeys : ChestRoomState.Keys;
        // More keys than the bar has slots (never from levels, which stop at 3): the bar starts again.
        var dim = Math.Clamp(GetMoreKey, 0, KEY_SLOTS - 1);
        var restarts = GetMoreKey <= 0 && GameData.Keys > 0;
        if (restarts) GetMoreKey = GameData.Keys == 4 ? 4 : 3;
        return new ChestKeySpent(state, dim, restarts);
    }

    /// <summary>
    /// A watched video: the first brings three keys, every later one four. Only the video grants:
    /// the bar starting again with keys held shows the keys, it adds none.
    /// </summary>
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
    }

    /// <summary>The refill has been shown: from now on a video gives four keys.</summary>
    public void ArmFourKeys() => GetFourKey = true;

    /// <summary>Keys never outlast the chest room.</summary>
    public static void Leave() => GameData.Keys = 0;
}

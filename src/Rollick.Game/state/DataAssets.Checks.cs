/*
 * Refuses configuration tables whose values parse but cannot be used by the game. The loaders in
 * Register hand the Check overload for their table type to Validated, while LoadDataHolder calls
 * its two directly, so a table becomes an asset only after passing. Parse has already run
 * CheckEntries by then, which is why the methods here dereference rows and lists without null
 * tests. Conditions go through Require, which throws a DataException at the first failure, so a
 * later check may rely on the earlier ones and a load reports one fault at a time.
 */
using Rollick.Game.Foundation;

namespace Rollick.Game.State;

public static partial class DataAssets
{
    /// <summary>The first and last playable characters.</summary>
    public const ResourceDetail FIRST_CHARACTER = ResourceDetail.CharacterGrumbloo;
    public const ResourceDetail LAST_CHARACTER = ResourceDetail.CharacterRobox;

    /// <summary>Prices of the first five revives of a level; later revives repeat the fifth.</summary>
    public const int REVIVE_PRICES = 5;

    private static readonly string[] menuAnimations = [CharacterInfo.ANIM_IDLE, CharacterInfo.ANIM_WIN, CharacterInfo.ANIM_BEWILDERED];

    /// <summary>
    /// Compares numeric values with both ends included, so the playable characters must stay
    /// contiguous in ResourceDetail: a member placed between the two constants counts as playable
    /// and then needs its own row in the character table.
    /// </summary>
    public static bool IsCharacter(ResourceDetail detail) => detail >= FIRST_CHARACTER && detail <= LAST_CHARACTER;

    private static void Check(CharacterTableFile table, string file)
    {
        var seen = new HashSet<ResourceDetail>();
        for (var i = 0; i < table.characters.Length; i++)
        {
            var c = table.characters[i];
            var at = $"$.characters[{i}]";
            Require(IsCharacter(c.detail), file, at + ".detail", $"{c.detail} is not a playable character");
            // Add returns false for a repeat. LoadDataHolder stores rows by detail, so a second
            // row would replace the first, and the row counter in CheckPictures would no longer
            // match the file.
            Require(seen.Add(c.detail), file, at + ".detail", $"{c.detail} is listed twice");
            Require(c.name.Trim().Length > 0, file, at + ".name", "the name is empty");
            Require(c.skinName == CharacterInfo.SkinOf(c.detail), file, at + ".skinName", $"'{c.skinName}' must be '{CharacterInfo.SkinOf(c.detail)}', the skin the art draws for {c.detail}");
            Require(Array.IndexOf(menuAnimations, c.animName) >= 0, file, at + ".animName", $"'{c.animName}' is not one of {string.Join(", ", menuAnimations)}");
            Require(c.sprite.Length > 0, file, at + ".sprite", "the picture name is empty");
            Require(c.price >= 0, file, at + ".price", "a price cannot be negative");
            Require(c.priceCurrency is ResourceType.Coin or ResourceType.Gem, file, at + ".priceCurrency", "characters are paid in Coin or Gem");
            Require(c.videosToUnlock >= 0, file, at + ".videosToUnlock", "cannot be negative");
        }
        // The rows are now known to be distinct playable characters, so finding the whole range
        // here means exactly one row each, in any order.
        for (var d = FIRST_CHARACTER; d <= LAST_CHARACTER; d++)
            Require(seen.Contains(d), file, "$.characters", $"{d} is missing");
    }

    private static void Check(ResourcePicturesFile pictures, string file)
    {
        foreach (var (type, name) in pictures.defaultResourceTypeSprites)
            Require(name.Length > 0, file, $"$.defaultResourceTypeSprites.{type}", "the picture name is empty");
        foreach (var (type, list) in pictures.resourceSpriteListDictionary)
        {
            // GetSpriteResource picks from this list by amount. A type with no list at all passes,
            // since only the entries present are visited.
            Require(list.sprites.Length > 0, file, $"$.resourceSpriteListDictionary.{type}.sprites", "the list is empty");
            for (var i = 0; i < list.sprites.Length; i++)
                Require(list.sprites[i].Length > 0, file, $"$.resourceSpriteListDictionary.{type}.sprites[{i}]", "the picture name is empty");
        }
    }

    private static void Check(LevelRewardData table, string file)
    {
        RequireLevels(table.levelRewards.Length, file, "$.levelRewards");
        for (var i = 0; i < table.levelRewards.Length; i++)
            Require(table.levelRewards[i].totalCoin > 0, file, $"$.levelRewards[{i}].totalCoin", "a level reward must be positive");
    }

    private static void Check(GiftData table, string file)
    {
        RequireLevels(table.levels.Length, file, "$.levels");
        for (var i = 0; i < table.levels.Length; i++)
        {
            var items = table.levels[i].resourceItems;
            Require(items.Length >= GiftData.GIFT_BOX_PRIZES, file, $"$.levels[{i}].resourceItems", $"level {i + 1} has {items.Length} prizes; the gift box needs at least {GiftData.GIFT_BOX_PRIZES}");
            for (var j = 0; j < items.Length; j++) CheckPrize(items[j], file, $"$.levels[{i}].resourceItems[{j}]");
        }
    }

    private static void Check(LifeRefillData table, string file)
    {
        // Unlike the tables with one row per level, this one may have any number of rows from one
        // up.
        Require(table.levels.Length > 0, file, "$.levels", "the table needs at least one row");
        for (var i = 0; i < table.levels.Length; i++)
            Require(table.levels[i].price > 0, file, $"$.levels[{i}].price", "a price must be positive");
    }

    private static void Check(ReviveData table, string file)
    {
        RequireLevels(table.levels.Length, file, "$.levels");
        for (var i = 0; i < table.levels.Length; i++)
        {
            var prices = table.levels[i].prices;
            var at = $"$.levels[{i}].prices";
            // Must come before the read of prices[0]: an empty array would otherwise fail with an
            // index error that names neither file nor path.
            Require(prices.Length == REVIVE_PRICES, file, at, $"a level has exactly {REVIVE_PRICES} revive prices, not {prices.Length}");
            Require(prices[0] > 0, file, at + "[0]", "a price must be positive");
            // Prices rise strictly from a positive first one, so all are positive; 10, 20, 20, 30,
            // 40 is refused at [2].
            for (var j = 1; j < prices.Length; j++)
                Require(prices[j] > prices[j - 1], file, $"{at}[{j}]", "each revive must cost more than the one before");
        }
    }

    private static void Check(HealthDamageBoosterData table, string file)
    {
        RequireLevels(table.levels.Length, file, "$.levels");
        for (var i = 0; i < table.levels.Length; i++)
        {
            Require(table.levels[i].healthPrice > 0, file, $"$.levels[{i}].healthPrice", "a price must be positive");
            Require(table.levels[i].damagePrice > 0, file, $"$.levels[{i}].damagePrice", "a price must be positive");
        }
    }

    private static void Check(BackgroundData table, string file)
    {
        // The last level's world index plus one gives the count: index 4 would mean five worlds.
        // Spare pictures are allowed, but their names must not be empty either.
        var worlds = Constants.WorldOfLevel(Constants.MAX_LEVEL) + 1;
        Require(table.backgrounds.Length >= worlds, file, "$.backgrounds", $"{worlds} worlds need {worlds} pictures, found {table.backgrounds.Length}");
        for (var i = 0; i < table.backgrounds.Length; i++)
            Require(table.backgrounds[i].Length > 0, file, $"$.backgrounds[{i}]", "the picture name is empty");
    }

    // Prizes are granted as they stand, so each must be something the ledger can hold.
    private static void CheckPrize(ResourceItem item, string file, string at)
    {
        Require(item.type is not (ResourceType.Health or ResourceType.LevelStar), file, at + ".type", $"{item.type} cannot be a prize");
        if (item.type == ResourceType.Character)
        {
            Require(IsCharacter(item.detail), file, at + ".detail", "a character prize names one playable character (CharacterAny is resolved by code, never granted as it stands)");
            return;
        }
        // ClaimResourceItems branches on the detail: only with None does it add the item's
        // quantity to the type's total.
        Require(item.detail == ResourceDetail.None, file, at + ".detail", $"a {item.type} prize has no detail");
        if (item.countable) Require(item.quantity > 0, file, at + ".quantity", "a countable prize needs a positive quantity");
    }

    private static void RequireLevels(int rows, string file, string at) =>
        Require(rows == Constants.MAX_LEVEL, file, at, $"the table has {rows} rows; it must cover levels 1 to {Constants.MAX_LEVEL}");

    /// <summary>
    /// The reason is built before the call even when the condition holds, so its text must not
    /// index or dereference what the condition is there to guard.
    /// </summary>
    private static void Require(bool condition, string file, string at, string reason)
    {
        if (!condition) throw new DataException(file, at, reason);
    }
}

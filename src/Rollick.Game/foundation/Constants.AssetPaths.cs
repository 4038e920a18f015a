/*
 * Holds the asset paths of the popups, the configuration, the levels and the effects as
 * compile-time constants in one nested class of Constants. Code in another assembly copies a
 * constant's value when it is compiled, so it has to be rebuilt after a path changes here.
 */
namespace Rollick.Game.Foundation;

public static partial class Constants
{
    /// <summary>Popup assets; each popup loads its asset from here the first time it is needed.</summary>
    public static class AssetPaths
    {
        /// <summary>
        /// "Popup" and "Panel" both occur in the paths of constants ending in _BOX, so a path
        /// cannot be worked out from its constant's name.
        /// </summary>
        public const string LEVEL_COMPLETE_BOX = "Box/PopupLevelComplete";
        public const string PAUSE_BOX = "Box/PanelPause";
        public const string REVIVE_BOX = "Box/PopupRevive";
        public const string DAILY_BOX = "Box/PanelDailyReward";
        public const string SETTING_BOX = "Box/PanelSettings";
        public const string CLAIM_RESOURCE_BOX = "Box/PanelClaimResource";
        /// <summary>
        /// The path says "not enough" although the constant's name leaves the "not" out.
        /// </summary>
        public const string ENOUGH_STAR = "Box/NotEnoughStar";
        public const string POPUP_START_LEVEL = "Box/PopupStartLevel";
        public const string POPUP_OUT_OF_LIFES = "Box/PopupLifeRefill";
        public const string POPUP_FAIL_LEVEL = "Box/PopupFailLevel";
        public const string POPUP_NEW_CHARACTER = "Box/PopupNewCharacter";
        public const string SHOP_BOX = "Box/PanelShop";
        public const string POPUP_TREASURE_CHEST = "Box/PopupTreasureChest";
        public const string POPUP_BOOSTER = "Box/PopupBooster";
        public const string POPUP_USER_PROFILE = "Box/PanelUserProfile";
        public const string POPUP_RATE = "Box/PopupRate";
        public const string COMING_SOON = "Box/ComingSoon";
        public const string POPUP_EDIT_PROFILE = "Box/PopupEditProfile";
        public const string SPIN_LUCKY = "Box/Spin";
        /// <summary>
        /// A separate asset from NOT_ENOUGH_COINS, whose path is the beginning of this one.
        /// </summary>
        public const string NOT_ENOUGH_COINS_SPIN = "Box/NotEnoughCoinsSpin";
        public const string NOT_ENOUGH_COINS = "Box/NotEnoughCoins";
        public const string BANNER_GOLDEN_TIME = "Box/BannerGoldenTime";
        public const string ASK_ATT_BOX = "Box/PanelATT";
        public const string POPUP_GIFT = "Box/PopupGift";

        /// <summary>The configuration asset, and the level and effect families.</summary>
        public const string DATA_HOLDER = "Data/DataHolder";
        public const string LEVEL_PREFIX = "Level/Level";
        /// <summary>
        /// This also starts with LEVEL_PREFIX, so code that sorts paths by prefix has to test for
        /// the bonus levels first.
        /// </summary>
        public const string LEVEL_BONUS_PREFIX = "Level/LevelBonus";
        public const string FX_COINS = "Fx/fxCoins";
        public const string FX_BROKEN = "Fx/Broken";
    }
}

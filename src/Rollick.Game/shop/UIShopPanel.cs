using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Shop;

/// <summary>
/// The shop: video packs of coins and gems, the premium characters and the ordinary characters,
/// each on its own tab, with the balances and the way to the lucky wheel.
/// </summary>
public sealed partial class UIShopPanel : BaseBox
{
    public const int TAB_PACK = 0;
    public const int TAB_PREMIUM = 1;
    public const int TAB_CHARACTER = 2;
    public const int SCROLL_TO_COIN = 1;
    public const int SCROLL_TO_GEM = 2;

    public static UIShopPanel? instance;

    public TabController? tabController;
    public UiRect? packContentTransform;
    public Text? txtCoins;
    public Text? txtGems;

    private Action<ResourceType>? balancesChanged;

    public static UIShopPanel? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.SHOP_BOX);
        return instance;
    }

    /// <summary>Opens on <paramref name="preferTabIndex"/>; on the pack tab, at the coins or the gems.</summary>
    public void Show(int preferTabIndex, int scrollTo)
    {
        if (tabController is not null)
        {
            // Before its first showing the tab bar would otherwise select its default tab on start.
            tabController.defaultTabIndex = preferTabIndex;
            tabController.SelectTab(preferTabIndex);
        }
        Show();
        if (preferTabIndex != TAB_PACK || packContentTransform is null) return;
        var position = packContentTransform.AnchoredPosition;
        if (scrollTo == SCROLL_TO_COIN) packContentTransform.AnchoredPosition = position with { X = 0 };
        else if (scrollTo == SCROLL_TO_GEM) packContentTransform.AnchoredPosition = position with { X = -PACK_GEM_OFFSET };
    }

    protected override void OnAwake() => balancesChanged = _ => ShowBalances();

    protected override void OnEnable()
    {
        base.OnEnable();
        instance = this;
        ShowBalances();
        GameData.RegisterResourceListener(ResourceType.Coin, balancesChanged!);
        GameData.RegisterResourceListener(ResourceType.Gem, balancesChanged!);
    }

    protected override void OnDisable()
    {
        GameData.RemoveResourceListener(ResourceType.Coin, balancesChanged!);
        GameData.RemoveResourceListener(ResourceType.Gem, balancesChanged!);
        base.OnDisable();
    }

    /// <summary>The wheel: over the shop inside a level, in place of it elsewhere.</summary>
    public void SpinClick()
    {
        var spin = SpinLucky.Setup();
        if (spin is null) return;
        var inLevel = Gameplay.GameController.instance is not null;
        if (!inLevel) Close();
        spin.Show();
        if (inLevel && spin.popupCanvas is not null) spin.popupCanvas.SortingOrder = 25;
    }

    private void ShowBalances()
    {
        if (txtCoins is not null) txtCoins.Value = GameData.Coins.ToString();
        if (txtGems is not null) txtGems.Value = GameData.Gems.ToString();
    }
}

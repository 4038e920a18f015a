/*
 * Shows a coin shortfall and keeps it current while the player earns or spends. Setup loads the
 * box and passes the shortfall to SetMissing, which also notes the balance at that moment; the
 * caller then shows the box. While enabled it listens to the coin balance and recomputes the gap
 * from those two stored numbers, closing itself when the gap is gone.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>Says how many coins are missing and leads to the shop; closes itself once nothing is missing.</summary>
public sealed class NotEnoughCoins : BaseBox, INotEnoughCoinsBox
{
    public static NotEnoughCoins? instance;

    public Text? txtCoinsMissing;
    public int coisMissing;
    public int currCoins;

    private Action<ResourceType>? coinsChanged;

    public static NotEnoughCoins? Setup(int coinsMissing)
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.NOT_ENOUGH_COINS);
        instance?.SetMissing(coinsMissing);
        return instance;
    }

    public void SetMissing(int coins)
    {
        coisMissing = coins;
        // The balance is stored with the shortfall because their sum is the target that
        // OnCoinsChanged measures against; both must be set together.
        currCoins = GameData.Coins;
        if (txtCoinsMissing is not null) txtCoinsMissing.Value = coins.ToString();
    }

    /// <summary>
    /// The delegate is made once and kept, so OnDisable removes the very one that OnEnable
    /// registered.
    /// </summary>
    protected override void OnAwake() => coinsChanged = _ => OnCoinsChanged();

    protected override void OnEnable()
    {
        base.OnEnable();
        GameData.RegisterResourceListener(ResourceType.Coin, coinsChanged!);
    }

    protected override void OnDisable()
    {
        GameData.RemoveResourceListener(ResourceType.Coin, coinsChanged!);
        base.OnDisable();
    }

    private void OnCoinsChanged()
    {
        // Missing plus starting balance is the price. Short by 200 with 300 coins, the target is
        // 500; at 450 coins the label says 50, and at 500 or more the box closes. Spending coins
        // raises the number again.
        var missing = coisMissing + currCoins - GameData.Coins;
        if (txtCoinsMissing is not null) txtCoinsMissing.Value = Math.Max(0, missing).ToString();
        if (missing <= 0) Close();
    }

    public void ShopClick()
    {
        // The box closes only if the shop is already open; either way the shop then shows its pack
        // tab, scrolled to the coins.
        if (UIShopPanel.instance is { IsOpen: true }) Close();
        UIShopPanel.Setup()?.Show(UIShopPanel.TAB_PACK, UIShopPanel.SCROLL_TO_COIN);
    }

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.NOT_ENOUGH_COINS));
        var box = root.AddComponent<NotEnoughCoins>();
        var panel = PopupKit.Panel(root, new Vector2(860, 600));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "NOT ENOUGH COINS");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);
        PopupKit.Label(panel, "Hint", "You need", 44, new Vector2(0, -110), new Vector2(600, 60), PopupStyle.INK);
        PopupKit.Icon(panel, "Coin", "icon/coin", new Vector2(-110, 0), 90);
        box.txtCoinsMissing = PopupKit.Label(panel, "Missing", "0", 70, new Vector2(60, 0), new Vector2(260, 90), PopupStyle.INK);
        PopupKit.PrimaryButton(panel, "ShopClick", "GET COINS", new Vector2(0, 170), box.ShopClick, new Vector2(420, 120), "icon/shop");
        return root;
    }
}

/*
 * Builds the shop's object tree in code and wires it to the controllers. BuildTemplate makes the
 * panel and balance labels, then three tab buttons with their views, and fills the views through
 * Pack and Card. Those two add a controller to each card, bind its clicks and hand it the labels,
 * buttons and spinner it later updates. Characters come from the loaded data table, so that table
 * must be ready before the template is built.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Shop;

public sealed partial class UIShopPanel
{
    // The pack row holds the coin packs first, then the gem packs from this offset on.
    private const float PACK_GEM_OFFSET = 0;
    /// <summary>
    /// Both the size of a character card and the base of the grid step in CardPosition, so changing
    /// it moves the cards as well.
    /// </summary>
    private static readonly Vector2 CARD = new(200, 300);

    /// <summary>Builds "Box/PanelShop": balances, three tabs, the packs and a card per character.</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.SHOP_BOX));
        var box = root.AddComponent<UIShopPanel>();
        var panel = PopupKit.Panel(root, new Vector2(1760, 1000));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "SHOP");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);
        PopupKit.Icon(panel, "CoinIcon", "icon/coin", new Vector2(-780, -420), 56);
        box.txtCoins = PopupKit.Label(panel, "Coins", "0", 44, new Vector2(-670, -420), new Vector2(160, 60), PopupStyle.INK);
        PopupKit.Icon(panel, "GemIcon", "icon/gem", new Vector2(540, -420), 56);
        box.txtGems = PopupKit.Label(panel, "Gems", "0", 44, new Vector2(650, -420), new Vector2(160, 60), PopupStyle.INK);
        PopupKit.SecondaryButton(panel, "SpinClick", "WHEEL", new Vector2(-620, -320), box.SpinClick, new Vector2(260, 90), "icon/wheel");

        var tabs = box.tabController = root.AddComponent<TabController>();
        // The order must agree with TAB_PACK, TAB_PREMIUM and TAB_CHARACTER, which index the tabs
        // built from these names.
        string[] names = ["PACKS", "PREMIUM", "CHARACTERS"];
        tabs.tabs = new TabController.TabItem[names.Length];
        // The open tab is the green one.
        tabs.sprTabNormal = [.. names.Select(_ => "ui/button_secondary")];
        tabs.sprTabSelected = [.. names.Select(_ => "ui/button_primary")];
        for (var t = 0; t < names.Length; t++)
        {
            // Buttons stand 330 apart, at x -160, 170 and 500, which leaves 20 between their 310
            // widths. Their own click action is empty; each is handed to the tab controller with
            // its view.
            var button = PopupKit.SecondaryButton(panel, "Tab" + names[t], names[t], new Vector2(-160 + t * 330, -320), () => { }, new Vector2(310, 90));
            var view = PopupKit.Group(panel, names[t] + "View", new Vector2(0, 90), new Vector2(1600, 700));
            tabs.tabs[t] = new TabController.TabItem { btnTab = button, detailView = view.GameObject };
        }

        var packs = tabs.tabs[TAB_PACK].detailView!.Transform;
        box.packContentTransform = packs.GameObject.GetComponent<UiRect>();
        // The four packs stand 380 apart around the centre; at 340 wide, that leaves 40 between
        // them.
        Pack(packs, "coins_small", new ResourceItem(ResourceType.Coin, 100), "icon/coin_pile", new Vector2(-570, 0));
        Pack(packs, "coins_big", new ResourceItem(ResourceType.Coin, 250), "icon/coin_sack", new Vector2(-190, 0));
        Pack(packs, "gems_small", new ResourceItem(ResourceType.Gem, 3), "icon/gem_pile", new Vector2(190, 0));
        Pack(packs, "spin_ticket", new ResourceItem(ResourceType.FreeSpinTicket, 1), "icon/spin_ticket", new Vector2(570, 0));

        var premium = tabs.tabs[TAB_PREMIUM].detailView!.Transform;
        var normal = tabs.tabs[TAB_CHARACTER].detailView!.Transform;
        // Each tab counts its own cards, so a premium character leaves no gap in the normal grid,
        // whatever the table order.
        int p = 0, n = 0;
        foreach (var info in ShopCharacters())
        {
            var entry = ShopEntry.From(info);
            // The premium tab's single row sits in the middle of its view.
            if (entry.Type == ShopCharacterType.PREMIUM) Card(premium, entry, CardPosition(p++, 4) + new Vector2(0, 150));
            else Card(normal, entry, CardPosition(n++, 8));
        }
        return root;
    }

    /// <summary>
    /// Without loaded data this yields no characters: the shop still builds, but its two character
    /// tabs stay empty.
    /// </summary>
    private static IEnumerable<CharacterInfo> ShopCharacters() =>
        DataHolder.Instance?.characters.Values ?? Enumerable.Empty<CharacterInfo>();

    /// <summary>
    /// Centres each row on x 0 and fills it from left to right. With 8 columns, index 9 is column 1
    /// of row 1: x is (1 - 3.5) * 210 = -525 and y is -130 + 314 = 184. The row comes from integer
    /// division, so the order of operations matters: dividing as floats would slant the rows.
    /// </summary>
    private static Vector2 CardPosition(int index, int columns) =>
        new((index % columns - (columns - 1) / 2f) * (CARD.X + 10), -130 + index / columns * (CARD.Y + 14));

    /// <summary>
    /// Makes one pack card holding a single item. The productId also becomes part of the pack's log
    /// names, so renaming it changes what is reported.
    /// </summary>
    private static void Pack(Transform parent, string productId, ResourceItem item, string picture, Vector2 position)
    {
        var card = PopupKit.Inset(parent, "Pack_" + productId, position, new Vector2(340, 420));
        var pack = card.GameObject.AddComponent<ShopPackItemController>();
        pack.productId = productId;
        pack.resourceItems = [item];
        PopupKit.Icon(card, "Icon", picture, new Vector2(0, -80), 170);
        pack.goQuantity = PopupKit.Label(card, "Quantity", item.quantity.ToString(), 56, new Vector2(0, 40), new Vector2(300, 70), PopupStyle.INK);
        var video = PopupKit.VideoButton(card, "WatchAdClick", "FREE", new Vector2(0, 140), pack.WatchAdClick, out var spinner, new Vector2(280, 100));
        // The controller puts this spinner into its waiting state when no video is ready.
        pack.adLoadingSpinnerController = spinner;
        // Any video that finishes loading makes the free pack's button usable again and ends its wait.
        var update = video.GameObject.AddComponent<RVButtonUpdateController>();
        update.btnWatchVideo = video;
        update.loadingSpinner = spinner.spinner;
    }

    /// <summary>
    /// Makes one character card in its starting look; ShopCharacterController.OnEnable fills in the
    /// name, portrait and progress, and sets which buttons show.
    /// </summary>
    private static void Card(Transform parent, ShopEntry entry, Vector2 position)
    {
        var card = PopupKit.Inset(parent, "Card_" + entry.Character, position, CARD);
        var c = card.GameObject.AddComponent<ShopCharacterController>();
        // Has to be set before the card is enabled for use, since texts, buttons and purchases all
        // read it.
        c.entry = entry;
        c.txtName = PopupKit.Label(card, "Name", "", 28, new Vector2(0, -124), new Vector2(190, 38), PopupStyle.INK);
        // A portrait leaves room around its character: drawn large, the character stands tall in the card.
        c.heroFigure = PopupKit.Icon(card, "Hero", "icon/shop", new Vector2(0, -38), 160);
        var row = new Vector2(0, 58);
        var buy = PopupKit.PrimaryButton(card, "BuyCharacterClick", entry.Price.ToString(), row, c.BuyCharacterClick, new Vector2(184, 62),
            entry.Currency == ResourceType.Gem ? "icon/gem" : "icon/coin");
        c.btnBuyItem = buy.GameObject;
        // The buy button's own label serves as the price text, so OnEnable rewrites the price in
        // place.
        c.txtPrice = PopupKit.ButtonLabel(buy);
        // The video buttons hide whenever the use button shows, so it takes their place.
        var videoRow = new Vector2(0, 118);
        var use = PopupKit.SecondaryButton(card, "UseCharacterClick", "USE", videoRow, c.UseCharacterClick, new Vector2(184, 62));
        c.btnUse = use;
        c.txtUse = PopupKit.ButtonLabel(use);
        // RefreshButtons tints this image to tell USING from USE.
        c.useBackground = use.GameObject.GetComponent<Image>();
        // Only the video button that fits the type is made, and the other field stays null. This
        // matches ShopButtons, whose flag for the other button is null too. The spinner goes into
        // the same field either way, so both click handlers can use it.
        if (entry.Type == ShopCharacterType.PREMIUM)
        {
            c.btnTryFree = PopupKit.VideoButton(card, "TryFreeClick", "TRY", videoRow, c.TryFreeClick, out var spinner, new Vector2(184, 50)).GameObject;
            c.watchVideoAdButtonController = spinner;
        }
        else
        {
            // The 0/0 is only a starting text: this label becomes txtCurrentAds, which OnEnable
            // sets to the stored progress, such as 2/5.
            var ads = PopupKit.VideoButton(card, "GetFreeAds", "0/0", videoRow, c.GetFreeAds, out var spinner, new Vector2(184, 50));
            c.btnAdsFree = ads.GameObject;
            c.txtCurrentAds = PopupKit.ButtonLabel(ads);
            c.watchVideoAdButtonController = spinner;
        }
    }
}

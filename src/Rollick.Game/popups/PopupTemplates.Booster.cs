/*
 * Builds the tree of the popup that offers double health and double damage before a boss.
 * BuildBooster puts the PopupBooster component on the root first, then calls BoosterCard once for
 * each offer. The card binds the component's methods to its buttons and writes the buttons, price
 * text, spinner and notice straight into the component's fields through out parameters.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Popups;

public static partial class PopupTemplates
{
    private static GameObject BuildBooster()
    {
        var root = PopupKit.Root("PopupBooster");
        var box = root.AddComponent<PopupBooster>();
        var panel = PopupKit.Panel(root, new Vector2(1300, 840));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "BOSS AHEAD!", 820);
        PopupKit.Label(panel, "Hint", "Power up for this fight", 44, new Vector2(0, -280), new Vector2(900, 70));

        // The two cards are 620 apart and 560 wide, which leaves a gap of 60 between them. The out
        // arguments have to follow the order of BoosterCard's parameters: the coin and video
        // buttons share a type, so swapping them would still compile.
        var health = BoosterCard(panel, "Health", -310, "DOUBLE HEALTH", "icon/life", "6 hearts a life",
            box.SetDoubleHealthCoins, box.SetDoubleHealthAds, out box.btnHealthCoins, out box.btnHealthAds, out box.txtCoinsHealth,
            out box.healthAdLoadingSpinnerController, out box.notVideoHealth);
        box.playerHealth = health;
        var damage = BoosterCard(panel, "Damage", 310, "DOUBLE DAMAGE", "icon/star", "Stomps hit twice",
            box.SetDoubleDamgeCoins, box.SetDoubleDamgeAds, out box.btnDamageCoins, out box.btnDamageAds, out box.txtCoinsDamge,
            out box.damageAdLoadingSpinnerController, out box.notVideoDamage);
        box.playerDamage = damage;
        PopupKit.PrimaryButton(panel, "Close", "FIGHT!", new Vector2(0, 330), box.Close, new Vector2(440, 130), "icon/play");
        return root;
    }

    /// <summary>
    /// Returns the hero picture, which the caller keeps as playerHealth or playerDamage; the other
    /// parts the box needs leave through the out parameters.
    /// </summary>
    private static Image BoosterCard(Transform panel, string name, float x, string title, string icon, string line,
        Action coins, Action video, out Button coinButton, out Button videoButton, out Text price,
        out Services.VideoAdLoadingSpinnerController spinner, out GameObject notice)
    {
        var card = PopupKit.Inset(panel, name + "Card", new Vector2(x, 20), new Vector2(560, 480));
        PopupKit.Label(card, "Title", title, 50, new Vector2(0, -190), new Vector2(520, 70), PopupStyle.RIBBON);
        var hero = PopupKit.Icon(card, "Hero", "char/Hero/portrait", new Vector2(-40, -60), 170);
        PopupKit.Icon(card, "Badge", icon, new Vector2(80, -10), 90);
        PopupKit.Label(card, "Line", line, 36, new Vector2(0, 60), new Vector2(520, 56));
        // Only the exact card name "Health" picks the health button names; another name gets the
        // damage ones. The names repeat the handlers' spelling, "Damge" included, so a rename has
        // to cover both cases here and in the video button below.
        coinButton = PopupKit.PrimaryButton(card, name == "Health" ? "SetDoubleHealthCoins" : "SetDoubleDamgeCoins", "0", new Vector2(-135, 170), coins, new Vector2(250, 110), "icon/coin");
        // The price is the coin button's own label, "0" until a value is written to it. The "!"
        // only silences the compiler: a button without a label would fail later, where the text is
        // used.
        price = PopupKit.ButtonLabel(coinButton)!;
        videoButton = PopupKit.VideoButton(card, name == "Health" ? "SetDoubleHealthAds" : "SetDoubleDamgeAds", "FREE", new Vector2(135, 170), video, out spinner, new Vector2(250, 110));
        var note = PopupKit.Label(card, "NoVideo" + name, "No video right now", 36, new Vector2(0, 110), new Vector2(520, 50), new Color(200, 40, 60));
        notice = note.GameObject;
        // The notice starts hidden and is handed out as a whole object, so the box can switch it
        // on when there is no video.
        notice.SetActive(false);
        return hero;
    }
}

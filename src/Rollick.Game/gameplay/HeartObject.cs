/*
 * Grants a life and coins on pickup, then lets a detached heart fly to the health bar. Collect
 * changes GameData at once; only the redraw waits for Landed, which the HUD calls when the flight
 * ends. Without a heart effect or a HUD, the redraw happens immediately.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>A heart: one life and some coins; the health bar is redrawn when the flying heart reaches it.</summary>
public sealed class HeartObject : VideoPickup
{
    public int coins;
    public int startCoins;
    public Engine.Drawing.TextRenderer? txtCoins;
    public GameObject? heartAnim;

    private bool started;
    private GameObject? flying;
    private readonly Action landed;

    // Made with the heart: its pickup's frame allocates nothing for the flight's end.
    public HeartObject() => landed = Landed;

    protected override string Scenario => "gameplay_heart";

    protected override bool RecordedForLevel => !canAds;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) return;
        started = true;
        if (txtCoins is not null) txtCoins.Text = $"+{coins}";
        // Taken once, on the first enable, so coins must be set before then; Collect pays this
        // amount whatever coins holds later.
        startCoins = coins;
    }

    protected override void Collect()
    {
        coins = startCoins;
        GameData.Life += 1;
        var hud = UIGameController.instance;
        if (heartAnim is not null && hud is not null)
        {
            // Detached first, because switching off the pickup below would hide a child with it
            // and the flight would not be seen.
            heartAnim.Transform.SetParent(null);
            heartAnim.SetActive(true);
            // Kept in a field because the landing callback takes no argument.
            flying = heartAnim;
            hud.FlyToHealth(heartAnim, ScoreObject.FLY_SECONDS, landed);
        }
        else Health.instance?.UpdateHealth();
        GameData.Coins += coins;
        GameData.curCoins += coins;
        GameAnalytics.LogEarnVirtualCurrency("ingame_heart_object", ResourceType.Coin, coins);
        GameObject.SetActive(false);
        RecordTaken();
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_KEY_TAKEN);
    }

    private void Landed()
    {
        Health.instance?.UpdateHealth();
        flying?.SetActive(false);
    }
}

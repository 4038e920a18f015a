using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The gameplay HUD: the health bar and lives, the coin and key counters, the hero's portrait and
/// the three on-screen buttons. The on-screen buttons stay see-through until a touch screen is
/// found or the player presses one of them, unless the player's setting asks for them always.
/// </summary>
public sealed partial class UIGameController : BaseScene, IRunFlow
{
    public static UIGameController? instance;

    public Text? keyCollected;
    public Text? coinCount;
    public Image? character;
    public readonly List<Button> controls = new();
    public readonly List<GameObject> pressed = new();

    private int shownCoins = int.MinValue;
    private bool controlsShown;

    protected override void OnCreated()
    {
        instance = this;
        CreatedForPopups();
    }

    protected override void OnDestroy()
    {
        GoldenTimeController.UnlimitedLifeEnded -= SetUnlimitedLife;
        DestroyedForPopups();
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        ShowControls(Runtime.Input.HasTouchScreen || PlayerSettings.ShowTouchButtons);
        // The golden-time controller outlives scenes; when the period it counts ends during the run, the life count comes back.
        GoldenTimeController.UnlimitedLifeEnded += SetUnlimitedLife;
        StartedForPopups();
    }

    public void SetTextKeyCollected(int keys)
    {
        if (keyCollected is not null) keyCollected.Value = Ui.NumberText.Of(keys);
    }

    /// <summary>Keys shown on the counter (for tests and the report).</summary>
    public string KeyText => keyCollected?.Value ?? "";

    public void SetCharacter(string picture)
    {
        if (character is not null) character.Picture = picture;
    }

    public void HidePressed()
    {
        foreach (var p in pressed) p.SetActive(false);
    }

    protected override void Update()
    {
        // Text is rebuilt only when the total changes.
        var coins = GameData.Coins;
        if (coins != shownCoins && coinCount is not null)
        {
            shownCoins = coins;
            coinCount.Value = Ui.NumberText.Of(coins);
        }
        for (var i = 0; i < controls.Count; i++)
        {
            var down = controls[i].IsPressed;
            if (down && !controlsShown) ShowControls(true);
            if (pressed[i].ActiveSelf != down) pressed[i].SetActive(down);
        }
    }

    private void ShowControls(bool show)
    {
        controlsShown = show;
        foreach (var b in controls)
            if (b.GetComponent<Image>() is { } image) image.Color = show ? Color.White : new Color(255, 255, 255, 0);
        foreach (var b in controls)
            for (var i = 0; i < b.Transform.ChildCount; i++)
                if (b.Transform.GetChild(i).GameObject.GetComponent<UiElement>() is Image icon && b.Transform.GetChild(i).GameObject.Name == "Icon")
                    icon.Color = show ? Color.White : new Color(255, 255, 255, 0);
    }

    /// <summary>Flies a world effect to the key counter; <paramref name="arrived"/> runs when it gets there.</summary>
    public void FlyToKeyCounter(GameObject fx, float seconds, Action arrived) => FlyTo(fx, keyCollected, seconds, Ease.InBack, arrived);

    /// <summary>Flies a world object to the health display.</summary>
    public void FlyToHealth(GameObject fx, float seconds, Action arrived) => FlyTo(fx, Health.instance?.processHealth, seconds, Ease.Linear, arrived);

    // Flights are kept for the next pickup; room for a few at once is made with the HUD.
    private readonly List<HudFlight> flights = [new(), new(), new(), new()];

    private void FlyTo(GameObject fx, UiElement? target, float seconds, Ease ease, Action arrived)
    {
        var camera = CameraMove.instance?.Camera;
        if (target is null || camera is null)
        {
            arrived();
            return;
        }
        FreeFlight().Fly(Runtime.Tweens, fx, target, camera, seconds, ease, arrived);
    }

    private HudFlight FreeFlight()
    {
        foreach (var flight in flights)
            if (flight.Free) return flight;
        var more = new HudFlight();
        flights.Add(more);
        return more;
    }
}

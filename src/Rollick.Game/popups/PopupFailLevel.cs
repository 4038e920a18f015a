using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Popups;

/// <summary>
/// The failure popup, when no life (or no revive) is left: retry, leave for the map, or the shop.
/// It stops the game while open. Retrying needs a life; without one it opens the life refill,
/// which starts the run once the player has a life again.
/// </summary>
public sealed class PopupFailLevel : BaseBox, Engine.Drawing.IPictureSet
{
    public static PopupFailLevel? instance;

    public Text? txtLevelFail;
    public Image? heroFigure;

    public static PopupFailLevel? Setup()
    {
        var fresh = instance is null || instance.IsDestroyed;
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_FAIL_LEVEL);
        if (instance is null) return null;
        if (fresh) instance.Fill();
        GameRuntime.Current.Time.TimeScale = 0;
        if (GameData.Life < 1 && !GameData.UnlimitedLife) GameData.LastTimeRefillLife = GameData.Clock.Now;
        return instance;
    }

    // The hero's portrait goes up as it opens (the template shows the first hero's).
    public void NamePictures(ICollection<string> names) => names.Add(PopupPictures.Portrait(GameData.SelectedCharacter));

    private void Fill()
    {
        if (txtLevelFail is not null) txtLevelFail.Value = "LEVEL " + GameData.LevelUnlock;
        if (heroFigure is not null) heroFigure.Picture = PopupPictures.Portrait(GameData.SelectedCharacter);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!IsDestroyed) Runtime.Time.TimeScale = 1;
    }

    public void Retry()
    {
        if (GameData.Life > 0 || GameData.UnlimitedLife)
        {
            Close();
            RunActions.StartGamePlay("popup_failed", true);
            return;
        }
        OpenLifeRefill(() => RunActions.StartGamePlay("popup_life_refill", true));
    }

    public void BackMap()
    {
        Close();
        RunActions.BackMap();
    }

    /// <summary>The back key leaves for the map: it needs no life, so the game always goes on.</summary>
    public override void OnBackKey() => BackMap();

    public void ShowShop() => BoxController.ShowByPath(Constants.AssetPaths.SHOP_BOX);

    /// <summary>Opens the life refill on top, continuing with <paramref name="onContinue"/> once a life is bought or watched for.</summary>
    internal static void OpenLifeRefill(Action onContinue)
    {
        var refill = BoxController.LoadByPath(Constants.AssetPaths.POPUP_OUT_OF_LIFES);
        if (refill is null) return;
        if (refill is ILifeRefillBox box) box.SetContinue(onContinue);
        refill.Show();
    }
}

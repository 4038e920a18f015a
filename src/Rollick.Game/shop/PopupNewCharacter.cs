/*
 * Presents the character rescued in the current level and gives it away for a rewarded video.
 * OnEnable reads the character from the level and fills in portrait and name, while a routine
 * brings the confetti in later. GetFreeSkin does the granting when the video closes with success
 * and swaps the video button for the claim button, which only closes the box. The resource field
 * carries the character from opening to reward.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>
/// After levels 10, 25, 40, ...: the character freed in the level, the player's to keep for a video.
/// </summary>
public sealed class PopupNewCharacter : BaseBox, Engine.Drawing.IPictureSet
{
    public static PopupNewCharacter? instance;

    public Image? character;
    public Text? txtName;
    public GameObject? confetti;
    public GameObject? btnGetFree;
    public GameObject? btnClaim;
    /// <summary>
    /// Set on each enable and read by GetFreeSkin; None means there is nothing to give.
    /// </summary>
    public ResourceDetail resource = ResourceDetail.None;

    private static readonly WaitSeconds CONFETTI_DELAY = Wait.ForSeconds(0.5f);

    public static PopupNewCharacter? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_NEW_CHARACTER);
        return instance;
    }

    // The friend freed in this level, whose portrait goes up as it opens.
    public void NamePictures(ICollection<string> names)
    {
        // Looks the character up in the same way as OnEnable, so the portrait named here is the
        // one shown there. Nothing is added without a level or a table entry.
        if (Portrait(Gameplay.MapLevel.instance?.rescueCharacter ?? ResourceDetail.None) is { } portrait) names.Add(portrait);
    }

    /// <summary>
    /// Gives null when the data is not loaded or the table lacks the character; callers then leave
    /// the picture alone.
    /// </summary>
    private static string? Portrait(ResourceDetail character) =>
        DataHolder.Instance?.characters.GetValueOrDefault(character) is { } info ? $"char/{info.skinName}/portrait" : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        instance = this;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_GIFT_GREETING);
        StartRoutine(Confetti());
        // Without a level this falls back to None, which makes GetFreeSkin return early.
        resource = Gameplay.MapLevel.instance?.rescueCharacter ?? ResourceDetail.None;
        var info = DataHolder.Instance?.characters.GetValueOrDefault(resource);
        if (character is not null && Portrait(resource) is { } portrait) character.Picture = portrait;
        if (txtName is not null) txtName.Value = info?.name ?? "";
    }

    private IEnumerator<object?> Confetti()
    {
        yield return CONFETTI_DELAY;
        confetti?.SetActive(true);
    }

    public void GetFreeSkin()
    {
        var ads = Services.AdsController.Instance;
        if (!ads.IsRewardedVideoAvailable || resource == ResourceDetail.None) return;
        // No failure callback is passed, so a video that cannot be shown changes nothing here. The
        // reward waits for the closed callback.
        ads.ShowRewardedVideo(null, earned =>
        {
            if (!earned) return;
            // Ownership and selection are both stored here, before the claim button appears, so
            // leaving by either button keeps the character.
            GameData.ClaimCharacter(resource);
            GameData.SelectedCharacter = resource;
            btnClaim?.SetActive(true);
            btnGetFree?.SetActive(false);
        });
    }

    public void Claim() => Close();

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.POPUP_NEW_CHARACTER));
        var box = root.AddComponent<PopupNewCharacter>();
        var panel = PopupKit.Panel(root, new Vector2(900, 820));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "NEW FRIEND");
        box.character = PopupKit.Icon(panel, "Character", "icon/shop", new Vector2(0, -90), 280);
        box.txtName = PopupKit.Label(panel, "Name", "", 50, new Vector2(0, 100), new Vector2(700, 70), PopupStyle.INK);
        var confetti = PopupKit.Icon(panel, "Confetti", "icon/star", new Vector2(180, -230), 90);
        box.confetti = confetti.GameObject;
        confetti.GameObject.SetActive(false);
        box.btnGetFree = PopupKit.VideoButton(panel, "GetFreeSkin", "GET IT", new Vector2(-190, 270), box.GetFreeSkin, out _, new Vector2(340, 120)).GameObject;
        // Sits exactly on the video button's place and starts hidden; GetFreeSkin shows this one
        // and hides the other.
        box.btnClaim = PopupKit.PrimaryButton(panel, "Claim", "PLAY", new Vector2(-190, 270), box.Claim, new Vector2(340, 120)).GameObject;
        box.btnClaim.SetActive(false);
        PopupKit.SecondaryButton(panel, "CloseClick", "NO, THANKS", new Vector2(190, 270), box.Close, new Vector2(340, 120));
        return root;
    }
}

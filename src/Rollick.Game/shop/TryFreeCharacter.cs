using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>
/// A character standing in a level that the hero can take over for the rest of the run: touching
/// it offers one rewarded video, and watching it to the end dresses the hero (and the HUD
/// portrait) as that character until the run ends. The stored selection is never touched.
/// </summary>
public sealed partial class TryFreeCharacter : Component, Engine.Drawing.IPictureSet
{
    public const float REARM_SECONDS = 0.5f;
    /// <summary>The animator state the no-video notice's first child plays.</summary>
    public const string NOTICE_STATE = "TextFx";
    public const string SCREEN = "in_game";
    /// <summary>Followed directly by the character's enum name, with no separator.</summary>
    public const string SCENARIO = "in_game_try_free";

    public ResourceDetail resourceDetail;
    public GameObject? notVideo;
    public SkeletonAnimation? characterFigure;
    /// <summary>True while a video started from here runs, and for half a second after it closes without the reward.</summary>
    public bool activeObject;

    private float bobPhase;
    // The report texts name the character: made once for it, not at each touch.
    private (ResourceDetail For, string Scenario, string Button)? texts;

    // The figure names the skin's parts itself; taking the character over also puts its portrait on the HUD.
    public void NamePictures(ICollection<string> names)
    {
        if (DataHolder.Instance?.characters.GetValueOrDefault(resourceDetail) is { sprite.Length: > 0 } info) names.Add(info.sprite);
    }

    // Before the first frame the character is seen: it wears its own skin and idles.
    protected override void Start()
    {
        characterFigure ??= GetComponentInChildren<SkeletonAnimation>();
        if (characterFigure is null) return;
        if (DataHolder.Instance?.characters.GetValueOrDefault(resourceDetail) is { } info) characterFigure.Skin = info.skinName;
        characterFigure.SetToSetupPose();
        characterFigure.SetAnimation(0, CharacterInfo.ANIM_IDLE, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The hero's ball carries the player tag; its ground sensor (tagged Foot) and anything else does nothing.
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER) || activeObject) return;
        var ads = AdsController.Instance;
        if (ads.IsRewardedVideoAvailable)
        {
            PlayerMovement.instance?.DisableControllPlayer();
            activeObject = true;
            ads.ShowRewardedVideo(OnVideoFailed, OnVideoClosed);
        }
        else OnVideoFailed();
        GameAnalytics.LogButtonClick(SCREEN, Texts().Button);
    }

    // No video ready, or the one asked for could not be shown.
    private void OnVideoFailed()
    {
        if (notVideo is not null)
        {
            notVideo.SetActive(true);
            if (notVideo.Transform.ChildCount > 0 && notVideo.Transform.GetChild(0).GameObject.GetComponent<Animator>() is { } animator)
                animator.Play(NOTICE_STATE);
        }
        ReArm();
        GameAnalytics.LogWatchRewardAds(Texts().Scenario, false);
    }

    // Runs one physics step after the video screen has gone and time runs again.
    private void OnVideoClosed(bool rewarded)
    {
        if (!rewarded)
        {
            ReArm();
            return;
        }
        GameData.TemporarySelectedCharacter = resourceDetail;
        PlayerMovement.instance?.SetSkinCharacter();
        GameAnalytics.LogWatchRewardAds(Texts().Scenario, true);
        GameObject.SetActive(false);
    }

    private (ResourceDetail For, string Scenario, string Button) Texts()
    {
        if (texts is not { } t || t.For != resourceDetail)
        {
            var name = EnumText<ResourceDetail>.Of(resourceDetail);
            texts = t = (resourceDetail, SCENARIO + name, "try_free_" + name);
        }
        return t;
    }

    private void ReArm() => RunAfter(REARM_SECONDS, endRearm ??= () => activeObject = false);

    private Action? endRearm;
}

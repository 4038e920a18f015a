using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Ui;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A spot that earns a "Yeah!": the first time the hero's feet reach it, a praise banner slides
/// across the play field (<see cref="PlayFxUI"/>) with its cheer. Later visits do nothing.
/// </summary>
public sealed class FxAmazingGame : Component
{
    public bool playAnim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (playAnim || !other.GameObject.CompareTag(Constants.TAG_FOOT)) return;
        playAnim = true;
        if (UIGameController.instance?.posFxAmazing is not { Parent: { } canvas } place) return;
        var banner = Scene!.CreateObject("FxAmazing", canvas);
        var rect = banner.AddComponent<UiRect>();
        if (place.GameObject.GetComponent<UiRect>() is { } like)
        {
            rect.AnchorMin = like.AnchorMin;
            rect.AnchorMax = like.AnchorMax;
            rect.SizeDelta = like.SizeDelta;
            rect.AnchoredPosition = like.AnchoredPosition;
        }
        var image = banner.AddComponent<Image>();
        image.Picture = "fx/praise_banner";
        image.RaycastTarget = false;
        // It slides in from the left to where the praise shows, rests and slides back.
        banner.AddComponent<PlayFxUI>().PlayFx(new Vector2(-PlayFxUI.SLIDE, 0));
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Tweens;

namespace Rollick.Game.Rewards;

/// <summary>
/// Pops a banner in (from nothing to full size, out-back) each time its screen shows, and out
/// (in-back) when closed: the golden-time banner's unlimited-life badge.
/// </summary>
public sealed class BannerIntroGame : Component
{
    public const float SECONDS = 1f;

    public GameObject? banner1;
    public GameObject? banner2;

    protected override void OnEnable()
    {
        if (banner1 is not null) ShowBanner(banner1);
    }

    public void ShowBanner(GameObject banner)
    {
        banner.SetActive(true);
        banner.Transform.KillTweens();
        // From nothing every time, so a screen opened again pops its banner again.
        banner.Transform.LocalScale = Vector2.Zero;
        banner.Transform.ScaleTo(1f, SECONDS).Ease(Ease.OutBack);
    }

    public void CloseBanner(GameObject banner)
    {
        banner.Transform.KillTweens();
        banner.Transform.ScaleTo(0f, SECONDS).Ease(Ease.InBack).OnComplete(() => banner.SetActive(false));
    }
}

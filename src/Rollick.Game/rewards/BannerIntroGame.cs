using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Tweens;

namespace Rollick.Game.Rewards;

/// <summary>Pops a banner in (scale to 1, out-back) when the screen shows and out (in-back) when closed.</summary>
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
        banner.Transform.ScaleTo(1f, SECONDS).Ease(Ease.OutBack);
    }

    public void CloseBanner(GameObject banner)
    {
        banner.Transform.KillTweens();
        banner.Transform.ScaleTo(0f, SECONDS).Ease(Ease.InBack).OnComplete(() => banner.SetActive(false));
    }
}

/*
 * Two chained video offers: a watched free one grants a life and may uncover the second, which
 * grants two and hides itself again.
 */
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

public sealed partial class UILifeRefillPopup
{
    public void GetFreeHeart() => VideoOffer.Offer(PLACEMENT_FREE, ref noRewardedVideoLogged, adLoadingSpinnerController, null, watched =>
    {
        if (!watched) return;
        GrantLives(1);
        // Counted before the comparison: a limit of 3 uncovers the offer at counts 1 to 3, not at
        // 4.
        GameData.CountShowGetMoreLife += 1;
        if (GameData.CountShowGetMoreLife <= (int)RemoteConfigManager.GetDouble(REMOTE_GET_MORE_LIMIT)) getMoreLife.SetActive(true);
    });

    public void GetMoreHeart() => VideoOffer.Offer(PLACEMENT_GET_MORE, ref noRewardedVideoGetMoreLogged, adLoadingGetMoreLife, null, watched =>
    {
        if (!watched) return;
        GrantLives(2);
        getMoreLife.SetActive(false);
    });
}

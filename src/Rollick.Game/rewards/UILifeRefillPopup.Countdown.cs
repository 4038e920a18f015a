using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

// The time to the free refill, under the offers: the player sees what waiting would bring.
public sealed partial class UILifeRefillPopup
{
    public const string COUNTDOWN_FORMAT = "Lives refill in {0}";

    public Text? txtRefillCountdown;

    private static readonly Wait ONE_SECOND = Wait.ForRealSeconds(1f);

    /// <summary>Started when the popup comes up; ticks once a real second while it is open (the game's time stands still under it).</summary>
    private IEnumerator<object?> RefillCountdown()
    {
        while (txtRefillCountdown is { } text)
        {
            // Whole seconds cut off, as the map's countdown shows them.
            var left = (long)(GameData.NextRefillTime - Runtime.Clock.Now).TotalSeconds;
            var show = GameData.Life <= 0 && left > 0;
            text.GameObject.SetActive(show);
            if (show) text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, COUNTDOWN_FORMAT, Helper.getFormattedTimeFromSeconds(left));
            yield return ONE_SECOND;
        }
    }
}

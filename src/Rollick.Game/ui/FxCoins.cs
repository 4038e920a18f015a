using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>
/// A fixed set of coins on a screen that fly one after another to a point of the canvas (the
/// wheel's paid spin sends them from the coin counter into the wheel); every play starts each coin
/// from its own starting place.
/// </summary>
public sealed class FxCoins : EnhancedComponent
{
    public const float FLIGHT_SECONDS = 1f;
    public const float STAGGER_SECONDS = 0.08f;

    public List<Transform> coins = new();
    public Vector2[] startPos = [];

    // Runs the first time it shows: remember where every coin starts.
    protected override void OnCreated()
    {
        startPos = new Vector2[coins.Count];
        for (var i = 0; i < coins.Count; i++) startPos[i] = coins[i].LocalPosition;
    }

    /// <summary>Flies the coins to <paramref name="posEnd"/>, a point of the canvas (a <see cref="UiRect.ScreenPivot"/>).</summary>
    public void PlayAnimCoin(Vector2 posEnd)
    {
        StopAllRoutines();
        StartRoutine(Play(posEnd));
    }

    private IEnumerator<object?> Play(Vector2 posEnd)
    {
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].GameObject.SetActive(true);
            coins[i].KillTweens();
            coins[i].LocalPosition = startPos[i];
        }
        for (var i = 0; i < coins.Count; i++)
        {
            var to = coins[i].GameObject.GetComponent<UiRect>()?.LocalPositionFor(posEnd) ?? posEnd;
            coins[i].LocalMoveTo(to, FLIGHT_SECONDS).Ease(Ease.OutQuad).RealTime();
            yield return Wait.ForRealSeconds(STAGGER_SECONDS);
        }
        yield return Wait.ForRealSeconds(FLIGHT_SECONDS);
        foreach (var c in coins) c.GameObject.SetActive(false);
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>A fixed set of coins that fly one after another to a point; every play starts each coin from its own starting place.</summary>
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
        for (var i = 0; i < coins.Count; i++) startPos[i] = coins[i].Position;
    }

    public void PlayAnimCoin(Vector2 posEnd) => StartRoutine(Play(posEnd));

    private IEnumerator<object?> Play(Vector2 posEnd)
    {
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].GameObject.SetActive(true);
            coins[i].KillTweens();
            coins[i].Position = startPos[i];
        }
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].MoveTo(posEnd, FLIGHT_SECONDS).Ease(Ease.OutQuad).RealTime();
            yield return Wait.ForRealSeconds(STAGGER_SECONDS);
        }
        yield return Wait.ForRealSeconds(FLIGHT_SECONDS);
        foreach (var c in coins) c.GameObject.SetActive(false);
    }
}

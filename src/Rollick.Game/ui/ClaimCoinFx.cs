using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;

namespace Rollick.Game.Ui;

/// <summary>
/// Coins burst out of a spot, one a frame, then fly together into a counter and fade; the
/// effect raises <see cref="finishedFx"/> when they arrive and hides itself. Its coins are UI
/// objects on the canvas of the screen that pays out. The waits and tweens run on real time,
/// so a payout inside a popup that stopped the game still lands.
/// </summary>
public sealed class ClaimCoinFx : EnhancedComponent
{
    public const int COINS = 10;
    public const float BURST_SECONDS = 0.4f;
    public const float BURST_RADIUS = 150f;
    public const float PAUSE_SECONDS = 0.25f;
    public const float FLIGHT_SECONDS = 1.2f;
    public const float FADE_SECONDS = 1f;

    public readonly List<Transform> coins = new();
    public event Action? finishedFx;

    /// <summary>
    /// Makes an effect under <paramref name="canvasRoot"/> (an object with a canvas-wide
    /// rectangle) whose coins start at <paramref name="from"/>'s place on screen.
    /// </summary>
    public static ClaimCoinFx? Spawn(Transform canvasRoot, Transform? from, int count = COINS)
    {
        var start = from?.GameObject.GetComponent<UiRect>()?.ScreenPivot ?? new Vector2(960, 540);
        var o = PopupKit.Child(canvasRoot, "ClaimCoinFx");
        o.AddComponent<UiRect>().Stretch();
        for (var i = 0; i < count; i++)
        {
            var coin = PopupKit.Icon(o.Transform, $"Coin{i}", "icon/coin", Vector2.Zero, 72);
            coin.Rect.Place(Vector2.Zero, start, new Vector2(72), new Vector2(0.5f));
        }
        return o.AddComponent<ClaimCoinFx>();
    }

    public void PlayCoin(Transform posEnd)
    {
        coins.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) coins.Add(Transform.GetChild(i));
        GameObject.SetActive(true);
        StartRoutine(Play(posEnd));
    }

    private IEnumerator<object?> Play(Transform posEnd)
    {
        var random = Runtime.Random;
        foreach (var coin in coins)
        {
            var burst = new Vector2(RandomUnit(random), RandomUnit(random)) * BURST_RADIUS;
            coin.LocalMoveTo(burst, BURST_SECONDS).Ease(Ease.OutBack).RealTime();
            yield return null;
        }
        yield return Wait.ForRealSeconds(PAUSE_SECONDS);
        var target = posEnd.GameObject.GetComponent<UiRect>()?.ScreenPivot ?? Vector2.Zero;
        foreach (var coin in coins)
        {
            var rect = coin.GameObject.GetComponent<UiRect>()!;
            coin.KillTweens();
            coin.LocalMoveTo(rect.LocalPositionFor(target), FLIGHT_SECONDS).RealTime();
            if (coin.GameObject.GetComponent<Image>() is { } image)
                Runtime.Tweens.Color(image, new Color(255, 255, 255, 0), FADE_SECONDS).RealTime();
        }
        yield return Wait.ForRealSeconds(FLIGHT_SECONDS);
        finishedFx?.Invoke();
        GameObject.SetActive(false);
    }

    private static float RandomUnit(Random random) => (float)(random.NextDouble() * 2 - 1);
}

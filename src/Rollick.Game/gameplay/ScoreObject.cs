using Rollick.Engine.Core;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>The score a pickup (or a beaten enemy) grants, with the little burst that flies off it.</summary>
public sealed class ScoreObject : Component
{
    public enum TypeObject
    {
        Coin = 0,
        Enemy = 1,
        Key = 2,
        Heart = 3,
        CoinsAds = 4,
    }

    public const float FLY_SECONDS = 1.5f;
    /// <summary>What a coin offered for a video pays, half a second after the video.</summary>
    public const int VIDEO_COINS = 50;

    public int score;
    public int objectId;
    public GameObject? efCoins;
    public TypeObject typeObject;

    // Made with the pickup (a boss's rewards come on all at once at its death): nothing at the first switch-on.
    private readonly Action hideBurst;
    private readonly Action keyLanded;
    private GameObject? flyingKey;

    // Made at the load: a pickup's frame allocates nothing for its delay or its flight.
    public ScoreObject()
    {
        hideBurst = () => efCoins?.SetActive(false);
        keyLanded = KeyLanded;
    }

    public void SetScore()
    {
        GameData.Scores += score;
        if (GameController.instance is { } controller) controller.curScore += score;
        efCoins ??= MapLevel.instance?.GetPoolFxCoins();
        var fx = efCoins;
        if (fx is null) return;
        fx.SetActive(true);
        fx.Transform.Position = Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;
        if (typeObject == TypeObject.Key) FlyToKeyCounter(fx);
        // The pickup switches itself off right after this, which would end a routine of its own and
        // lose the coins a video was watched for: the level's controller waits for them instead.
        if (typeObject == TypeObject.CoinsAds)
        {
            Component waiter = GameController.instance is { IsActiveAndEnabled: true } level ? level : this;
            waiter.RunAfter(0.5f, static () => GameData.Coins += VIDEO_COINS);
        }
        // The burst also hides itself after 2 s (FxLifetime), for pickups switched off before this runs.
        RunAfter(2f, hideBurst);
    }

    // The key counts on the HUD only once its burst arrives there.
    private void FlyToKeyCounter(GameObject fx)
    {
        var hud = UIGameController.instance;
        if (hud is null) return;
        flyingKey = fx;
        hud.FlyToKeyCounter(fx, FLY_SECONDS, keyLanded);
    }

    private void KeyLanded()
    {
        UIGameController.instance?.SetTextKeyCollected(GameData.curKey);
        flyingKey?.SetActive(false);
    }
}

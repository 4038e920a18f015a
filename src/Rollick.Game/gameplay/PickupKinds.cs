/*
 * Builds the things a hero can pick up in a level. Register adds one template per pickup to the
 * given LevelKinds, pairing the fields a level node may carry with a lambda that reads them and
 * calls a private builder. Each builder turns the bare object it is given into a pickup: a trigger
 * circle from Pickup, a ScoreObject from Score, the pickup's own component holding that
 * ScoreObject, and a picture. Coins and hearts can also carry a notice for when no video is
 * available. No state is kept here, so the built objects hold everything.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Gameplay;

/// <summary>The pickups' kinds: coins, rows of coins, hearts, keys and stars, each entry beside its builder.</summary>
public static class PickupKinds
{
    /// <summary>
    /// Half the 0.7 width of the coin picture. Hearts, keys and stars pass their own radius, again
    /// half their picture's width; a coin bag keeps this one although its picture is 0.9 wide.
    /// </summary>
    public const float PICKUP_RADIUS = 0.35f;

    /// <summary>
    /// Each lambda looks fields up by the same strings its Fields list declares, so a field must be
    /// renamed in both places.
    /// </summary>
    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(C.COIN, TemplateRole.Pickup, "a coin; with video it is offered for a rewarded video, with bag it is a coin bag recorded per level")
        {
            Size = new Vector2(0.8f),
            Fields =
            [
                TemplateField.Int("coin", 1, "coins it gives", 1, 1000),
                TemplateField.Bool("video", false, "taking it needs a rewarded video"),
                TemplateField.Bool("bag", false, "a coin bag: taken once per level, recorded under its id"),
                TemplateField.Int("id", 0, "pickup id within the level (needed for a bag)", 0, 999),
                TemplateField.Int("score", 10, "score it adds", 0, 10000),
            ],
        }, (o, node) => Coin(o, node.Fields.Int("coin"), node.Fields.Int("score"), node.Fields.Bool("video"), node.Fields.Bool("bag"), node.Fields.Int("id")))
        .Add(new LevelTemplate(C.COIN_LINE, TemplateRole.Pickup, "a row of plain coins, the first at the node, each next one step further")
        {
            Size = new Vector2(0.8f),
            Fields =
            [
                TemplateField.Int("count", null, "number of coins", 1, 40),
                TemplateField.Vector("step", new Vector2(1, 0), "offset from one coin to the next"),
                TemplateField.Int("coin", 1, "coins each gives", 1, 1000),
                TemplateField.Int("score", 10, "score each adds", 0, 10000),
            ],
        }, (o, node) =>
        {
            // The offset is multiplied by the index, so a count of 3 with step (1, 0) puts Coin0
            // on the node and Coin1 and Coin2 one and two units to its right.
            var step = node.Fields.Vector("step");
            for (var i = 0; i < node.Fields.Int("count"); i++)
                Coin(Child(o, $"Coin{i}", step * i), node.Fields.Int("coin"), node.Fields.Int("score"), false, false, 0);
        })
        .Add(new LevelTemplate(C.HEART, TemplateRole.Pickup, "a heart: one life and some coins")
        {
            Fields =
            [
                TemplateField.Int("coins", null, "coins given with the heart", 0, 1000),
                TemplateField.Bool("video", false, "taking it needs a rewarded video"),
                TemplateField.Int("id", null, "pickup id within the level", 1, 999),
            ],
        }, (o, node) => Heart(o, node.Fields.Int("coins"), node.Fields.Bool("video"), node.Fields.Int("id")))
        .Add(new LevelTemplate(C.KEY, TemplateRole.Pickup, "a treasure-chest key, recorded under its id when the level is finished")
        {
            Size = new Vector2(0.8f),
            Fields =
            [
                TemplateField.Int("id", null, "key id within the level", 1, 999),
                TemplateField.Int("score", 50, "score it adds", 0, 10000),
            ],
        }, (o, node) => Key(o, node.Fields.Int("id"), node.Fields.Int("score")))
        .Add(new LevelTemplate(C.SCORE, TemplateRole.Pickup, "a star that adds score only")
        {
            Size = new Vector2(0.8f),
            Fields = [TemplateField.Int("score", 100, "score it adds", 1, 10000)],
        }, (o, node) => Star(o, node.Fields.Int("score")));

    /// <summary>
    /// A trigger reports the overlap without blocking, so the hero rolls through a pickup instead
    /// of bumping into it.
    /// </summary>
    private static void Pickup(GameObject o, float radius = PICKUP_RADIUS)
    {
        var area = o.AddComponent<CircleCollider>();
        area.Radius = radius;
        area.IsTrigger = true;
    }

    /// <summary>
    /// Returned so that the caller can store it in the pickup component's own score field; both
    /// components sit on the same object.
    /// </summary>
    private static ScoreObject Score(GameObject o, int score, int id, ScoreObject.TypeObject type)
    {
        var s = o.AddComponent<ScoreObject>();
        s.score = score;
        s.objectId = id;
        s.typeObject = type;
        return s;
    }

    /// <summary>
    /// The two flags act independently: video selects the CoinsAds type and adds the notice, bag
    /// selects the picture. A coin with both is a CoinsAds pickup that looks like a bag.
    /// </summary>
    internal static void Coin(GameObject o, int coins, int score, bool video, bool bag, int id)
    {
        Pickup(o);
        var coin = o.AddComponent<CoinObject>();
        coin.coins = coins;
        coin.canAds = video;
        coin.itemCoins = bag;
        coin.score = Score(o, score, id, video ? ScoreObject.TypeObject.CoinsAds : ScoreObject.TypeObject.Coin);
        coin.notVideo = NoVideoNotice(o, video);
        // Only the plain coin spins: CoinSpin is handed the renderer that starts on the first coin
        // picture, while a bag keeps a single still one.
        if (bag) Sprite(o, "obj/coin_bag", new Vector2(0.9f), Vector2.Zero, "Default");
        else o.AddComponent<CoinSpin>().Sprite = Sprite(o, "obj/coin_0", new Vector2(0.7f), Vector2.Zero, "Default");
    }

    private static void Heart(GameObject o, int coins, bool video, int id)
    {
        Pickup(o, 0.45f);
        var heart = o.AddComponent<HeartObject>();
        heart.coins = coins;
        heart.canAds = video;
        // A heart adds no score, so its ScoreObject carries just the id and the type.
        heart.score = Score(o, 0, id, ScoreObject.TypeObject.Heart);
        heart.notVideo = NoVideoNotice(o, video);
        Sprite(o, "obj/heart", new Vector2(0.9f), Vector2.Zero, "Default");
        var label = Child(o, "Coins", new Vector2(0, -0.75f)).AddComponent<TextRenderer>();
        label.Size = 0.35f;
        label.Outline = TerrainStyles.INK;
        label.OutlineWidth = 0.04f;
        // The label gets no text here; the heart component receives the renderer along with the
        // coin amount.
        heart.txtCoins = label;
        var fly = Child(o, "HeartFly");
        Sprite(fly, "obj/heart", new Vector2(0.6f), Vector2.Zero, "Effects");
        // Built in advance and left switched off, so the second heart stays unseen until something
        // activates it.
        fly.SetActive(false);
        heart.heartAnim = fly;
    }

    // The notice that no video can be shown right now; it hides itself again.
    private static GameObject? NoVideoNotice(GameObject o, bool video)
    {
        // Pickups without a video get null here, so code using notVideo has to allow for that.
        if (!video) return null;
        var notice = Child(o, "NotVideo", new Vector2(0, 1.1f));
        var text = notice.AddComponent<TextRenderer>();
        text.Text = "No video right now";
        text.Size = 0.35f;
        text.Outline = TerrainStyles.INK;
        text.OutlineWidth = 0.05f;
        text.SortingLayer = "Effects";
        notice.AddComponent<FxLifetime>().seconds = 1.5f;
        notice.SetActive(false);
        return notice;
    }

    private static void Key(GameObject o, int id, int score)
    {
        Pickup(o, 0.4f);
        o.AddComponent<KeyObject>().score = Score(o, score, id, ScoreObject.TypeObject.Key);
        Sprite(o, "obj/key", new Vector2(0.8f), Vector2.Zero, "Default");
    }

    private static void Star(GameObject o, int score)
    {
        Pickup(o, 0.4f);
        // A star shares the Coin type and has id 0, so the StarObject component is what tells it
        // apart from a coin.
        o.AddComponent<StarObject>().score = Score(o, score, 0, ScoreObject.TypeObject.Coin);
        Sprite(o, "fx/star", new Vector2(0.8f), Vector2.Zero, "Default");
    }
}

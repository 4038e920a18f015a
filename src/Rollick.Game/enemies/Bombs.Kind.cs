/*
 * Registers two bomb templates and builds the objects behind them. Each template pairs a list of
 * fields with a builder that reads them back by the same string names, so a field renamed in one
 * place must be renamed in the other. The running bomb is assembled in BoomGuyBody, which takes
 * plain values instead of a node, so it can also be made without a level entry. The gold bomb
 * starts from the shared Creature helper and gets its body and collider here. Both use StompArea
 * for the trigger that the hero's foot lands in.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The bombs' level kinds: the running bomb that blows up next to the hero, and the gold bomb that pays coins.</summary>
public static class BombsKind
{
    public const string BOOM_GUY = "BoomGuy";
    public const string BOMB_GOLD = "BombGold";
    /// <summary>
    /// Sets the template size (0.8 square), the collider and the stomp trigger together; the
    /// template text repeats 0.4 by hand.
    /// </summary>
    public const float BOMB_RADIUS = 0.4f;

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(BOOM_GUY, TemplateRole.Enemy, "a running bomb: sees the hero inside a checkDistance by checkDistanceY box, runs at him with its fuse burning (lifeTime s) and blows up explodeTimer s after reaching him; the blast kills within 2.5. Stomping it pops it harmlessly. The node is its centre, 0.4 above the ground")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(BOMB_RADIUS * 2),
            Stompable = true,
            SolverNote = "runs at the hero once it sees him; its blast kills within 2.5 unless he lands on it first",
            Fields =
            [
                TemplateField.Int("score", DEFAULT_SCORE, "score for stomping it", 0, 10000),
                TemplateField.Float("speed", 3, "running speed, units a second", 0.5f, 12),
                TemplateField.Float("lifeTime", 10, "seconds of chasing before it blows up wherever it is", 0.5f, 60),
                TemplateField.Float("explodeTimer", 1.3f, "seconds from reaching the hero to the blast", 0.2f, 10),
                TemplateField.Float("checkDistance", 4, "width of the box in which it sees the hero", 0.5f, 40),
                TemplateField.Float("checkDistanceY", 1.5f, "height of that box", 0.5f, 20),
            ],
        }, (o, node) => BoomGuyBody(o, node.Fields.Int("score"), node.Fields.Float("speed"), node.Fields.Float("lifeTime"),
            node.Fields.Float("explodeTimer"), node.Fields.Float("checkDistance"), node.Fields.Float("checkDistanceY")))
        .Add(new LevelTemplate(BOMB_GOLD, TemplateRole.Enemy, "a gold bomb: stomping it pays its coins at once. It never hurts. The node is its centre, 0.45 above the ground")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(0.9f),
            Stompable = true,
            Fields =
            [
                .. Common(1, 3),
                TemplateField.Int("coins", 20, "coins its defeat pays", 0, 1000),
            ],
        }, (o, node) =>
        {
            // Not tagged "Enemy": its own trigger takes the stomp, and the hero's foot would take it a second time.
            var gold = Creature<BombGold>(o, node, EnemyLooks.BOMB_GOLD, "bomb_gold", 0.9f);
            gold.coins = node.Fields.Int("coins");
            gold.rb = o.AddComponent<Rigidbody>();
            gold.rb.BodyType = RigidbodyType.Kinematic;
            // The same 0.42 goes to StompArea below, which places its trigger from the ball's top;
            // change both together.
            o.AddComponent<CircleCollider>().Radius = 0.42f;
            StompArea(o, 0.42f);
        });

    /// <summary>A running bomb, as a level places it or a boss summons it.</summary>
    public static BoomGuy BoomGuyBody(GameObject o, int score, float speed, float lifeTime, float explodeTimer, float checkDistance, float checkDistanceY)
    {
        // Set here as well as in the template, because a summoned bomb does not come through the
        // template.
        o.Layer = LevelVocabulary.LAYER_ENEMY;
        var body = o.AddComponent<Rigidbody>();
        // Holds only until the chase: BoomGuy lifts the freeze and turns the body dynamic once it
        // sees the hero.
        body.FreezeRotation = true;
        body.SleepingAllowed = false;
        var ball = o.AddComponent<CircleCollider>();
        ball.Radius = BOMB_RADIUS;
        ball.Material = new PhysicsMaterial(0f, 0f);
        StompArea(o, BOMB_RADIUS);
        var bomb = o.AddComponent<BoomGuy>();
        bomb.speed = speed;
        bomb.lifeTime = lifeTime;
        // Must be set before BoomGuy's Start, which turns it into a fixed wait; a later change
        // would not alter the fuse.
        bomb.explodeTimer = explodeTimer;
        // Full width, halved by the sight test: 4 by 1.5 reaches 2 to either side and 0.75 up and
        // down, plus the radius of the hero's ball.
        bomb.checkDistance = checkDistance;
        bomb.checkDistanceY = checkDistanceY;
        bomb.bombFigure = Figure(o, EnemyLooks.BOOM_GUY, "boom_guy");
        var s = o.AddComponent<ScoreObject>();
        s.score = score;
        s.typeObject = ScoreObject.TypeObject.Enemy;
        bomb.scoreObject = s;
        var fx = EnemyExplosion.Build("Explore", 1.4f, "enemy/boom_guy/boom_guy/dead", 0.8f);
        // Rides under the bomb until a stomp, when BoomGuy moves it to its own parent before
        // destroying itself, so the effect outlives the bomb.
        fx.Transform.SetParent(o.Transform, keepWorld: false);
        bomb.explore = fx;
        // The fuse hisses while the hero is near.
        var hiss = o.AddComponent<Ui.PlayerRelationSoundController>();
        hiss.soundGroup = EnemySounds.FUSE;
        hiss.hearingRadius = 6f;
        return bomb;
    }

    // A thin trigger over the top of the bomb: the hero's foot reaches it before the ball touches the body.
    private static void StompArea(GameObject o, float radius)
    {
        var top = LevelBuilder.Child(o, "Top");
        // For radius 0.4 this is 0.64 wide and 0.4 high, centred 0.45 up: it spans 0.25 to 0.65,
        // so it stands 0.25 clear of the ball's top.
        LevelBuilder.Area(top, new Vector2(radius * 1.6f, 0.4f), new Vector2(0, radius + 0.05f));
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Bosses;

/// <summary>The ice monster's level kind: the monster, its head and the candy that slides in from the walls.</summary>
public static class IceKinds
{
    public const string BOSS_ICE_MONSTER = "BossIceMonster";
    /// <summary>The roar before it calls its snowmen.</summary>
    public const string THREATEN = "threaten";
    /// <summary>The monster's figure; its centre stands half of it above the ground.</summary>
    public static readonly Vector2 SIZE = new(2.2f, 2.2f);
    public static readonly Vector2 BODY = new(1.4f, 1.35f);
    public static readonly Vector2 HEAD = new(1.7f, 0.85f);
    public const float MASS = 5f;
    public static readonly Vector2 LEDGE = new(1.8f, 0.5f);
    public static readonly Vector2 CANDY = new(0.9f, 1f);

    public static void Register(LevelKinds kinds) => kinds.Add(
        new LevelTemplate(BOSS_ICE_MONSTER, TemplateRole.Enemy, "the ice monster: walks 'movingTime' s, hops and throws a snowball (then stands dazed 1.5 s: the head can be stomped), walks to the nearer side, roars and calls four snowmen (dazed again meanwhile), hides past the wall 'hidingTime' s, comes back and hops: eight blocks of ice fall from the top of the view. From half health a candy slides out of the walls in turn. The node is its centre, 1.1 above the ground")
        {
            Tag = LevelVocabulary.TAG_DEFAULT,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = SIZE,
            Stompable = true,
            SolverNote = "a boss: its head can be stomped only while it stands dazed after the snowball and while the snowmen come",
            Fields =
            [
                .. BossParts.Common(4),
                TemplateField.Float("speed", 1, "walking speed, units a second", 0.2f, 5),
                TemplateField.Float("movingTime", 6, "seconds of walking between attack cycles", 1, 20),
                TemplateField.Float("hidingTime", 5, "seconds it stays hidden past the wall", 0.5f, 20),
            ],
        }, Build);

    private static void Build(GameObject o, LevelNode node)
    {
        var boss = BossParts.Boss<BossIceMonster>(o, node, BossLooks.ICE_MONSTER, SIZE.X, SIZE.Y / 2 + 0.9f, keepsHealth: true, storesHealth: false);
        boss.speed = node.Fields.Float("speed");
        boss.movingTime = node.Fields.Float("movingTime");
        boss.hidingTime = node.Fields.Float("hidingTime");
        boss.halfWidth = SIZE.X / 2;
        boss.halfHeight = SIZE.Y / 2;
        var rb = o.AddComponent<Rigidbody>();
        rb.FreezeRotation = true;
        // Heavy, so the hero bouncing off it does not shove it about.
        rb.Mass = MASS;
        boss.rb = rb;
        boss.layers = o.AddComponent<LayerPairOverride>();
        // The body hurts to bump into; the head on top hurts too, except while the monster stands dazed.
        BossParts.HitPart(o, "Body", BODY, new Vector2(0, -SIZE.Y / 2 + BODY.Y / 2), Constants.TAG_CACTUS);
        var head = BossParts.HitPart(o, "Head", HEAD, new Vector2(0, SIZE.Y / 2 - HEAD.Y / 2), Constants.TAG_CACTUS);
        boss.head = head;
        head.AddComponent<IceMonsterHead>().boss = boss;
        // Low enough that the snowball must be jumped, not ducked.
        boss.posShoot = Child(o, "PosShoot", new Vector2(-1.2f, -0.45f)).Transform;
        var stars = Child(o, "StunnedEffect", new Vector2(0, SIZE.Y / 2 + 0.15f));
        Sprite(stars, "boss/stun_stars", new Vector2(1.8f, 0.8f), Vector2.Zero, "Effects");
        stars.SetActive(false);
        boss.stunnedEffect = stars;
        var candy = CandyLedge(Child(o, "IceCandy"));
        boss.iceCandy = candy;
        // The candy's ledge stays where the fight puts it, not where the monster walks.
        boss.fixedPoints = [candy.Transform];
    }

    // A ledge of ice carrying a candy; it waits out of sight until the monster sends it.
    private static IceCandyBossMonster CandyLedge(GameObject o)
    {
        var spawner = o.AddComponent<IceCandyBossMonster>();
        spawner.ledge = Sprite(o, "boss/ice_ledge", LEDGE, Vector2.Zero, "Foreground");
        spawner.boundIce = LEDGE.X;
        var c = Child(o, "Candy", new Vector2(0, LEDGE.Y / 2 + CANDY.Y / 2 + 0.05f));
        c.Tag = Constants.TAG_ENEMY;
        c.Layer = Constants.LAYER.ENEMY;
        var candy = c.AddComponent<Candy>();
        candy.anim = EnemyParts.Figure(c, EnemyLooks.CANDY, "candy");
        var score = c.AddComponent<ScoreObject>();
        score.score = EnemyParts.DEFAULT_SCORE;
        score.typeObject = ScoreObject.TypeObject.Enemy;
        candy.scoresObject = score;
        var fx = EnemyExplosion.Build("Explore", 1.6f, $"{EnemyLooks.CANDY}/candy/dead", 1f);
        fx.Transform.SetParent(c.Transform, keepWorld: false);
        candy.explore = fx;
        EnemyParts.SolidBox(c, CANDY);
        candy.elements = [c.AddComponent<ElementEnemy>()];
        candy.posAttack = EnemyParts.Point(c, "PosAttack", new Vector2(0, 0.6f));
        spawner.candy = c;
        return spawner;
    }
}

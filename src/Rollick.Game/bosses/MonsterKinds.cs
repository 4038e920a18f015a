/*
 * Describes two boss kinds to the level system and assembles their objects. Register pairs each
 * LevelTemplate with a lambda that hands the level's object and node to Build, along with the boss
 * type and its look. Build then adds the rigidbody, hit boxes, shot point and dust, and stores
 * them in the fields MonsterBoss works with as it walks, hops and fires.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Bosses;

/// <summary>The walking monsters' level kinds.</summary>
public static class MonsterKinds
{
    public const string BOSS_MONSTER = "BossMonster";
    public const string BOSS_MONSTER2 = "BossMonster2";
    /// <summary>The monster's size: its centre stands half of it above the ground.</summary>
    public static readonly Vector2 SIZE = new(2f, 1.8f);
    /// <summary>
    /// BODY and HEAD heights must add up to SIZE.Y: 1.1 + 0.7 = 1.8. Build sets the body from -0.9
    /// to 0.2 and the head from 0.2 to 0.9, so they meet without gap or overlap.
    /// </summary>
    public static readonly Vector2 BODY = new(1.6f, 1.1f);
    public static readonly Vector2 HEAD = new(1.5f, 0.7f);

    /// <summary>
    /// The name "perJump" must match the one Build reads from the node.
    /// </summary>
    private static TemplateField[] Fields(int health) =>
    [
        .. BossParts.Common(health),
        TemplateField.Float("perJump", 3, "seconds of walking between hops", 1, 10),
    ];

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(BOSS_MONSTER, TemplateRole.Enemy, "the monster boss: walks at 1 a second, turns at walls, hops forward every 'perJump' s and shoots after landing; its head can be stomped from the landing until the next hop. It starts against the arena's right wall. The node is its centre, 0.9 above the ground")
        {
            Tag = LevelVocabulary.TAG_DEFAULT,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = SIZE,
            Stompable = true,
            SolverNote = "a boss: hops every few seconds, shoots straight after landing",
            Fields = Fields(3),
        }, (o, node) => Build<BossMonster>(o, node, BossLooks.MONSTER))
        .Add(new LevelTemplate(BOSS_MONSTER2, TemplateRole.Enemy, "the second monster boss: as the monster, and each turn at a wall calls two rolling blocks into the arena (at most 4 at once). The node is its centre, 0.9 above the ground")
        {
            Tag = LevelVocabulary.TAG_DEFAULT,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = SIZE,
            Stompable = true,
            SolverNote = "a boss: hops, shoots after landing, calls rolling blocks at each wall",
            Fields = Fields(5),
        }, (o, node) => Build<BossMonster2>(o, node, BossLooks.MONSTER2));

    private static void Build<T>(GameObject o, LevelNode node, string kind) where T : MonsterBoss, new()
    {
        var boss = BossParts.Boss<T>(o, node, kind, SIZE.X, SIZE.Y / 2 + 0.5f, keepsHealth: true, storesHealth: false);
        boss.perJump = node.Fields.Float("perJump");
        var rb = o.AddComponent<Rigidbody>();
        rb.FreezeRotation = true;
        // Mass scales the hop, since MonsterBoss pushes with a fixed force: at 2 the hop would
        // start at half the speed.
        rb.Mass = 1f;
        boss.rb = rb;
        // The body hurts to bump into (or be landed on by) and cannot be stomped; the head on top can.
        BossParts.HitPart(o, "Body", BODY, new Vector2(0, -SIZE.Y / 2 + BODY.Y / 2), Constants.TAG_CACTUS);
        var head = BossParts.HitPart(o, "Head", HEAD, new Vector2(0, SIZE.Y / 2 - HEAD.Y / 2), Constants.TAG_ENEMY);
        // MonsterBoss retags this part during a hop and casts its wall ray from it; without a head
        // it would not turn at walls.
        boss.head = head;
        boss.elements = [head.AddComponent<Enemies.ElementEnemy>()];
        // Left of centre because the art faces left at a positive scale; as a child it swaps sides
        // when Flip negates that scale.
        boss.posShoot = Gameplay.LevelBuilder.Child(o, "PosShoot", new Vector2(-1.05f, -0.15f)).Transform;
        boss.smoke = BossParts.Dust(o, -SIZE.Y / 2);
    }
}

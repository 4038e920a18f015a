/*
 * Turns level nodes into thorned bosses: Register adds templates that pair the fields a level may
 * set with a builder that assembles the boss on the node's object. The builders share Build, which
 * makes the body, the sense area and the thorns and copies the node's fields onto the boss; the
 * square kinds reach it through Square. The two kinds with spikes then call SpikeRow and fill the
 * boss's list of spikes, which needs the boss that Build returns. The cycle of moving and sleeping
 * runs in the boss classes, from the values and colliders set here.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Bosses;

/// <summary>The thorned bosses' level kinds, with the spikes they raise or drop.</summary>
public static class AngryKinds
{
    public const string BOSS_ANGRY = "BossAngry";
    public const string BOSS_ANGRY1 = "BossAngry1";
    public const string BOSS_CIRCLE_ANGRY = "BossCircleAngry";
    /// <summary>
    /// Side of the square body and diameter of the round one. Half of it is the 0.9 above the
    /// ground that the templates' texts promise, so a new size means new texts.
    /// </summary>
    public const float EDGE = 1.8f;
    /// <summary>
    /// Added to the full width, so the thorns stand out 0.1 on each side.
    /// </summary>
    public const float THORNS = 0.2f;
    public static readonly Vector2 SPIKE = new(0.7f, 0.8f);

    /// <summary>
    /// Build reads 'speed', 'move' and 'sleep' back by these names. The time for 'sleep' runs from
    /// the start of the slowing, which uses up its first second: with 5 and 3.5 the boss slows at 5
    /// s, lies asleep from 6 s to 8.5 s and moves again at 9.5 s, if no stomp hurries it.
    /// </summary>
    private static TemplateField[] Fields(int health, float speed) =>
    [
        .. BossParts.Common(health),
        TemplateField.Float("speed", speed, "rolling speed: degrees a physics step (and for the round one also units a second)", 1, 10),
        TemplateField.Float("move", 5, "seconds of moving before it slows to sleep", 1, 20),
        TemplateField.Float("sleep", 3.5f, "seconds from falling asleep to waking", 1, 20),
    ];

    /// <summary>
    /// SpikeRow reads these names back. The row's centre is relative to the node, so -EDGE / 2 puts
    /// it on the ground under a boss that stands on it.
    /// </summary>
    private static TemplateField[] SpikeFields(float rowY, int count, float gap) =>
    [
        TemplateField.Vector("spikeRow", new Vector2(0, rowY), "centre of the row of spikes, from the node"),
        TemplateField.Int("spikeCount", count, "spikes in the row", 1, 12),
        TemplateField.Float("spikeGap", gap, "units between neighbouring spikes", 1, 5),
    ];

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(BOSS_ANGRY, TemplateRole.Enemy, "the square thorned boss: tumbles between the arena's walls for 'move' s, slows and sleeps with its thorns in (then it can be stomped; each stomp wakes it a second sooner), wakes 'sleep' s later. The node is its centre, 0.9 above the ground")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(EDGE),
            Stompable = true,
            SolverNote = "a boss: thorned while it rolls, stompable while it sleeps",
            Fields = Fields(3, 3),
        }, (o, node) => Square<BossAngry>(o, node, BossLooks.ANGRY))
        .Add(new LevelTemplate(BOSS_ANGRY1, TemplateRole.Enemy, "the square thorned boss that leaps at a wall and raises a row of floor spikes one a second, then lowers them in a shuffled order. The node is its centre, 0.9 above the ground; the row lies on the ground")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(EDGE),
            Stompable = true,
            SolverNote = "a boss: thorned while it rolls, raises floor spikes after each wall",
            Fields = [.. Fields(4, 3), .. SpikeFields(-EDGE / 2, 6, 2.2f)],
        }, (o, node) =>
        {
            var boss = Square<BossAngry1>(o, node, BossLooks.ANGRY1);
            var row = SpikeRow(o, node, boss);
            // Filled from left to right, as X grows with i; the boss gets the transforms because
            // raising a spike means moving it.
            for (var i = 0; i < row.Count; i++) boss.spikes.Add(FloorSpike(row.Holder, row.X(i)).Transform);
        })
        .Add(new LevelTemplate(BOSS_CIRCLE_ANGRY, TemplateRole.Enemy, "the round thorned boss: rolls along the floor, leaps at a wall and drops a row of spikes from the ceiling 0.2 s apart under a warning sign. The node is its centre, 0.9 above the ground; the row hangs where 'spikeRow' says")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(EDGE),
            Stompable = true,
            SolverNote = "a boss: thorned while it rolls, drops spikes from above after each wall",
            Fields = [.. Fields(5, 3), .. SpikeFields(5, 7, 2f)],
        }, (o, node) =>
        {
            var boss = Build<BossCircleAngry>(o, node, BossLooks.CIRCLE_ANGRY, round: true);
            var row = SpikeRow(o, node, boss);
            // The boss gets the holder as well as the spikes, which are children of it and placed
            // relative to it.
            boss.parentSpike = row.Holder;
            for (var i = 0; i < row.Count; i++) boss.spikes.Add(FallingSpike(row.Holder, row.X(i)));
            var warning = Child(row.Holder, "Warning", new Vector2(0, -1.4f));
            Sprite(warning, "boss/warning", new Vector2(1.2f), Vector2.Zero, "Effects");
            // Hidden from the start; the boss is handed the object itself, so it can be switched
            // on as a whole.
            warning.SetActive(false);
            boss.warning = warning;
        });

    /// <summary>
    /// Adds the width and height that square bosses need on top of the shared assembly; both must
    /// match the box collider, which is EDGE wide too.
    /// </summary>
    private static T Square<T>(GameObject o, LevelNode node, string kind) where T : SquareAngryBoss, new()
    {
        var boss = Build<T>(o, node, kind, round: false);
        boss.width = boss.height = EDGE;
        return boss;
    }

    private static T Build<T>(GameObject o, LevelNode node, string kind, bool round) where T : AngryBoss, new()
    {
        // The round one spins its body and keeps its root (and so its bar) level.
        var spin = round ? Child(o, "Body") : null;
        var boss = BossParts.Boss<T>(o, node, kind, EDGE, EDGE / 2 + 0.5f, keepsHealth: true, storesHealth: true, spin);
        boss.speed = node.Fields.Float("speed");
        boss.timerStartSleep = node.Fields.Float("move");
        boss.timeSleep = node.Fields.Float("sleep");
        var rb = o.AddComponent<Rigidbody>();
        // The cycle begins with moving, for which the body is kinematic; AngryBoss changes the
        // type as the boss falls asleep and wakes.
        rb.BodyType = RigidbodyType.Kinematic;
        rb.Mass = 3f;
        boss.rb = rb;
        if (spin is not null)
        {
            boss.posBody = spin.Transform;
            o.AddComponent<CircleCollider>().Radius = EDGE / 2;
            // The picture turns on the child, so the root must not be turned by contacts while the
            // body is dynamic.
            rb.FreezeRotation = true;
        }
        else
        {
            o.AddComponent<BoxCollider>().Size = new Vector2(EDGE);
            // Here the root itself tumbles and would swing the bar round with it. The bar exists
            // by now, since BossParts.Boss has run.
            KeepBarUpright(boss);
        }
        var sense = Child(o, "Sense");
        sense.Layer = Constants.LAYER.ENEMY;
        var area = sense.AddComponent<BoxCollider>();
        // At 2.1 wide it reaches 0.15 past the body on each side and 0.05 past the thorns of the
        // square kinds.
        area.Size = new Vector2(EDGE + 0.3f);
        area.IsTrigger = true;
        // A child with its own tag, because the boss's tag changes during the cycle while the
        // thorns stay a trap whenever they are out.
        var thorns = Child(o, "Thorns");
        thorns.Tag = Constants.TAG_TRAP;
        thorns.Layer = Constants.LAYER.ENEMY;
        // The thorns hug the body as drawn: a ring round the ball (a box's corners would prick a
        // hero who clears the ball), a square round the block.
        Collider thornBox;
        if (round)
        {
            var ring = thorns.AddComponent<CircleCollider>();
            // A radius of 1.0 against the body's 0.9.
            ring.Radius = (EDGE + THORNS) / 2;
            thornBox = ring;
        }
        else
        {
            var box = thorns.AddComponent<BoxCollider>();
            box.Size = new Vector2(EDGE + THORNS);
            thornBox = box;
        }
        thornBox.IsTrigger = true;
        // AngryBoss disables this collider as the boss falls asleep and enables it again shortly
        // after waking starts, so it has to be the thorns' collider and not the body's.
        boss.boxThorn = thornBox;
        boss.elements = [o.AddComponent<ElementEnemy>()];
        return boss;
    }

    private static void KeepBarUpright(AngryBoss boss)
    {
        // A boss without a bar needs nothing here.
        if (boss.healthBar is not { } bar) return;
        var keep = bar.GameObject.AddComponent<KeepUpright>();
        keep.target = boss.Transform;
        // Taken from the bar's place at building time, before the boss has turned, so it holds the
        // offset for an upright boss.
        keep.offset = bar.Transform.LocalPosition;
    }

    private readonly record struct Row(GameObject Holder, int Count, float Gap)
    {
        /// <summary>
        /// Centres the row on its holder: 6 spikes 2.2 apart run from -5.5 to 5.5, 7 spikes 2 apart
        /// from -6 to 6, and a single spike sits at 0.
        /// </summary>
        public float X(int i) => (i - (Count - 1) / 2f) * Gap;
    }

    // The row stays where the level put it while the boss moves.
    private static Row SpikeRow(GameObject o, LevelNode node, EnemyBase boss)
    {
        var holder = Child(o, "Spikes", node.Fields.Vector("spikeRow"));
        // The holder is a child of the boss and would travel with it if it were not listed here.
        // The assignment replaces the whole list, so a further fixed point has to be added in this
        // place.
        boss.fixedPoints = [holder.Transform];
        return new Row(holder, node.Fields.Int("spikeCount"), node.Fields.Float("spikeGap"));
    }

    private static GameObject FloorSpike(GameObject row, float x)
    {
        // Starts lowered, at the height BossAngry1 defines, so the row is down until the boss
        // raises it.
        var spike = Child(row, "Spike", new Vector2(x, BossAngry1.LOWERED_Y));
        spike.Tag = Constants.TAG_TRAP;
        var box = spike.AddComponent<BoxCollider>();
        box.Size = SPIKE;
        box.IsTrigger = true;
        // The picture is 0.1 larger than the trigger both ways, so a hero who just brushes its rim
        // is not hit.
        var sprite = Sprite(spike, "boss/spike", new Vector2(SPIKE.X + 0.1f, SPIKE.Y + 0.1f), Vector2.Zero, "Default");
        sprite.SortingOrder = -20;
        return spike;
    }

    private static ObjectFallBoss FallingSpike(GameObject row, float x)
    {
        var spike = Child(row, "FallSpike", new Vector2(x, 0));
        spike.Tag = Constants.TAG_TRAP;
        var rb = spike.AddComponent<Rigidbody>();
        // Kinematic, so that it hangs in the row and gravity does not pull it down as soon as the
        // level starts.
        rb.BodyType = RigidbodyType.Kinematic;
        rb.FreezeRotation = true;
        var box = spike.AddComponent<BoxCollider>();
        // Smaller than the 0.7 by 1.1 picture, by 0.1 on each side.
        box.Size = new Vector2(0.5f, 0.9f);
        box.IsTrigger = true;
        var look = Child(spike, "Look");
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Picture = "boss/fall_spike";
        sprite.Size = new Vector2(0.7f, 1.1f);
        sprite.SortingLayer = "Foreground";
        var fall = spike.AddComponent<ObjectFallBoss>();
        fall.box = box;
        fall.sprite = sprite;
        // The dust sits at -0.45, the lower edge of the 0.9 high trigger, where the spike meets
        // the ground; a change of the box's height has to be followed here.
        fall.smoke = BossParts.Dust(spike, -0.45f);
        return fall;
    }
}

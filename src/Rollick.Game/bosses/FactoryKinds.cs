/*
 * Defines the level kinds of the two rolling bosses and builds their objects from level nodes.
 * Register adds the hammer boss itself and calls RegisterLaserBoss for the other, so one call
 * covers both. Both builders start with Wheel, which creates the boss component and its physics,
 * and then attach their own attack pieces to it. Fields declares the node values that Wheel and
 * BossParts.Boss read back by name, so a renamed field must change in both places.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Mechanisms;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Bosses;

/// <summary>The factory bosses' level kinds: the rolling machine with its hammer row, and the one with its lasers.</summary>
public static partial class FactoryKinds
{
    public const string BOSS_FACTORY = "BossFactory";
    /// <summary>The wheel's radius: its centre rolls this high above the floor.</summary>
    public const float RADIUS = 1.1f;
    /// <summary>
    /// Width and height of a hammer's face; the collider has exactly this size, and the column's
    /// other offsets are worked out from it.
    /// </summary>
    public static readonly Vector2 COLUMN_FACE = new(1.7f, 1.1f);
    public const float COLUMN_SHAFT = 6f;

    private static TemplateField[] Fields(int health) =>
    [
        .. BossParts.Common(health),
        TemplateField.Float("speed", RollingMachineBoss.DEFAULT_SPEED, "rolling speed, units a second (and degrees of spin a physics step)", 1, 12),
        TemplateField.Float("movingTime", 4, "seconds of rolling between attacks", 1, 20),
    ];

    public static void Register(LevelKinds kinds)
    {
        kinds.Add(new LevelTemplate(BOSS_FACTORY, TemplateRole.Enemy, "the factory boss: a spiked wheel that rolls between the arena's walls, stops every 'movingTime' s, straightens and grins (only then can it be stomped), then attacks: a running bomb from alternate sides while above half health, then a row of seven hammer columns stamping in five fixed patterns while it hides past a wall. The node is its centre, 1.1 above the floor")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(RADIUS * 2),
            Stompable = true,
            SolverNote = "a boss: spiked while it rolls, stompable only while it grins before each attack",
            Fields = Fields(6),
        }, (o, node) =>
        {
            var boss = Wheel<BossFactory>(o, node, BossLooks.FACTORY);
            var group = Child(o, "GroupHammer");
            var columns = new BossHammerCollum[HammerPatterns.COLUMNS];
            // The array index is the column number the hammer patterns use, 0 to 6. No sideways
            // offset is given here, so the row is not yet spread out.
            for (var i = 0; i < columns.Length; i++) columns[i] = Column(group, i);
            boss.collums = columns;
            boss.groupHammer = group.Transform;
            // With a face 1.1 high this is 1.7 below the group's origin.
            boss.warningSize = Warning(group, new Vector2(0, -COLUMN_FACE.Y - 0.6f), "boss/alarm", new Vector2(3.2f, 1.1f));
            boss.fixedPoints = [group.Transform];
        });
        RegisterLaserBoss(kinds);
    }

    /// <summary>The rolling wheel: a kinematic circle tagged "Cactus" to start with, its figure on a spinning child.</summary>
    private static T Wheel<T>(GameObject o, LevelNode node, string look) where T : RollingMachineBoss, new()
    {
        o.Tag = Constants.TAG_CACTUS;
        var spin = Child(o, "Body");
        // The figure goes on the spinning child while the collider, health bar and explosion stay
        // on the root, so only the picture turns. The bar sits at 1.1 + 0.5 = 1.6 above the
        // centre, clear of the rim.
        var boss = BossParts.Boss<T>(o, node, look, RADIUS * 2, RADIUS + 0.5f, keepsHealth: false, storesHealth: true, spin);
        boss.posBody = o.Transform;
        boss.body = spin.Transform;
        boss.speed = node.Fields.Float("speed");
        boss.movingTime = node.Fields.Float("movingTime");
        var rb = o.AddComponent<Rigidbody>();
        // Kinematic, so gravity and collisions do not move the wheel; its motion has to come from
        // code.
        rb.BodyType = RigidbodyType.Kinematic;
        rb.FreezeRotation = true;
        boss.rb = rb;
        o.AddComponent<CircleCollider>().Radius = RADIUS;
        boss.elements = [o.AddComponent<ElementEnemy>()];
        return boss;
    }

    // A hammer column: its node is the bottom of its face, which is what stamps onto the floor.
    private static BossHammerCollum Column(GameObject group, int index)
    {
        var o = Child(group, "Collum" + index);
        o.Layer = Constants.LAYER.ENEMY;
        var rb = o.AddComponent<Rigidbody>();
        rb.BodyType = RigidbodyType.Kinematic;
        var face = o.AddComponent<BoxCollider>();
        face.Size = COLUMN_FACE;
        // Raising the box by half its height makes it span 0 to 1.1 above the node, which keeps
        // the node at the stamping edge.
        face.Offset = new Vector2(0, COLUMN_FACE.Y / 2);
        var column = o.AddComponent<BossHammerCollum>();
        column.face = face;
        // The shaft's centre is at 1.1 + 3 - 0.1 = 4, so it runs from 1 to 7 and overlaps the face
        // by 0.1, leaving no gap. It has no collider: only the face is solid.
        Sprite(Child(o, "Shaft", new Vector2(0, COLUMN_FACE.Y + COLUMN_SHAFT / 2 - 0.1f)), "boss/hammer_shaft", new Vector2(0.7f, COLUMN_SHAFT), Vector2.Zero, "Background").SortingOrder = 30;
        Sprite(Child(o, "Face", new Vector2(0, COLUMN_FACE.Y / 2)), "boss/hammer_face", COLUMN_FACE + new Vector2(0.15f), Vector2.Zero, "Foreground");
        return column;
    }

    /// <summary>A blinking warning sign, hidden until the boss shows it.</summary>
    internal static GameObject Warning(GameObject parent, Vector2 at, string picture, Vector2 size)
    {
        var warning = Child(parent, "Warning", at);
        var look = Child(warning, "Look");
        Sprite(look, picture, size, Vector2.Zero, "Effects");
        warning.AddComponent<WarningBlink>().look = look;
        // Hides the parent, and with it both the picture and the blink component; the caller gets
        // this parent and shows the whole sign by activating it.
        warning.SetActive(false);
        return warning;
    }
}

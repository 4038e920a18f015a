/*
 * Registers the templates of seven hazards with the level's kinds. Each entry pairs a
 * LevelTemplate (its size, notes and editable fields) with a builder that takes an object and its
 * LevelNode and dresses the object with colliders, shapes and the hazard's own component. Builders
 * read fields back by name, so a name in a Fields list and the matching string in its builder must
 * change together. Hazards that harm by tag carry a separate child for it, while the hammer, big
 * ice and wire get no harm tag here and leave the harm to their components.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Mechanisms;

/// <summary>Saws, hammers, iron balls, falling rocks and ice, and live wires.</summary>
public static class TrapKinds
{
    public const string SAW = "Saw";
    public const string HAMMER = "HammerCollum";
    public const string IRON_BALL = "IronBall";
    public const string OBJECT_FALL = "ObjectFall";
    public const string BIG_ICE = "BigIce";
    public const string WIRE = "Wire";
    public const string FALLING_ICE = "FallingIce";

    /// <summary>
    /// Shared by the hazards that let a level choose their harm; HarmTag reads the same "harm" key
    /// and compares with the same "kill" string, so the two members must agree.
    /// </summary>
    private static TemplateField Harm => TemplateField.Choice("harm", "hurt", "hurt: one health point and a knock-back; kill: at once", "hurt", "kill");

    /// <summary>
    /// Only the exact value "kill" gives the deadly tag; any other value falls back to the trap
    /// tag.
    /// </summary>
    private static string HarmTag(LevelNode node) => node.Fields.String("harm") == "kill" ? LevelVocabulary.TAG_DIE : LevelVocabulary.TAG_TRAP;

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(SAW, TemplateRole.Hazard, "a saw blade spinning in place or travelling its waypoints to and fro")
        {
            Size = new Vector2(1.4f, 1.4f),
            KeepsOutOfTerrain = false,
            SolverNote = "a saw is no hazard to the solver; the route proves the way past it",
            Fields =
            [
                TemplateField.Vectors("vtMove", [], "waypoints after the node's own, relative to it; none to spin in place"),
                TemplateField.Float("speed", 3, "units a second", 0, 20),
                TemplateField.Float("radius", 0.7f, "blade radius", 0.2f, 3),
                Harm,
            ],
        }, (o, node) =>
        {
            var radius = node.Fields.Float("radius");
            var harm = Child(o, "Blade");
            // The tag and the trigger sit on the blade child, which is also what the Saw gets as
            // bodySaw, so the harmful area goes wherever the blade goes.
            harm.Tag = HarmTag(node);
            var area = harm.AddComponent<CircleCollider>();
            // The trigger lies between the notches and the tips of the teeth: at radius 0.7 it is
            // 0.595, with notches at 0.546 and tips at 0.7, so a tip alone can overlap the hero
            // without touching him.
            area.Radius = radius * 0.85f;
            area.IsTrigger = true;
            // Points alternate tip and notch, so 24 points make 12 teeth. The count must stay
            // even, or the last and first points would both be tips and the outline would close
            // with a flat edge.
            var teeth = new Vector2[24];
            for (var i = 0; i < teeth.Length; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / teeth.Length);
                teeth[i] = new Vector2(cos, sin) * (i % 2 == 0 ? radius : radius * 0.78f);
            }
            Polygon(harm, teeth, Steel, 3);
            Disc(Child(harm, "Hub"), radius * 0.25f, Danger, "Default", 4);
            var saw = o.AddComponent<Saw>();
            saw.bodySaw = harm.Transform;
            saw.speed = node.Fields.Float("speed");
            var offsets = node.Fields.Vectors("vtMove");
            // Offsets are relative to the node, but the saw gets world positions with the node's
            // own place first: a node at (10, 5) with the offset (4, 0) gives (10, 5) and (14, 5).
            // With no offsets the list stays empty instead of holding the lone start point.
            saw.vtMove = offsets.Count == 0 ? [] : [node.WorldPosition, .. offsets.Select(v => node.WorldPosition + v)];
        })
        .Add(new LevelTemplate(HAMMER, TemplateRole.Hazard, "a column that slams down onto its target, rests a second, rises and slams again; it kills only in the last 2 units of its fall. The node is its top place")
        {
            Size = new Vector2(1.4f, 1.2f),
            KeepsOutOfTerrain = false,
            SolverNote = "a hammer's timing is not judged; the route proves it",
            Fields =
            [
                TemplateField.Float("drop", 3, "how far it falls to its target", 0.5f, 20) with { Positive = true },
                TemplateField.Float("speed", 3, "slam speed, units a second", 0.1f, 30),
                TemplateField.Float("contractingTime", 1.5f, "seconds to rise back", 0.1f, 10),
                TemplateField.Float("startTime", 0, "seconds before the first slam", 0, 30),
            ],
        }, (o, node) =>
        {
            o.Layer = LevelVocabulary.LAYER_LAND;
            var body = o.AddComponent<Rigidbody>();
            // Kinematic, so gravity and collisions do not push the column about; its motion is
            // left to HammerCollum, which gets this body.
            body.BodyType = RigidbodyType.Kinematic;
            var head = new Vector2(1.4f, 1.2f);
            o.AddComponent<BoxCollider>().Size = head;
            Shape(o, head, DarkSteel, "Default").SortingOrder = 2;
            // The band is 0.3 high and centred at -0.45, so it spans -0.6 to -0.3 and ends flush
            // with the underside of the 1.2 high head. Resizing the head means moving the band.
            var face = Shape(Child(o, "Face", new Vector2(0, -0.45f)), new Vector2(1.4f, 0.3f), Warning, "Default");
            face.SortingOrder = 3;
            ThemeTint.Mark(o, ThemeTint.Part.Accent, face);
            // Centred at 2.6 and 4 long, the shaft starts at 0.6, exactly the head's top edge, and
            // ends at 4.6 whatever the drop is.
            Shape(Child(o, "Shaft", new Vector2(0, 2.6f)), new Vector2(0.45f, 4f), Steel, "Background");
            var hammer = o.AddComponent<HammerCollum>();
            hammer.rb = body;
            hammer.speed = node.Fields.Float("speed");
            hammer.contractingTime = node.Fields.Float("contractingTime");
            hammer.startTime = node.Fields.Float("startTime");
            // Drop is a positive distance downwards, so it is subtracted: a node at height 8 with
            // drop 3 has its target at height 5.
            hammer.target = node.WorldPosition - new Vector2(0, node.Fields.Float("drop"));
        })
        .Add(new LevelTemplate(IRON_BALL, TemplateRole.Hazard, "a spiked iron ball on a chain from the node, circling it or swinging to and fro")
        {
            Size = new Vector2(1.2f, 1.2f),
            KeepsOutOfTerrain = false,
            SolverNote = "a swinging ball's timing is not judged; the route proves it",
            Fields =
            [
                TemplateField.Float("length", 3, "chain length", 0.5f, 10) with { Drawn = FieldDrawing.Reach },
                TemplateField.Float("speedChain", 1.5f, "swing, degrees a frame", 0, 10),
                TemplateField.Bool("isLimitedRange", true, "swings to and fro instead of circling"),
                TemplateField.Float("angleRangeLimit", 60, "swing reach each side, degrees", 1, 170) with { Drawn = FieldDrawing.Sweep },
                TemplateField.Bool("isSpinBall", true, "the ball spins too"),
                Harm,
            ],
        }, (o, node) =>
        {
            var length = node.Fields.Float("length");
            var iron = o.AddComponent<IronBall>();
            iron.speedChain = node.Fields.Float("speedChain");
            iron.isLimitedRange = node.Fields.Bool("isLimitedRange");
            iron.angleRangeLimit = node.Fields.Float("angleRangeLimit");
            iron.isSpinBall = node.Fields.Bool("isSpinBall");
            // Links hang every 0.4 and stop short of the ball: length 3 gives six, from 0.4 to
            // 2.4, as 2.8 is past the limit of 2.7. A length of 0.5 gives none.
            for (var d = 0.4f; d < length - 0.3f; d += 0.4f) Disc(Child(o, "Link", new Vector2(0, -d)), 0.1f, DarkSteel, "Default", 1);
            Disc(o, 0.2f, Steel, "Default", 2);
            // Links and ball are children of the pivot, placed straight below it, so turning the
            // pivot swings the whole chain as one.
            var ball = Child(o, "Ball", new Vector2(0, -length));
            ball.Tag = HarmTag(node);
            var area = ball.AddComponent<CircleCollider>();
            // Just wider than the 0.5 core and well inside the 0.75 spike tips, so the points of
            // the spikes reach past the harmful area.
            area.Radius = 0.55f;
            area.IsTrigger = true;
            var spikes = new Vector2[16];
            for (var i = 0; i < spikes.Length; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / spikes.Length);
                spikes[i] = new Vector2(cos, sin) * (i % 2 == 0 ? 0.75f : 0.5f);
            }
            Polygon(ball, spikes, DarkSteel, 3);
            Disc(Child(ball, "Core"), 0.5f, new Color(70, 72, 84), "Default", 4);
            iron.ironBall = ball.Transform;
        })
        .Add(new LevelTemplate(OBJECT_FALL, TemplateRole.Hazard, "a rock that drops when the hero comes within distance and hurts until it lands")
        {
            Size = new Vector2(1.2f, 1f),
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Float("distance", 4, "drops when the hero is nearer than this", 0.5f, 30) with { Drawn = FieldDrawing.Range },
                Harm,
            ],
        }, (o, node) =>
        {
            var body = o.AddComponent<Rigidbody>();
            // Starts kinematic so that gravity leaves the rock hanging; ObjectFall holds the body
            // and the distance it needs to let it go.
            body.BodyType = RigidbodyType.Kinematic;
            o.Layer = LevelVocabulary.LAYER_BOX;
            o.AddComponent<BoxCollider>().Size = new Vector2(1.1f, 0.9f);
            Polygon(o, [new(-0.6f, -0.45f), new(0.55f, -0.5f), new(0.6f, 0.2f), new(0.1f, 0.5f), new(-0.5f, 0.35f)], new Color(130, 120, 115), 2);
            var harm = Child(o, "Harm");
            harm.Tag = HarmTag(node);
            // The area spans -0.75 to -0.25 in height while the solid box ends at -0.45, so it
            // sticks out 0.3 below the rock and meets the hero before the solid underside does. It
            // reaches only 0.05 past each side, and the top is left harmless to stand on.
            var area = Area(harm, new Vector2(1.2f, 0.5f), new Vector2(0, -0.5f));
            var rock = o.AddComponent<ObjectFall>();
            rock.rb = body;
            rock.box = area;
            rock.distance = node.Fields.Float("distance");
        })
        .Add(new LevelTemplate(BIG_ICE, TemplateRole.Hazard, "a big block of ice that drops when the hero comes within activeRange across and crushes a grounded hero below it")
        {
            Size = new Vector2(2f, 2f),
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Float("activeRange", 2, "drops when the hero is nearer than this across", 0.5f, 20) with { Drawn = FieldDrawing.Range },
                TemplateField.Int("mass", 5, "its weight", 1, 50),
            ],
        }, (o, node) =>
        {
            var body = o.AddComponent<Rigidbody>();
            // Kinematic until released, as with the rock, but with no harm child: the block is
            // solid all over and BigIce decides about crushing.
            body.BodyType = RigidbodyType.Kinematic;
            o.Layer = LevelVocabulary.LAYER_BOX;
            o.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
            Shape(o, new Vector2(2f, 2f), IceBlue, "Default").SortingOrder = 2;
            Shape(Child(o, "Shine", new Vector2(-0.45f, 0.45f)), new Vector2(0.5f, 0.18f), Color.White, "Default").SortingOrder = 3;
            var ice = o.AddComponent<BigIce>();
            ice.rb = body;
            ice.activeRange = node.Fields.Float("activeRange");
            // The weight goes to the component and is not set on the body here.
            ice.mass = node.Fields.Int("mass");
        })
        .Add(new LevelTemplate(WIRE, TemplateRole.Hazard, "a live wire: each touch costs one health point, except for Chuck Bolt")
        {
            KeepsOutOfTerrain = false,
            Fields = [TemplateField.Vector("size", new Vector2(3, 0.3f), "width and height", 0.1f)],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            // The area must be on this same object, because Wire answers its trigger entries and
            // applies the damage itself.
            Area(o, size, Vector2.Zero);
            // The cable is drawn at most 0.14 thick, so at the default height of 0.3 the live area
            // reaches 0.08 above and below what is seen.
            Shape(o, new Vector2(size.X, MathF.Min(size.Y, 0.14f)), new Color(60, 60, 70), "Default").SortingOrder = 1;
            // Sparks start 0.3 in from the left end and repeat every 0.7: width 3 gives four, at
            // -1.2, -0.5, 0.2 and 0.9. A wire 0.3 wide or less gets none but is still live.
            for (var x = -size.X / 2 + 0.3f; x < size.X / 2; x += 0.7f)
                Polygon(Child(o, "Spark", new Vector2(x, 0)), [new(-0.1f, 0.2f), new(0.05f, 0.02f), new(-0.03f, -0.02f), new(0.1f, -0.2f), new(-0.05f, 0.05f), new(0.02f, 0.07f)], Warning, 2);
            o.AddComponent<Wire>();
        })
        .Add(new LevelTemplate(FALLING_ICE, TemplateRole.Hazard, "icicles from the ceiling at the node: while the hero is within range across, one hangs a second, falls, hurts what it hits and melts away, and the next follows")
        {
            Size = new Vector2(0.8f, 1.2f),
            KeepsOutOfTerrain = false,
            SolverNote = "falling icicles are timed; the route proves them",
            Fields =
            [
                TemplateField.Float("range", 3, "drops while the hero is nearer than this across", 0.5f, 20) with { Drawn = FieldDrawing.Range },
                TemplateField.Float("every", 2.5f, "seconds between icicles", 0.5f, 30),
            ],
        }, (o, node) =>
        {
            var dropper = o.AddComponent<IceDropper>();
            dropper.range = node.Fields.Float("range");
            dropper.every = node.Fields.Float("every");
            Shape(Child(o, "Crack", new Vector2(0, 0.7f)), new Vector2(1.2f, 0.2f), IceBlue, "Default");
            // The icicle is a child, so it can fall while the dropper and the crack stay at the
            // ceiling.
            dropper.ice = Icicle(Child(o, "Icicle"));
        });

    /// <summary>
    /// Builds the icicle and returns its component with the body, the drawn shape and the harm
    /// object already linked, ready for the dropper to hold.
    /// </summary>
    private static FallingIce Icicle(GameObject o)
    {
        var body = o.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        // Without this a knock could tip the icicle over as it falls, turning its point and its
        // harm area with it.
        body.FreezeRotation = true;
        o.Layer = LevelVocabulary.LAYER_BOX;
        o.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 1.1f);
        Vector2[] outline = [new(-0.35f, 0.55f), new(0.35f, 0.55f), new(0, -0.6f)];
        var ice = o.AddComponent<FallingIce>();
        ice.rb = body;
        ice.looks = [Polygon(o, outline, IceBlue, 3)];
        var harm = Child(o, "Harm");
        // Icicles have no harm field, so the tag is fixed to the trap one.
        harm.Tag = LevelVocabulary.TAG_TRAP;
        // Larger than the solid box on every side: 0.2 at the left and right, 0.25 below and 0.05
        // above, so whatever the icicle hits enters the harm area before the solid box stops it.
        Area(harm, new Vector2(0.9f, 1.4f), new Vector2(0, -0.1f));
        ice.harm = harm;
        return ice;
    }
}

/*
 * Registers four level mechanisms: a melting cloud, a turning plank, a rolling log and a wheel
 * with seats. Each registration pairs a LevelTemplate, which declares the fields and their
 * defaults, with a builder that receives the new object and its level node. A builder reads the
 * fields by name, adds colliders, bodies and drawn shapes, then hands the values to the component
 * that runs the mechanism. Nothing moves here: motion belongs to Cloud, Rotator, WoodCircle and
 * WheelBig.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Mechanisms;

/// <summary>Clouds that melt away, turning platforms, rolling logs and the big wheel.</summary>
public static class PlatformKinds
{
    public const string CLOUD = "Cloud";
    public const string ROTATOR = "Rotator";
    public const string WOOD_CIRCLE = "WoodCircle";
    public const string WHEEL_BIG = "WheelBig";

    /// <summary>
    /// The field names read in a builder must match those declared in its template, in spelling and
    /// in type, since only the string ties the two together.
    /// </summary>
    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(CLOUD, TemplateRole.Mechanism, "a cloud to stand on: once touched it melts away after timeOut seconds and comes back timeIn seconds later, for good")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            KeepsOutOfTerrain = false,
            Foothold = true,
            SolverNote = "a cloud holds the hero only timeOut seconds after he lands: the solver stands on it as on a ledge, the route proves the timing",
            Fields =
            [
                TemplateField.Float("timeOut", 1.5f, "seconds it holds after the first touch", 0.1f, 30),
                TemplateField.Float("timeIn", 2, "seconds it stays gone", 0.5f, 30),
                TemplateField.Vector("size", new Vector2(2.4f, 0.6f), "width and height of its top", 0.2f),
            ],
        }, (o, node) =>
        {
            // One size feeds both the collider and the slab drawn on the object, so what is seen
            // as the cloud's body is what can be stood on.
            var size = node.Fields.Vector("size");
            var box = o.AddComponent<BoxCollider>();
            box.Size = size;
            var cloud = o.AddComponent<Cloud>();
            cloud.box = box;
            cloud.timeOut = node.Fields.Float("timeOut");
            cloud.timeIn = node.Fields.Float("timeIn");
            // The slab is added first so that puffs[0] is the one to round; a corner radius of
            // half the height gives it fully round ends.
            var puffs = new List<ShapeRenderer> { Shape(o, size, Color.White, "Default") };
            puffs[0].CornerRadius = size.Y / 2;
            // Three puffs, at a third of the width left of centre, at the centre and a third to
            // the right: -0.8, 0 and 0.8 for a width of 2.4. The extra 0.01 keeps rounding in the
            // repeated addition from losing the last one. They are only drawn, and rise above the
            // collider: at height 0.6 their tops reach 0.54 over the centre, the collider's 0.3.
            for (var x = -size.X / 3; x <= size.X / 3 + 0.01f; x += size.X / 3)
                puffs.Add(Disc(Child(o, "Puff", new Vector2(x, size.Y * 0.35f)), size.Y * 0.55f, Color.White, "Default", -1));
            // Slab and puffs go over together, so the cloud and the theme tint both work on the
            // whole look and not on the slab alone.
            cloud.looks = [.. puffs];
            ThemeTint.Mark(o, ThemeTint.Part.Cloud, cloud.looks);
        })
        .Add(new LevelTemplate(ROTATOR, TemplateRole.Mechanism, "a plank turning about its middle at a steady rate; what stands on it is carried round")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            KeepsOutOfTerrain = false,
            SolverNote = "a turning plank is no foothold to the solver",
            Fields =
            [
                TemplateField.Float("rotateSpeed", 1.5f, "degrees a physics step", 0, 20),
                TemplateField.Choice("rotateDirection", "right", "right: clockwise", "left", "right"),
                TemplateField.Vector("size", new Vector2(4, 0.4f), "length and thickness", 0.1f),
            ],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            // Rotator looks for a kinematic body and, finding one, sets its angular velocity;
            // without it the plank would turn by its transform and not push what stands on it.
            o.AddComponent<Rigidbody>().BodyType = RigidbodyType.Kinematic;
            o.AddComponent<BoxCollider>().Size = size;
            var plank = Shape(o, size, Wood, "Default");
            plank.CornerRadius = size.Y / 2;
            ThemeTint.Mark(o, ThemeTint.Part.Plank, plank);
            Disc(Child(o, "Axle"), 0.18f, DarkSteel, "Default", 2);
            var r = o.AddComponent<Rotator>();
            // Degrees a physics step, not a second. Rotator divides by the step's length: 1.5
            // degrees with a step of 0.02 seconds is 75 degrees a second.
            r.rotateSpeed = node.Fields.Float("rotateSpeed");
            // Whatever is not "left" turns right, which Rotator makes a negative, clockwise step.
            r.rotateDirection = node.Fields.String("rotateDirection") == "left" ? Rotator.Direction.LEFT : Rotator.Direction.RIGHT;
        })
        .Add(new LevelTemplate(WOOD_CIRCLE, TemplateRole.Hazard, "a rolling log: it crushes the hero it hits at force units a second or faster")
        {
            Layer = LevelVocabulary.LAYER_BOX,
            Size = new Vector2(1.2f, 1.2f),
            Fields =
            [
                TemplateField.Float("force", 5, "speed at which a hit kills, units a second (bodies move at most 100)", 0.5f, WoodCircle.PHYSICS_TOP_SPEED) with { Positive = true },
                TemplateField.Float("radius", 0.6f, "the log's radius", 0.2f, 3),
            ],
        }, (o, node) =>
        {
            // The collider and all three discs are sized from this radius, so the rings at 0.6 and
            // the core at 0.2 of it keep their proportions on a log of another size.
            var radius = node.Fields.Float("radius");
            var body = o.AddComponent<Rigidbody>();
            body.Mass = 3;
            o.AddComponent<CircleCollider>().Radius = radius;
            Disc(o, radius, Wood, "Default", 1);
            Disc(Child(o, "Rings"), radius * 0.6f, new Color(214, 160, 96), "Default", 2);
            Disc(Child(o, "Core"), radius * 0.2f, new Color(140, 90, 45), "Default", 3);
            var log = o.AddComponent<WoodCircle>();
            // The log is given its body here, along with the speed at which a hit kills.
            log.rb = body;
            log.force = node.Fields.Float("force");
        })
        .Add(new LevelTemplate(WHEEL_BIG, TemplateRole.Mechanism, "a big wheel turning about the node with seats hung round its rim; the hero rides the seats")
        {
            Size = new Vector2(7, 7),
            KeepsOutOfTerrain = false,
            SolverNote = "its seats are no footholds to the solver; the route proves a ride on them",
            Fields =
            [
                TemplateField.Float("radius", 3, "from the hub to a seat's hanger", 1, 10),
                TemplateField.Int("seats", 4, "seats round the rim", 1, 8),
                TemplateField.Float("speed", 0.5f, "degrees a physics step (negative: clockwise)", -5, 5),
                TemplateField.Choice("typeRot", "normal", "random: turns round every timerRandom seconds", "normal", "random"),
                TemplateField.Float("timerRandom", 5, "seconds between turns (random)", 0.5f, 60),
            ],
        }, (o, node) =>
        {
            var wheel = o.AddComponent<WheelBig>();
            // Set before the rim, spokes and seats are made, because the code below reads the
            // radius back from the wheel.
            wheel.radius = node.Fields.Float("radius");
            wheel.speed = node.Fields.Float("speed");
            // The interval is passed on for a normal wheel as well, though the field is described
            // as serving the random one.
            wheel.typeRot = node.Fields.String("typeRot") == "random" ? WheelBig.TypeRot.RANDOM : WheelBig.TypeRot.NORMAL;
            wheel.timerRandom = node.Fields.Float("timerRandom");
            var rim = Child(o, "Wheel");
            // The fill is fully transparent, so only the outline shows and the spokes can be seen
            // through the ring.
            var ring = Disc(rim, wheel.radius, new Color(0, 0, 0, 0), "Background", 1);
            ring.Outline = DarkSteel;
            ring.OutlineWidth = 0.15f;
            Disc(Child(rim, "Hub"), 0.35f, Steel, "Background", 3);
            var count = node.Fields.Int("seats");
            for (var i = 0; i < count; i++)
            {
                // Spokes are children of the rim and turn with it. They are spread evenly, at 0,
                // 90, 180 and 270 degrees for four seats; 360f keeps the division in floating
                // point. The bar is centred at half the radius, so it reaches from hub to rim.
                var spoke = Child(rim, "Spoke");
                spoke.Transform.LocalRotation = 360f * i / count;
                Shape(Child(spoke, "Bar", new Vector2(wheel.radius / 2, 0)), new Vector2(wheel.radius, 0.12f), DarkSteel, "Background").SortingOrder = 2;
            }
            wheel.wheel = rim.Transform;
            wheel.seats = new Rigidbody[count];
            for (var i = 0; i < count; i++)
            {
                // Seats are children of the wheel's object and not of the rim, so the rim's
                // turning does not tilt them. Each has its own kinematic body, kept in wheel.seats
                // under the same index as its spoke.
                var seat = Child(o, "Seat");
                seat.Layer = LevelVocabulary.LAYER_LAND;
                seat.Tag = LevelVocabulary.TAG_LAND;
                var body = seat.AddComponent<Rigidbody>();
                body.BodyType = RigidbodyType.Kinematic;
                seat.AddComponent<BoxCollider>().Size = new Vector2(1.6f, 0.3f);
                var board = Shape(seat, new Vector2(1.6f, 0.3f), Warning, "Default");
                board.CornerRadius = 0.12f;
                ThemeTint.Mark(seat, ThemeTint.Part.Accent, board);
                wheel.seats[i] = body;
                // Places the seat for a wheel at angle 0, matching the rim, which has not been
                // turned yet.
                seat.Transform.LocalPosition = wheel.SeatOffset(i, 0);
            }
        });
}

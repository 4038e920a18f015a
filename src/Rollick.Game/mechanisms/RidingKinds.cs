/*
 * Registers the four kinds of ground that carry or slide the hero: shuttling platform, elevator,
 * conveyor and ice. Each template declares its fields, and the builder beside it turns a level
 * node into colliders, shapes and a configured component. The platform and the elevator share
 * Slab, which gives them a kinematic body and a strip for crates; the conveyor and the ice have no
 * body of their own and act through a GroundSurface. Stops given relative to the node are turned
 * into level coordinates here, before the components get them.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Mechanisms;

/// <summary>The ground the hero rides or slides on: moving platforms, the elevator, conveyor belts and slippery ice.</summary>
public static class RidingKinds
{
    public const string MOVE_OBJECT = "MoveObject";
    /// <summary>
    /// Also the one kind that a lever's elevator field in SwitchKinds accepts as its target.
    /// </summary>
    public const string ELEVATOR = "Elevator";
    public const string CONVEYOR = "Conveyor";
    public const string SLIPPY_ICE = "SlippyIce";

    /// <summary>
    /// Fills for the shapes below; the ice alone has an alpha under 255, so a little of what lies
    /// behind it shows through.
    /// </summary>
    private static readonly Color wood = new(176, 120, 64);
    private static readonly Color metal = new(150, 160, 175);
    private static readonly Color belt = new(70, 72, 84);
    private static readonly Color ice = new(190, 235, 255, 235);

    /// <summary>
    /// Keeps the field's name, meaning and least value of 0.1 the same for the four templates,
    /// whose builders all read it as "size"; only the default differs.
    /// </summary>
    private static TemplateField SizeField(Vector2 size) => TemplateField.Vector("size", size, "width and height of the top the hero stands on", 0.1f);

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(MOVE_OBJECT, TemplateRole.Mechanism, "a platform that shuttles to and fro along its waypoints while the hero is near; the hero and crates ride it. The node is its first stop")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Vectors("vtMove", null, "the stops after the node's own, relative to the node, visited in ping-pong order"),
                TemplateField.Float("speed", 2, "units a second", 0, 20) with { Positive = true },
                TemplateField.Float("distance", 10, "moves only while the hero is less than this far across", 10, 200) with { Drawn = FieldDrawing.Range },
                SizeField(new Vector2(3, 0.5f)),
            ],
        }, (o, node) =>
        {
            // The slab comes first: it adds the body, collider and riders' strip that make the
            // object a platform, and the rest is its look and its route.
            var size = node.Fields.Vector("size");
            Slab(o, size, wood);
            // A wooden raft: the grain inside the outline.
            var grain = Sprite(Child(o, "Grain"), WOOD_GRAIN, size - new Vector2(0.1f), Vector2.Zero, "Default", SpriteDrawMode.Tiled, new Vector2(WOOD_TILE));
            // Draws the grain over the slab. It is 0.1 smaller each way, 2.9 by 0.4 on a 3 by 0.5
            // platform, which leaves a border of 0.05 all round.
            grain.SortingOrder = 1;
            var mover = o.AddComponent<MoveObject>();
            mover.speed = node.Fields.Float("speed");
            mover.distance = node.Fields.Float("distance");
            // Level coordinates, so the route stays put while the platform moves. The node's own
            // place comes first, so the array has at least one stop even when the level lists
            // none.
            mover.vtMove = Stops(node, node.Fields.Vectors("vtMove"));
        })
        .Add(new LevelTemplate(ELEVATOR, TemplateRole.Mechanism, "a lift between its upper stop (the node) and a lower one; a lever sends it down or up, and the hero rides it")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Vector("end", null, "the lower stop, relative to the node") with { Drawn = FieldDrawing.Place },
                TemplateField.Float("speed", 6, "units a second", 0, 20) with { Positive = true },
                SizeField(new Vector2(2.5f, 0.5f)),
            ],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            Slab(o, size, metal);
            // Rivets along the lift's plate.
            for (var x = -size.X / 2 + 0.3f; x < size.X / 2 - 0.2f; x += 0.6f)
            {
                // Rivets start 0.3 from the left end and follow every 0.6 while more than 0.2 from
                // the right end: on a plate 2.5 wide at -0.95, -0.35, 0.25 and 0.85. A plate
                // narrower than 0.5 gets none.
                var rivet = Shape(Child(o, "Rivet", new Vector2(x, 0)), new Vector2(0.12f), TerrainStyles.INK, "Default");
                rivet.Kind = ShapeKind.Circle;
                rivet.Radius = 0.06f;
                rivet.SortingOrder = 1;
            }
            var lift = o.AddComponent<Elevator>();
            lift.speed = node.Fields.Float("speed");
            // Both stops are fixed in level coordinates, since the lift's own position changes as
            // it runs. The node is the upper stop, so a lower one has a negative Y: a node at (4,
            // 9) with end (0, -6) gives (4, 3).
            lift.start = node.WorldPosition;
            lift.end = node.WorldPosition + node.Fields.Vector("end");
            // The cable up to its pulley wheel.
            var cable = Child(o, "Cable", new Vector2(0, 2.5f)).AddComponent<ShapeRenderer>();
            // Five units long and centred 2.5 above the lift, so it runs from the lift's middle to
            // the wheel's centre at 5. Change one of these numbers and the others must follow.
            cable.Kind = ShapeKind.RoundedRect;
            cable.CornerRadius = 0;
            cable.Size = new Vector2(0.08f, 5f);
            cable.Color = TerrainStyles.INK;
            cable.SortingLayer = "Background";
            var wheel = Child(o, "Wheel", new Vector2(0, 5f));
            var disc = Shape(wheel, new Vector2(0.8f), metal, "Background");
            disc.Kind = ShapeKind.Circle;
            // Half of the 0.8 given as the shape's size, so the circle fills it.
            disc.Radius = 0.4f;
            // Only the transform is passed on, for the lift to work the wheel.
            lift.wheel = wheel.Transform;
        })
        .Add(new LevelTemplate(CONVEYOR, TemplateRole.Mechanism, "a conveyor belt: its surface carries a standing hero along, and nudges crates")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            Fields =
            [
                TemplateField.Choice("direction", "right", "which way the top runs", "left", "right"),
                TemplateField.Float("rollSpeed", 4, "speed of the belt's top, units a second", 0, 20) with { Positive = true },
                TemplateField.Float("sliderSpeed", 0.2f, "added to a crate's speed each physics step", 0, 5),
                SizeField(new Vector2(4, 0.6f)),
            ],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            o.AddComponent<BoxCollider>().Size = size;
            Shape(o, size, belt, "Default").CornerRadius = size.Y / 2;
            o.AddComponent<GroundSurface>();
            var conveyor = o.AddComponent<Conveyor>();
            // Whatever is not "left" runs right; the crate strip and the chevrons below take their
            // side from this value, so it must be set before them.
            conveyor.direction = node.Fields.String("direction") == "left" ? Conveyor.Direction.LEFT : Conveyor.Direction.RIGHT;
            conveyor.rollSpeed = node.Fields.Float("rollSpeed");
            // A strip on top where crates are nudged along.
            Area(o, new Vector2(size.X, 0.3f), new Vector2(0, size.Y / 2 + 0.15f));
            // The slider has no direction of its own, so the sign carries it: 0.2 on a belt
            // running left becomes -0.2. The belt itself takes an unsigned rollSpeed beside its
            // direction.
            o.AddComponent<ConveyorSlider>().sliderSpeed = (conveyor.direction == Conveyor.Direction.RIGHT ? 1 : -1) * node.Fields.Float("sliderSpeed");
            // Chevrons pointing the way the top runs, rolled along and wrapped every metre.
            var stripes = Child(o, "Stripes");
            var sign = conveyor.direction == Conveyor.Direction.RIGHT ? 1 : -1;
            // One chevron a unit, the first 0.5 from the left end: -1.5, -0.5, 0.5 and 1.5 on a
            // belt 4 wide.
            for (var x = -size.X / 2 + 0.5f; x < size.X / 2 - 0.4f; x += 1f)
            {
                var chevron = Child(stripes, "Chevron", new Vector2(x, 0)).AddComponent<ShapeRenderer>();
                chevron.Kind = ShapeKind.Polygon;
                var h = size.Y * 0.25f;
                // The tip lies at 0.2 on the side the belt runs to, and the sign mirrors all three
                // points for a left belt. With h a quarter of the belt's height, the chevron takes
                // up half of it.
                chevron.Points = [new Vector2(-0.15f * sign, h), new Vector2(0.2f * sign, 0), new Vector2(-0.15f * sign, -h)];
                chevron.Color = new Color(250, 200, 60);
                chevron.SortingOrder = 1;
            }
            conveyor.stripes = stripes.Transform;
            // Equal to the spacing of the chevrons, so a wrap brings each to where its neighbour
            // was and the roll looks endless. Change both together.
            conveyor.xBound = 1f;
        })
        .Add(new LevelTemplate(SLIPPY_ICE, TemplateRole.Mechanism, "a slab of slippery ice: the hero slides on when he lets go and drifts along it; the ice princess does not")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            Fields =
            [
                TemplateField.Float("sliderSpeed", 0.2f, "added to the standing hero's speed each physics step", -5, 5),
                SizeField(new Vector2(4, 0.5f)),
            ],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            o.AddComponent<BoxCollider>().Size = size;
            Shape(o, size, ice, "Default").CornerRadius = 0.15f;
            // SlippyIce fetches this surface when it is created and writes grip and push to it;
            // without one its step returns at once and the slab is ordinary ground.
            o.AddComponent<GroundSurface>();
            // May be negative, which makes the hero drift the other way; it becomes the surface's
            // push on each physics step.
            o.AddComponent<SlippyIce>().sliderSpeed = node.Fields.Float("sliderSpeed");
        });

    // A solid slab on a kinematic body, the hero's ground while he stands on it.
    private static void Slab(GameObject o, Vector2 size, Color color)
    {
        // Kinematic, so the slab is moved by the velocity it is given and not by gravity or the
        // weight of what lands on it.
        var body = o.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        o.AddComponent<BoxCollider>().Size = size;
        Shape(o, size, color, "Default").CornerRadius = 0.15f;
        // The strip along the top where crates are seen riding.
        Area(o, new Vector2(size.X, 0.4f), new Vector2(0, size.Y / 2 + 0.2f));
        // Collects crates from the strip just made. That strip is 0.4 high with its lower edge on
        // the slab's top: on a slab 0.5 high it spans 0.25 to 0.65 above the centre.
        o.AddComponent<PlatformRiders>();
    }

    // The node's own place first, then the file's stops, all in level coordinates.
    private static Vector2[] Stops(LevelNode node, IReadOnlyList<Vector2> offsets)
    {
        // One place more than there are offsets, for the node itself.
        var stops = new Vector2[offsets.Count + 1];
        stops[0] = node.WorldPosition;
        // Offsets count from the node and not from the stop before: a node at (10, 2) with offsets
        // (3, 0) and (3, 4) gives (10, 2), (13, 2) and (13, 6).
        for (var i = 0; i < offsets.Count; i++) stops[i + 1] = node.WorldPosition + offsets[i];
        return stops;
    }
}

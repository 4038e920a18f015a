/*
 * Registers a group of level object kinds, each as a catalogue template paired with a builder that
 * turns a level node into a working object. The template declares the editable fields and their
 * limits; the builder reads the same fields by name, so the two must agree on spelling and type.
 * Builders put together areas, colliders, shapes and child objects, then hand the references to a
 * component that does the work during play. Cracks and HelpBubble hold the longer pieces of
 * building for melting ice and friend bubbles.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Mechanisms;

/// <summary>Springs, melting and breaking ice, friend bubbles, portals, chains, hidden areas and praise spots.</summary>
public static class ObjectKinds
{
    /// <summary>
    /// These strings are the names the kinds are registered under, so changing one renames the
    /// kind. PORTAL also limits what a portal's partner field may link to.
    /// </summary>
    public const string SPRINGS = "Springs";
    public const string ICE = "Ice";
    public const string ICE_BLOCK = "IceBlock";
    public const string OBJECT_BIT = "ObjectBit";
    public const string HELP_BALL = "HelpBall";
    public const string PORTAL = "Portal";
    public const string CHAIN = "Chain";
    public const string MAP_HIDE = "MapHide";
    public const string FX_AMAZING = "FxAmazingGame";

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(SPRINGS, TemplateRole.Mechanism, "a spring: the hero or a crate landing on it is thrown towards its head (up, turned by the node's rotation). The node is the floor under it")
        {
            Size = new Vector2(1.2f, 0.8f),
            // The throw is a force for one physics step on a body of mass 1, its head 1 above it.
            LaunchField = "force",
            LaunchScale = Engine.Timing.FrameTime.FIXED_STEP,
            Fields = [TemplateField.Int("force", 660, "throw strength (per unit from spring to head)", 50, 3000)],
        }, (o, node) =>
        {
            // Spans 0.45 to 0.75 above the node. The pad's top lies at 0.12 + 0.45 + 0.08 = 0.65,
            // so the area reaches 0.1 above it and meets a body as it lands.
            Area(o, new Vector2(1f, 0.3f), new Vector2(0, 0.6f));
            Shape(Child(o, "Base", new Vector2(0, 0.08f)), new Vector2(1.2f, 0.16f), DarkSteel, "Default");
            var coil = Child(o, "Coil", new Vector2(0, 0.12f));
            // The turns sit at 0.1, 0.22 and 0.34 inside the coil. Like the pad, they are its
            // children, so moving or scaling the coil's transform carries them all.
            for (var i = 0; i < 3; i++) Shape(Child(coil, "Turn", new Vector2(0, 0.1f + 0.12f * i)), new Vector2(0.8f, 0.08f), Steel, "Default").SortingOrder = 1;
            Shape(Child(coil, "Pad", new Vector2(0, 0.45f)), new Vector2(1.1f, 0.16f), Danger, "Default").SortingOrder = 2;
            var spring = o.AddComponent<Springs>();
            spring.force = node.Fields.Int("force");
            spring.coil = coil.Transform;
            // Being a child, the head turns with the node and so sets the throw's direction. Its
            // distance of 1 also counts: the force is per unit from spring to head, and the
            // template's LaunchScale assumes that 1, so moving the head means revising the scale.
            spring.posHead = Child(o, "Head", new Vector2(0, 1)).Transform;
        })
        .Add(new LevelTemplate(ICE, TemplateRole.Mechanism, "a block of ice that melts under the hero's feet: cracks at a third and two thirds of timeMelting seconds of standing, gone at the end")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            SolverNote = "melting ice is judged solid; it holds the hero only timeMelting seconds",
            Fields =
            [
                TemplateField.Float("timeMelting", 3, "seconds of standing until it is gone", 0.3f, 60) with { Positive = true },
                TemplateField.Vector("size", new Vector2(2, 1), "width and height", 0.2f),
            ],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            o.AddComponent<BoxCollider>().Size = size;
            Shape(o, size, IceBlue, "Default").SortingOrder = 1;
            // The standing area straddles the top face. For a 2 by 1 block it is 1.9 wide and
            // spans 0.45 to 0.75, with the face at 0.5; the 0.05 left free at each end keeps it
            // from reaching past the block's sides.
            Area(o, new Vector2(size.X - 0.1f, 0.3f), new Vector2(0, size.Y / 2 + 0.1f));
            var ice = o.AddComponent<Ice>();
            ice.block = o;
            ice.timeMelting = node.Fields.Float("timeMelting");
            // Two separate sets for the two stages of melting, the second denser: two cracks, then
            // five.
            ice.sprite1 = Cracks(o, size, 2);
            ice.sprite2 = Cracks(o, size, 5);
        })
        .Add(new LevelTemplate(ICE_BLOCK, TemplateRole.Body, "a loose block of ice, a crate that shatters where it meets an ObjectBit (set the level's breakIce)")
        {
            Layer = LevelVocabulary.LAYER_BOX,
            Tag = Foundation.Constants.TAG_BROKEN,
            Size = new Vector2(1, 1),
        }, (o, _) =>
        {
            var body = o.AddComponent<Rigidbody>();
            body.Mass = 1;
            // Left solid on purpose: ObjectBit ignores trigger colliders, and it looks for the
            // Broken tag that the template gives this object. Losing either would stop the block
            // from shattering.
            o.AddComponent<BoxCollider>().Size = Vector2.One;
            Shape(o, Vector2.One, IceBlue, "Default").SortingOrder = 1;
            Shape(Child(o, "Shine", new Vector2(-0.2f, 0.25f)), new Vector2(0.3f, 0.1f), Color.White, "Default").SortingOrder = 2;
        })
        .Add(new LevelTemplate(OBJECT_BIT, TemplateRole.Trigger, "where ice breaks: an ice block entering it shatters into pieces")
        {
            Fields = [TemplateField.Vector("size", new Vector2(2, 1), "width and height", 0.2f)],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            Area(o, size, Vector2.Zero);
            // One tooth per half unit, starting a quarter in from the left edge: a width of 2
            // gives teeth at -0.75, -0.25, 0.25 and 0.75, each 0.44 wide. At a width of 0.25 or
            // less no tooth is drawn, but the area is still there.
            for (var x = -size.X / 2 + 0.25f; x < size.X / 2; x += 0.5f)
                Polygon(Child(o, "Tooth", new Vector2(x, -size.Y / 2)), [new(-0.22f, 0), new(0.22f, 0), new(0, 0.4f)], Steel, 1);
            o.AddComponent<ObjectBit>();
        })
        .Add(new LevelTemplate(HELP_BALL, TemplateRole.Mechanism, "a bubble holding a friend: the hero landing on it bounces off and it bursts, freeing the friend")
        {
            Size = new Vector2(1.8f, 1.8f),
            Stompable = true,
            KeepsOutOfTerrain = false,
            Fields = [TemplateField.Choice("character", nameof(State.ResourceDetail.CharacterMeow), "the friend inside, by its enum name", LevelTemplateCatalog.TryableCharacters())],
        }, (o, node) => HelpBubble(o, State.CharacterInfo.SkinOf(Enum.Parse<State.ResourceDetail>(node.Fields.String("character")))))
        .Add(new LevelTemplate(PORTAL, TemplateRole.Mechanism, "one of a pair of portals: the hero or a crate entering it comes out of its partner, moving as it went in")
        {
            Size = new Vector2(1.4f, 2f),
            KeepsOutOfTerrain = false,
            Teleports = true,
            Fields = [TemplateField.Link("portal", "its partner", [PORTAL], required: true)],
        }, (o, node) =>
        {
            // Smaller than the ring by 0.2 at each side and 0.1 at top and bottom, so a body has
            // to go a little way in before it touches the area.
            Area(o, new Vector2(0.8f, 1.8f), Vector2.Zero);
            var ring = Shape(o, new Vector2(1.2f, 2f), new Color(150, 90, 230, 120), "Default");
            // Half the width, which rounds the ends into half circles; the glow does the same with
            // 0.35 of 0.7.
            ring.CornerRadius = 0.6f;
            ring.Outline = new Color(110, 40, 200);
            ring.OutlineWidth = 0.14f;
            Shape(Child(o, "Glow"), new Vector2(0.7f, 1.5f), new Color(230, 200, 255, 170), "Default").CornerRadius = 0.35f;
            // The partner is handed over by name, not as an object, and a null reference is stored
            // as an empty string.
            o.AddComponent<Portal>().partnerName = node.Fields.Ref("portal") ?? "";
        })
        .Add(new LevelTemplate(CHAIN, TemplateRole.Mechanism, "a hanging chain or plank bridge from the node to the right, hinged piece to piece")
        {
            Size = new Vector2(0.5f, 0.5f),
            KeepsOutOfTerrain = false,
            SolverNote = "a bridge is no foothold to the solver; it judges the ground below",
            Fields =
            [
                TemplateField.Int("totalLink", 6, "pieces after the first", 1, 40),
                TemplateField.Bool("hasWood", true, "planks between the links (a bridge)"),
            ],
        }, (o, node) =>
        {
            var post = Child(o, "Note1");
            Shape(Child(post, "Post", new Vector2(-0.3f, -0.6f)), new Vector2(0.3f, 1.4f), Wood, "Default");
            // Placed half a link's width to the right, so that the link's left end, not its
            // middle, meets the node.
            var first = ChainPieces.Link(o, new Vector2(ChainPieces.LINK_WIDTH / 2, 0));
            // Starts at the same spot as the first post; nothing here works out where the chain
            // ends.
            var end = Child(o, "Note2");
            Shape(Child(end, "Post", new Vector2(0.1f, -0.6f)), new Vector2(0.3f, 1.4f), Wood, "Default");
            var chain = o.AddComponent<Chain>();
            chain.link = first;
            chain.note1 = post.Transform;
            chain.note2 = end.Transform;
            // Counts the pieces after the first, so 6 stands for seven pieces in all.
            chain.totalLink = node.Fields.Int("totalLink");
            chain.hasWood = node.Fields.Bool("hasWood");
            // With planks both fields hold the same object; without them this one is null.
            chain.chainWood = chain.hasWood ? first : null;
        })
        .Add(new LevelTemplate(MAP_HIDE, TemplateRole.Decor, "a cover over a hidden area that fades away while the hero is inside it")
        {
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Vector("size", new Vector2(6, 4), "the area's width and height", 0.5f),
                TemplateField.Bool("arrow", true, "a hint arrow over it until the first visit"),
            ],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            var cover = o.AddComponent<ShapeRenderer>();
            cover.Kind = ShapeKind.RoundedRect;
            cover.Size = size;
            cover.CornerRadius = 0.4f;
            // Fully opaque, so MapHide reads an alpha of 1 and its first fade runs the whole way.
            cover.Color = new Color(70, 60, 55);
            cover.SortingLayer = "Foreground";
            cover.SortingOrder = 5;
            var hide = o.AddComponent<MapHide>();
            hide.coverShape = cover;
            // The bounds are fixed in world coordinates, since MapHide compares them with the
            // hero's world position. A node at (10, 5) with size (6, 4) gives (7, 3) to (13, 7).
            // They follow neither a later move nor a rotation of the object.
            hide.min = node.WorldPosition - size / 2;
            hide.max = node.WorldPosition + size / 2;
            if (node.Fields.Bool("arrow"))
            {
                // The arrow points down with its tip 0.3 above the cover's top edge. When the
                // field is off, hide.arrow stays null, which MapHide allows for.
                var arrow = Child(o, "Arrow", new Vector2(0, size.Y / 2 + 0.6f));
                ThemeTint.Mark(arrow, ThemeTint.Part.Accent, Polygon(arrow, [new(-0.35f, 0.3f), new(0.35f, 0.3f), new(0, -0.3f)], Warning, 6, "Foreground"));
                hide.arrow = arrow;
            }
        })
        .Add(new LevelTemplate(FX_AMAZING, TemplateRole.Trigger, "a spot that earns a praise banner the first time the hero reaches it")
        {
            Fields = [TemplateField.Vector("size", new Vector2(2, 2), "width and height", 0.2f)],
        }, (o, node) =>
        {
            Area(o, node.Fields.Vector("size"), Vector2.Zero);
            o.AddComponent<FxAmazingGame>();
        });

    // A few dark cracks across the block, shown as it melts.
    private static GameObject Cracks(GameObject o, Vector2 size, int count)
    {
        var cracks = Child(o, "Cracks");
        for (var i = 0; i < count; i++)
        {
            // Centres each crack in its own equal slice of the width: for width 2 and two cracks,
            // x is -0.5 and 0.5.
            var x = -size.X / 2 + size.X * (i + 0.5f) / count;
            var crack = Shape(Child(cracks, "Crack", new Vector2(x, 0)), new Vector2(0.06f, size.Y * 0.7f), new Color(90, 150, 190), "Default");
            crack.Transform.LocalRotation = i % 2 == 0 ? 20 : -25;
            crack.SortingOrder = 2;
        }
        // The parent is returned so that a whole set can be shown or hidden through one object.
        return cracks;
    }

    private static void HelpBubble(GameObject o, string character)
    {
        // Covers 0.6 to 1.0 above the centre, while the glass ends at 0.85, so only a touch near
        // the top counts as a landing.
        Area(o, new Vector2(1.4f, 0.4f), new Vector2(0, 0.8f));
        var helper = o.AddComponent<HelpBall>();
        var friend = Child(o, "Friend");
        var body = friend.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the friend out of the bubble; the trigger box keeps
        // it from blocking other bodies.
        body.BodyType = RigidbodyType.Kinematic;
        var box = friend.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.9f, 0.9f);
        box.IsTrigger = true;
        var anim = friend.AddComponent<SkeletonAnimation>();
        anim.Initialize(character, State.CharacterInfo.ANIM_IDLE);
        friend.Transform.LocalScale = new Vector2(0.8f);
        helper.friend = body;
        helper.anim = anim;
        var pieces = new List<Rigidbody>();
        for (var i = 0; i < 6; i++)
        {
            var piece = Child(o, "Shell");
            // All six pieces share the bubble's centre as their pivot. The collider and arc are
            // offset upwards, so turning each piece by another 60 degrees spreads them into a
            // ring, with angles from 0 to 300.
            piece.Transform.LocalRotation = 60 * i;
            var pb = piece.AddComponent<Rigidbody>();
            pb.BodyType = RigidbodyType.Kinematic;
            var c = piece.AddComponent<BoxCollider>();
            c.Size = new Vector2(0.3f, 0.3f);
            c.Offset = new Vector2(0, 0.8f);
            c.IsTrigger = true;
            var arc = Shape(Child(piece, "Arc", new Vector2(0, 0.82f)), new Vector2(0.85f, 0.14f), new Color(170, 225, 255, 200), "Default");
            arc.SortingOrder = 4;
            pieces.Add(pb);
        }
        helper.rb = [.. pieces];
        var glass = Disc(o, 0.85f, new Color(200, 235, 255, 70), "Default", 3);
        glass.Outline = Color.Transparent;
    }
}

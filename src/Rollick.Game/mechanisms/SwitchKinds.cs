/*
 * Registers the two switches a level can hold: a floor button for lasers and a lever for a lift.
 * Their builders assemble the parts and pass on what they act on by name, as written in the level,
 * so no reference to a laser or lift is taken here. Button and Hearing build the pieces that can
 * be shared: a pressable cap with its trigger area, and a sound controller limited to the hero's
 * hearing distance.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Ui;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Mechanisms;

/// <summary>Laser buttons (in linked on/off pairs) and the lift lever.</summary>
public static class SwitchKinds
{
    public const string LASER_TAP = "LaserTapRemote";
    public const string AXIS_REMOTE = "AxisRemote";

    /// <summary>How near the hero must be to hear a switch.</summary>
    public const float HEARING = 10f;

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(LASER_TAP, TemplateRole.Mechanism, "a laser button: anything landing on it switches its lasers on or off; a linked on/off pair works as a toggle. The node is the floor under it")
        {
            Size = new Vector2(1.2f, 0.4f),
            Fields =
            [
                TemplateField.Choice("type", "off", "what pressing it does to its lasers", "on", "off"),
                TemplateField.References("targetLaser", "the lasers and laser balls it switches", required: true, LaserKinds.LASER, LaserKinds.LASER_BALL),
                TemplateField.Link("linkedTap", "its partner of the other type, raised when this one is pressed", [LASER_TAP], endsDifferIn: "type"),
            ],
        }, (o, node) =>
        {
            var button = o.AddComponent<LaserTapRemote>();
            // Whatever is not "on" makes an off button; the cap's colour below follows this value,
            // so it is set first.
            button.type = node.Fields.String("type") == "on" ? LaserTapRemote.RemoteType.ON : LaserTapRemote.RemoteType.OFF;
            button.targetNames = [.. node.Fields.Refs("targetLaser")];
            // The link is optional, and an empty name stands for a button without a partner.
            button.linkedName = node.Fields.Ref("linkedTap") ?? "";
            button.cap = Button(o, button.type == LaserTapRemote.RemoteType.ON ? new Color(80, 200, 90) : Danger);
            button.soundController = Hearing(o);
        })
        .Add(new LevelTemplate(AXIS_REMOTE, TemplateRole.Mechanism, "a lever the hero pushes over: thrown right it sends its lift down, thrown left up. The node is the floor under it")
        {
            Size = new Vector2(0.6f, 1.6f),
            Fields = [TemplateField.Reference("elevator", "the lift it drives", required: true) with { Targets = [RidingKinds.ELEVATOR] }],
        }, (o, node) =>
        {
            // The foot is drawn only and has no collider, so it does not get in the way of the
            // hero or the lever.
            Shape(Child(o, "Base", new Vector2(0, 0.12f)), new Vector2(0.9f, 0.24f), DarkSteel, "Default").SortingOrder = 2;
            // The lever is a child with a body of its own, so it can swing while the node's object
            // stays still. Its origin is the foot of the stick, 0.2 above the floor.
            var lever = Child(o, "Lever", new Vector2(0, 0.2f));
            lever.Layer = LevelVocabulary.LAYER_BOX;
            var body = lever.AddComponent<Rigidbody>();
            body.Mass = 0.5f;
            // It stays where it is pushed, like a lever that clicks into place.
            body.GravityScale = 0;
            // Damps the swing, so a push dies away and does not keep the lever turning.
            body.AngularDrag = 4;
            var stick = lever.AddComponent<BoxCollider>();
            stick.Size = new Vector2(0.18f, 1.3f);
            // Half the stick's length of 1.3, so the collider starts at the lever's origin and
            // reaches up from it; the drawn stick uses the same offset and the knob sits at the
            // end, at 1.3.
            stick.Offset = new Vector2(0, 0.65f);
            Shape(Child(lever, "Stick", new Vector2(0, 0.65f)), new Vector2(0.16f, 1.3f), Steel, "Default").SortingOrder = 1;
            Disc(Child(lever, "Knob", new Vector2(0, 1.3f)), 0.18f, Danger, "Default", 3);
            var hinge = lever.AddComponent<HingeJoint>();
            // Keeps the lever within 45 degrees to either side of upright, so it cannot fall flat;
            // the limits count only with UseLimits on.
            hinge.SetLimits(-45, 45);
            hinge.UseLimits = true;
            var axis = o.AddComponent<AxisRemote>();
            axis.elevatorName = node.Fields.Ref("elevator") ?? "";
            // The component sits on the node's object, not on the lever, so it needs the transform
            // that tilts.
            axis.lever = lever.Transform;
            axis.soundController = Hearing(o);
        });

    /// <summary>A floor button's base and its cap, which sinks when pressed; the area above it is the press.</summary>
    internal static Transform Button(GameObject o, Color color)
    {
        // Reaches from the floor to 0.5, while the cap's top is at 0.31, so a body resting on the
        // floor or on the cap's level is within it. Base and cap are shapes without colliders.
        Area(o, new Vector2(1f, 0.5f), new Vector2(0, 0.25f));
        Shape(Child(o, "Base", new Vector2(0, 0.06f)), new Vector2(1.3f, 0.12f), DarkSteel, "Default");
        var cap = Child(o, "Cap", new Vector2(0, 0.2f));
        Shape(cap, new Vector2(0.9f, 0.22f), color, "Default").CornerRadius = 0.08f;
        // The cap is returned so that the caller's component can move it apart from the base,
        // which stays.
        return cap.Transform;
    }

    /// <summary>
    /// Adds a new controller on each call, so call it once for an object and keep what it returns.
    /// </summary>
    internal static GamePlayObjectSoundController Hearing(GameObject o)
    {
        var sound = o.AddComponent<GamePlayObjectSoundController>();
        sound.distance = HEARING;
        return sound;
    }
}

/*
 * Registers two level templates, each a description of its editable fields paired with a builder
 * that turns a placed node into components. The builders read fields by the same names the
 * descriptions declare, so a renamed field must change in both. A button refers to its doors by
 * name, and the OpenDoor and TapRemote components do the work in play.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Mechanisms;

/// <summary>Sliding doors and the floor buttons that hold them open.</summary>
public static class DoorKinds
{
    public const string OPEN_DOOR = "OpenDoor";
    public const string TAP_REMOTE = "TapRemote";

    /// <summary>
    /// Returns what the last Add returns, so both registrations form one chained expression.
    /// </summary>
    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(OPEN_DOOR, TemplateRole.Mechanism, "a sliding door, a solid block that a button moves to its open place and back")
        {
            Layer = LevelVocabulary.LAYER_LAND,
            Tag = LevelVocabulary.TAG_LAND,
            KeepsOutOfTerrain = false,
            BlocksUntilOpened = true,
            Fields =
            [
                TemplateField.Vector("open", new Vector2(0, 3), "where it slides to, relative to the node") with { Drawn = FieldDrawing.Place },
                TemplateField.Float("speed", 2, "units a second", 0, 20) with { Positive = true },
                TemplateField.Vector("size", new Vector2(0.8f, 3), "width and height", 0.1f),
            ],
        }, (o, node) =>
        {
            // One size serves both collider and drawn slab, so what is seen is what blocks.
            var size = node.Fields.Vector("size");
            o.AddComponent<BoxCollider>().Size = size;
            Shape(o, size, new Color(120, 130, 150), "Default").CornerRadius = 0.1f;
            var band = Shape(Child(o, "Band"), new Vector2(size.X, 0.25f), new Color(250, 200, 60), "Default");
            band.SortingOrder = 1;
            ThemeTint.Mark(o, ThemeTint.Part.Accent, band);
            var door = o.AddComponent<OpenDoor>();
            door.speed = node.Fields.Float("speed");
            // The field is an offset but the door is given a world position: a node at (10, 2)
            // with the default open of (0, 3) slides to (10, 5).
            door.posEnd = node.WorldPosition + node.Fields.Vector("open");
        })
        .Add(new LevelTemplate(TAP_REMOTE, TemplateRole.Mechanism, "a floor button: while anything stands on it the doors it names stay open (for good with oncePush). The node is the floor under it")
        {
            Size = new Vector2(1.2f, 0.4f),
            Fields =
            [
                TemplateField.References("openDoors", "the doors it opens", required: true, OPEN_DOOR),
                TemplateField.Bool("oncePush", false, "stays down, and the doors open, once pressed"),
            ],
        }, (o, node) =>
        {
            var cap = SwitchKinds.Button(o, new Color(220, 50, 50));
            var button = o.AddComponent<TapRemote>();
            button.oncePush = node.Fields.Bool("oncePush");
            // Only the names are passed on, as a new collection, so building a button does not
            // need its doors to exist yet.
            button.doorNames = [.. node.Fields.Refs("openDoors")];
            // The cap made by SwitchKinds.Button is handed over so that the component has the
            // button's moving part to work with.
            button.cap = cap;
            button.soundController = SwitchKinds.Hearing(o);
        });
}

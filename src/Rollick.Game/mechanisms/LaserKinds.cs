/*
 * Enters two laser hazards in the level catalogue, each as a template paired with a callback that
 * builds it. The template declares the editable fields with their defaults and limits; the
 * callback reads those fields from the level node, copies them into a component on the object it
 * is given, and assembles the child objects that component works with. Nothing here moves or
 * kills: the components do that while the level runs, relying on the references, array order and
 * child order set up here.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Mechanisms;

/// <summary>Laser emitters and the four-beam laser ball.</summary>
public static class LaserKinds
{
    public const string LASER = "LaserThing";
    public const string LASER_BALL = "LaserBall";

    /// <summary>The catalogue's words for <see cref="LaserThing.LaserType"/>, in its order (the boss type is made by bosses only).</summary>
    public static readonly string[] Types = ["sweep", "random", "fixed", "timer"];

    /// <summary>
    /// The callbacks fetch fields by the same strings the templates declare, and the compiler does
    /// not compare them, so rename a field in both places.
    /// </summary>
    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(LASER, TemplateRole.Hazard, "a laser emitter: its beam kills the hero at a touch. It points down, turned by the node's rotation; it sweeps to and fro, sweeps with random pauses, stands fixed or blinks on a timer")
        {
            Size = new Vector2(0.9f, 0.6f),
            Fields =
            [
                TemplateField.Choice("type", "sweep", "sweep: to and fro with pauses at the ends; random: pauses at random; fixed: always on; timer: on and off", Types),
                TemplateField.Float("sweep", 65, "how far each side of its facing the beam turns, degrees", 0, 180) with { Drawn = FieldDrawing.Sweep },
                TemplateField.Float("speed", 10, "turn speed, degrees a second", 0, 360),
                TemplateField.Float("disLaser", 10, "beam length", 0.5f, 40) with { Drawn = FieldDrawing.Reach },
                TemplateField.Float("activateTime", 5, "timer: seconds on; random: mean sweep between pauses", 0.1f, 60),
                TemplateField.Float("waitingTime", 2, "seconds of each pause (timer: seconds off)", 0, 60),
            ],
        }, (o, node) =>
        {
            var laser = o.AddComponent<LaserThing>();
            // The word's place in Types is cast straight to the enum: "fixed" is at index 2 and
            // becomes the value 2.
            laser.laserType = (LaserThing.LaserType)Array.IndexOf(Types, node.Fields.String("type"));
            // One field sets both limits, so the sweep is even about the facing: 65 gives 65 and
            // -65.
            laser.rightMaxAngle = node.Fields.Float("sweep");
            laser.leftMaxAngle = -laser.rightMaxAngle;
            laser.speed = node.Fields.Float("speed");
            laser.disLaser = node.Fields.Float("disLaser");
            laser._activateTime = node.Fields.Float("activateTime");
            laser._waitingTime = node.Fields.Float("waitingTime");
            var pivot = Child(o, "RotatePoint");
            Emitter(pivot);
            laser.rotatePoint = pivot.Transform;
            // Being a child of the pivot, the start point is carried round as the pivot turns; the
            // mount hangs from the root and stays put.
            laser.laserStart = Child(pivot, "LaserStart", new Vector2(0, -0.45f)).Transform;
            laser.beamLine = BeamLine(o);
            laser.hitEffectCreate = Spark(o);
            // The mount it hangs from.
            Shape(Child(o, "Mount", new Vector2(0, 0.35f)), new Vector2(0.5f, 0.2f), DarkSteel, "Default").SortingOrder = 2;
        })
        .Add(new LevelTemplate(LASER_BALL, TemplateRole.Hazard, "a spinning ball with four beams at right angles; each kills the hero at a touch. In random mode the spin turns round now and then")
        {
            Size = new Vector2(1.2f, 1.2f),
            Fields =
            [
                TemplateField.Choice("mode", "normal", "normal: spins one way; random: turns round at random", "normal", "random"),
                TemplateField.Float("rotateSpeed", 1.5f, "spin, degrees a physics step", 0, 20),
                TemplateField.Choice("rotateDirection", "right", "right: clockwise", "left", "right"),
                TemplateField.Float("randomTime", 7, "random: longest run before turning round, seconds", 2, 60),
                TemplateField.Float("disLaser", 10, "beam length", 0.5f, 40) with { Drawn = FieldDrawing.Reach },
            ],
        }, (o, node) =>
        {
            // Must be on the object before LaserBall looks for it: OnCreated there finds the
            // Rotator with GetComponent, then flips, stops and restarts it.
            var rotator = o.AddComponent<Rotator>();
            rotator.rotateSpeed = node.Fields.Float("rotateSpeed");
            rotator.rotateDirection = node.Fields.String("rotateDirection") == "left" ? Rotator.Direction.LEFT : Rotator.Direction.RIGHT;
            var ball = o.AddComponent<LaserBall>();
            ball.mode = node.Fields.String("mode") == "random" ? LaserBall.Mode.RANDOM : LaserBall.Mode.NORMAL;
            // The upper end of each wait, not its fixed length: Flip draws from two seconds below
            // it, so 7 gives 5 to 7 seconds. At the minimum of 2 the draw starts at 0, and Flip
            // raises it to at least 0.1.
            ball._randomTime = node.Fields.Float("randomTime");
            ball.disLaser = node.Fields.Float("disLaser");
            // The four origins come first among the children: a beam's spark is picked by its origin's place.
            var origins = Child(o, "Origins");
            string[] names = ["Top", "Right", "Bottom", "Left"];
            // The three arrays share one index per beam. LaserBall casts only as many beams as
            // both origins and lines have, and shows or hides lines and sparks in pairs by index.
            ball.origins = new Engine.Core.Transform[4];
            ball.lines = new Engine.Drawing.LineRenderer[4];
            ball.particles = new Engine.Core.GameObject[4];
            for (var i = 0; i < 4; i++)
            {
                var (sin, cos) = MathF.SinCos(-MathF.PI / 2 * i);
                // Under their own parent the origins have sibling indexes 0 to 3, equal to i, so
                // each beam finds particles[i]. Another child placed among them would shift the
                // sparks.
                var origin = Child(origins, names[i], new Vector2(sin, cos) * 0.62f);
                // LaserBall casts along the origin's up axis, so this turn aims the beam, not the
                // offset: 0, -90, -180 and -270 degrees keep the four at right angles.
                origin.Transform.LocalRotation = -90 * i;
                ball.origins[i] = origin.Transform;
                ball.lines[i] = BeamLine(Child(o, names[i] + "Line"));
                ball.particles[i] = Spark(o);
                Disc(Child(o, names[i] + "Lens", new Vector2(sin, cos) * 0.5f), 0.13f, Danger, "Default", 5);
            }
            Disc(o, 0.55f, DarkSteel, "Default", 3);
            Disc(Child(o, "Hub"), 0.3f, Steel, "Default", 4);
        });
}

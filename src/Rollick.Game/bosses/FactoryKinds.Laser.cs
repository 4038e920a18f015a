/*
 * Registers the laser boss's level kind and builds its object tree when a level places one. Wheel
 * makes the rolling body and sets the shared fields first; the builder then hangs two groups on
 * the same root, the gun with its beam and the traps with the alarm, the mark and the stars. Each
 * piece is handed to the boss component, which uses them during the fight.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Mechanisms;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Bosses;

public static partial class FactoryKinds
{
    public const string BOSS_FACTORY2 = "BossFactory2";

    private static void RegisterLaserBoss(LevelKinds kinds) => kinds.Add(new LevelTemplate(BOSS_FACTORY2, TemplateRole.Enemy, "the laser factory boss: a spiked wheel that rolls between the arena's walls, stops every 'movingTime' s stunned (only then can it be stomped), then attacks: a laser gun slid out and fired along the floor towards the hero while above half health, then ten ceiling lasers fired in fixed patterns, each marked before it fires. The node is its centre, 1.1 above the floor")
    {
        Layer = LevelVocabulary.LAYER_ENEMY,
        Size = new Vector2(RADIUS * 2),
        Stompable = true,
        SolverNote = "a boss: spiked while it rolls, stompable only while stunned before each attack",
        Fields = Fields(6),
    }, (o, node) =>
    {
        var boss = Wheel<BossFactory2>(o, node, BossLooks.FACTORY2);
        boss.laser = Gun(o);
        var traps = Child(o, "Traps");
        boss.traps = traps.Transform;
        boss.warningSize = Warning(traps, new Vector2(0, 3.4f), "boss/alarm", new Vector2(3.2f, 1.1f));
        var zone = Child(traps, "WarningZone");
        Sprite(zone, "boss/laser_mark", new Vector2(0.9f, 1.1f), Vector2.Zero, "Effects");
        zone.SetActive(false);
        boss.warningZone = zone;
        var stun = Child(traps, "Stun");
        Sprite(stun, "boss/stun_stars", new Vector2(1.8f, 0.8f), Vector2.Zero, "Effects");
        boss.stunAnim = stun;
        // The ceiling row, its marks and the stars stay where the boss puts them, not on the rolling wheel.
        boss.fixedPoints = [traps.Transform];
    });

    // The gun under the wheel's axle: it slides out sideways, fires, slides back.
    private static LaserBoss Gun(GameObject o)
    {
        // The holder hangs on the root, not on the wheel's spinning Body child, so the gun and its
        // beam do not turn with the figure.
        var holder = Child(o, "Laser");
        var line = BeamLine(holder, 0.4f);
        var gun = Child(holder, "Gun");
        Sprite(gun, "boss/laser_gun", new Vector2(1.3f, 0.6f), Vector2.Zero, "Foreground");
        var laser = holder.AddComponent<LaserBoss>();
        laser.beamLine = line;
        laser.body = gun.Transform;
        // A child of the gun, so the point travels with it as it slides; -0.65 is half the gun's
        // 1.3 width, which puts it on the picture's left edge.
        laser.startPoint = Child(gun, "StartPoint", new Vector2(-0.65f, 0)).Transform;
        laser.effectPoint = Spark(holder);
        return laser;
    }
}

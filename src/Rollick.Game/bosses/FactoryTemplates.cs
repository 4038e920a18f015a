using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Mechanisms;
using static Rollick.Game.Gameplay.LevelBuilder;
using static Rollick.Game.Mechanisms.MechanismLooks;

namespace Rollick.Game.Bosses;

/// <summary>What the laser factory boss makes during its fight: its ceiling lasers.</summary>
public static class FactoryTemplates
{
    public const string CEILING_LASER = "Boss/CeilingLaser";

    public static void Register(Engine.Runtime runtime)
    {
        if (!runtime.Assets.HasTemplate(CEILING_LASER)) runtime.Assets.RegisterTemplate(CEILING_LASER, CeilingLaser);
    }

    // A fixed emitter pointing straight down that fires only when the boss calls it.
    private static GameObject CeilingLaser()
    {
        var o = new GameObject("LaserThing");
        var laser = o.AddComponent<LaserThing>();
        laser.laserType = LaserThing.LaserType.BOSS;
        var pivot = Child(o, "RotatePoint");
        Emitter(pivot);
        laser.rotatePoint = pivot.Transform;
        laser.laserStart = Child(pivot, "LaserStart", new Vector2(0, -0.45f)).Transform;
        laser.beamLine = BeamLine(o, 0.22f);
        laser.beamLine.Enabled = false;
        laser.hitEffectCreate = Spark(o);
        Shape(Child(o, "Mount", new Vector2(0, 0.35f)), new Vector2(0.5f, 0.2f), DarkSteel, "Default").SortingOrder = 2;
        return o;
    }
}

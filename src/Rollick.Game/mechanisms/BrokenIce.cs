using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A set of ice fragments (the pooled "Fx/Broken"): <see cref="Broken"/> throws each fragment by
/// its force in <see cref="vt"/>; they fall through everything and are gone 3 s later, so each
/// shattering takes a fresh set from the pool.
/// </summary>
public sealed class BrokenIce : Component
{
    public const float LIFETIME = 3f;

    public List<Rigidbody> rbs = new();
    public Vector2[] vt = [];

    public void Broken()
    {
        for (var i = 0; i < rbs.Count; i++)
        {
            var piece = rbs[i];
            foreach (var c in piece.GameObject.GetComponentsInChildren<Collider>()) c.Enabled = false;
            piece.BodyType = RigidbodyType.Dynamic;
            if (i < vt.Length) piece.AddForceAtPosition(vt[i], piece.Position);
        }
        StartRoutine(Helper.StartAction(() =>
        {
            foreach (var piece in rbs) piece.GameObject.Destroy();
            rbs.Clear();
        }, LIFETIME));
    }

    /// <summary>Adds six shards in a ring, each thrown outwards and up.</summary>
    public static BrokenIce AddTo(GameObject o)
    {
        var ice = o.AddComponent<BrokenIce>();
        ice.vt = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 6);
            var shard = Child(o, "Shard", new Vector2(cos, sin) * 0.25f);
            shard.Transform.LocalRotation = 60 * i;
            MechanismLooks.Polygon(shard, [new Vector2(-0.18f, -0.12f), new Vector2(0.2f, -0.05f), new Vector2(0.02f, 0.2f)], MechanismLooks.IceBlue, 9, "Foreground");
            var body = shard.AddComponent<Rigidbody>();
            body.BodyType = RigidbodyType.Kinematic;
            body.Mass = 0.2f;
            ice.rbs.Add(body);
            ice.vt[i] = new Vector2(cos * 90, 60 + MathF.Abs(sin) * 90);
        }
        return ice;
    }
}

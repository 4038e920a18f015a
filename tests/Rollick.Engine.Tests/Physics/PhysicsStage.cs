using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

/// <summary>A headless runtime with helpers for building small physics scenes in its active scene.</summary>
internal sealed class PhysicsStage : IDisposable
{
    public const int GROUND_LAYER = 10;
    public const int BALL_LAYER = 8;

    public TestRuntime Test { get; } = new();
    public Runtime Runtime => Test.Runtime;
    public PhysicsWorld World => Runtime.Scenes.Active.Physics;

    /// <summary>A static box whose top face is at y = 0.</summary>
    public GameObject Ground(float width = 20, int layer = GROUND_LAYER)
    {
        var o = Runtime.CreateObject("Ground");
        o.Layer = layer;
        o.Transform.Position = new Vector2(0, -0.5f);
        o.AddComponent(new BoxCollider { Size = new Vector2(width, 1) });
        return o;
    }

    public GameObject Ball(Vector2 at, float radius = 0.5f, int layer = BALL_LAYER, string name = "Ball")
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        o.AddComponent<Rigidbody>();
        o.AddComponent(new CircleCollider { Radius = radius });
        return o;
    }

    public GameObject Box(Vector2 at, Vector2 size, int layer = 0, bool trigger = false, string name = "Box")
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have run.</summary>
    public void Steps(int steps)
    {
        var target = Runtime.Time.FixedStepCount + steps;
        while (Runtime.Time.FixedStepCount < target) Test.Step();
    }

    public void Dispose() => Test.Dispose();
}

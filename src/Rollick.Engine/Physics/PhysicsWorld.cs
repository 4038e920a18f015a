using Rollick.Engine.Scenes;

namespace Rollick.Engine.Physics;

/// <summary>The physics world of one scene. Stepped only by the runtime's fixed-step loop.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Advances the simulation by one fixed step; contact events are queued, not delivered.</summary>
    internal void Step(float dt)
    {
    }

    /// <summary>Delivers the trigger and contact callbacks collected in the last step.</summary>
    internal void DeliverCallbacks()
    {
    }

    public void Dispose()
    {
    }
}

using nkast.Aether.Physics2D.Dynamics;

namespace Rollick.Engine.Physics;

// Joints wait in a list until both their bodies are in the world; a body leaving takes its
// joints out of the engine and puts them back on the waiting list.
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsJoint> joints = new();
    private readonly List<PhysicsJoint> pendingJoints = new();
    private Body? ground;

    internal void AddJoint(PhysicsJoint j)
    {
        if (j.pending) return;
        j.pending = true;
        pendingJoints.Add(j);
    }

    internal void RemoveJoint(PhysicsJoint j)
    {
        if (j.joint is not null)
        {
            world.Remove(j.joint);
            j.joint = null;
            joints.Remove(j);
        }
        if (j.pending)
        {
            j.pending = false;
            pendingJoints.Remove(j);
        }
    }

    internal void RemakeJoint(PhysicsJoint j)
    {
        if (j.joint is not null)
        {
            world.Remove(j.joint);
            j.joint = null;
            joints.Remove(j);
        }
        AddJoint(j);
    }

    private void DropJointsOf(Body body)
    {
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            var j = joints[i];
            if (j.joint!.BodyA != body && j.joint.BodyB != body) continue;
            RemakeJoint(j);
        }
    }

    // Joints whose bodies are not there yet stay on the list and are tried again next step.
    private void FlushJoints()
    {
        for (var i = pendingJoints.Count - 1; i >= 0; i--)
        {
            var j = pendingJoints[i];
            if (!j.IsActiveAndEnabled || j.world != this)
            {
                j.pending = false;
                pendingJoints.RemoveAt(i);
                continue;
            }
            if (!j.TryResolve(out var own, out var anchor, out var otherAnchor)) continue;
            var other = j.ConnectedBody?.body ?? (ground ??= world.CreateBody(default, 0, BodyType.Static));
            try
            {
                var made = j.Create(own.body!, other, anchor, otherAnchor);
                made.CollideConnected = j.EnableCollision;
                world.Add(made);
                j.joint = made;
                joints.Add(j);
            }
            catch (Exception e)
            {
                Scene.Runtime.ReportError($"making the joint {j}", e);
            }
            j.pending = false;
            pendingJoints.RemoveAt(i);
        }
    }
}

using Rollick.Engine.Core;

namespace Rollick.Engine.Scenes;

// The per-frame passes over a scene's live components. Iteration runs over the count taken at the
// start of a pass: a component that goes live during the pass waits for its Start next time, and
// one that goes dead is skipped and swept out at the end of the frame.
public sealed partial class Scene
{
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var pending = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in pending)
        {
            c.startQueued = false;
            if (c.started) continue;
            if (!c.Live)
            {
                // Went dead before its first frame: it is queued again when it comes back to life.
                continue;
            }
            c.started = true;
            Runtime.Invoke(c, Hook.Start);
        }
    }

    internal void RunPass(Hook hook)
    {
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var c = members[i];
            if (!c.Live || !c.started || c.destroyed || !c.ReceivesFrameHooks) continue;
            Runtime.Invoke(c, hook);
        }
    }

    internal void BroadcastPause(bool paused)
    {
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var c = members[i];
            if (c.Live && !c.destroyed) Runtime.InvokePause(c, paused);
        }
    }

    internal void SweepMembers()
    {
        if (!membersDirty) return;
        membersDirty = false;
        members.RemoveAll(static c =>
        {
            if (c.Live) return false;
            c.inMembers = false;
            return true;
        });
    }

    /// <summary>The first live component of type T, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in members)
            if (c.Live && c is T t) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        foreach (var c in members)
            if (c.Live && c is T t) into.Add(t);
    }

    /// <summary>Finds an object by name anywhere in the tree, or by a slash path from a root.</summary>
    public GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in roots)
                if (r.Name == rootName && (includeInactive || r.ActiveInHierarchy))
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && (includeInactive || t.GameObject.ActiveInHierarchy)) return t.GameObject;
                }
            return null;
        }
        foreach (var r in roots)
        {
            var found = FindByName(r, nameOrPath, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject o, string name, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return null;
        if (o.Name == name && !o.IsDestroyed) return o;
        foreach (var child in o.Transform.ChildList)
        {
            var found = FindByName(child.GameObject, name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }
}

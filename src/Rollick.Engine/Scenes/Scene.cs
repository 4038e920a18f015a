using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Scenes;

/// <summary>
/// One tree of objects with its physics world. A scene being loaded in the background holds its
/// objects without running any hook; activation brings them all in at once. The runtime also keeps
/// a persistent scene for objects that survive loads.
/// </summary>
public sealed partial class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> members = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> pendingDestroyObjects = new();
    private readonly List<Component> pendingDestroyComponents = new();
    private readonly Stack<List<Component>> scratch = new();
    private PhysicsWorld? physics;
    private bool membersDirty;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }
    public string Name { get; }

    /// <summary>The registered build index, or -1 for the persistent scene and development scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>True from activation until unload; hooks run only for objects of loaded scenes.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<GameObject> Roots => roots;

    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);
    internal bool HasPhysics => physics is not null;

    /// <summary>Creates an object at this scene's root (active, so its hooks run at once in a loaded scene).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var o = new GameObject(name);
        Add(o, parent);
        return o;
    }

    /// <summary>Places a detached object (and its tree) in this scene, under a parent or at the root.</summary>
    public GameObject Add(GameObject o, Transform? parent = null, bool keepWorld = false)
    {
        if (o.Scene is not null && o.Scene != this && parent is null)
            throw new InvalidOperationException($"'{o.Name}' already belongs to scene '{o.Scene.Name}'");
        if (parent is not null)
        {
            if (parent.GameObject.Scene != this) throw new InvalidOperationException($"parent '{parent.GameObject.Name}' is not in scene '{Name}'");
            o.Transform.SetParent(parent, keepWorld);
            return o;
        }
        if (o.Scene == this) return o;
        roots.Add(o);
        o.SetSceneRecursive(this);
        o.RefreshHierarchy();
        return o;
    }

    /// <summary>Moves a root object of another loaded scene here without disabling it: its hooks carry on uninterrupted.</summary>
    internal void TransferRoot(GameObject o, Scene from)
    {
        from.RemoveRoot(o);
        roots.Add(o);
        var list = Rent();
        Collect(o, list);
        foreach (var c in list)
        {
            if (c.inMembers)
            {
                from.members.Remove(c);
                members.Add(c);
            }
            if (from.pendingStart.Remove(c)) pendingStart.Add(c);
        }
        Return(list);
        o.MoveToScene(this);
    }

    internal void Activate()
    {
        IsLoaded = true;
        var list = Rent();
        foreach (var r in roots) Collect(r, list);
        BringIn(list);
        Return(list);
    }

    /// <summary>Unload: every object is disabled and destroyed now, with its routines.</summary>
    internal void Unload()
    {
        foreach (var r in roots.ToArray()) r.Destroy();
        FlushDestroyed();
        IsLoaded = false;
        physics?.Dispose();
        physics = null;
        // An unloaded scene runs no further sweep: drop what it still lists, so that a stray
        // reference to one of its objects keeps that object alive and not the whole scene.
        foreach (var c in members) c.inMembers = false;
        members.Clear();
        pendingStart.Clear();
        roots.Clear();
        scratch.Clear();
    }

    internal void AddRoot(GameObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(GameObject o) => roots.Remove(o);
    internal int RootIndex(GameObject o) => roots.IndexOf(o);

    internal void MoveRoot(GameObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    internal void ComponentAdded(Component c, bool activate = true)
    {
        if (c is Drawing.IRenderable && !c.destroyed) Drawing.RenderRegistry.For(Runtime).Reserve(c);
        if (activate && IsLoaded && c.GameObject.ActiveInHierarchy && !c.destroyed)
        {
            if (!c.created) Create(c);
            c.GameObject.Scene?.RefreshLive(c);
        }
    }

    internal void ComponentRemoved(Component c)
    {
        if (c.Live) SetLive(c, false);
        if (c.renderRoom) Drawing.RenderRegistry.For(Runtime).Release(c);
        membersDirty = true;
    }

    /// <summary>Recomputes the live state of every component of a subtree after an activity change.</summary>
    internal void RefreshTree(GameObject root)
    {
        if (!IsLoaded) return;
        var list = Rent();
        Collect(root, list);
        BringIn(list);
        Return(list);
    }

    /// <summary>Creates first (so every component of the tree exists for its siblings), then enables.</summary>
    private void BringIn(List<Component> list)
    {
        foreach (var c in list)
            if (!c.created && !c.destroyed && c.GameObject.ActiveInHierarchy && c.GameObject.Scene == this) Create(c);
        // A created hook may have moved its object to the persistent scene; it comes alive there.
        foreach (var c in list) c.GameObject.Scene?.RefreshLive(c);
    }

    internal void RefreshLive(Component c)
    {
        if (c.GameObject.Scene != this) return;
        var should = c.ShouldBeLive;
        if (should && !c.created)
        {
            Create(c);
            // The created hook may have moved the object to the persistent scene.
            if (c.GameObject.Scene != this)
            {
                c.GameObject.Scene?.RefreshLive(c);
                return;
            }
        }
        if (should != c.Live) SetLive(c, should);
    }

    private void Create(Component c)
    {
        c.created = true;
        Runtime.Invoke(c, Hook.Created);
    }

    private void SetLive(Component c, bool live)
    {
        c.Live = live;
        if (live)
        {
            if (!c.inMembers) { c.inMembers = true; members.Add(c); }
            if (c is Drawing.IRenderable drawn) Drawing.RenderRegistry.For(Runtime).Add(drawn, c);
            Runtime.Invoke(c, Hook.Enable);
            if (!c.started && !c.startQueued && c.ReceivesFrameHooks)
            {
                c.startQueued = true;
                pendingStart.Add(c);
            }
        }
        else
        {
            c.StopAllRoutines();
            membersDirty = true;
            if (c is Drawing.IRenderable) Drawing.RenderRegistry.For(Runtime).Remove(c);
            Runtime.Invoke(c, Hook.Disable);
        }
    }

    internal void MarkForDestroy(GameObject o)
    {
        if (o.IsDestroyed) return;
        GameObject.MarkDestroyed(o);
        pendingDestroyObjects.Add(o);
    }

    internal void ComponentDestroyed(Component c) => pendingDestroyComponents.Add(c);

    /// <summary>End of frame: disable, then destroy, then detach everything marked this frame.</summary>
    internal void FlushDestroyed()
    {
        // Hooks may destroy more; keep going until nothing is left.
        while (pendingDestroyObjects.Count > 0 || pendingDestroyComponents.Count > 0)
        {
            if (pendingDestroyComponents.Count > 0)
            {
                var comps = pendingDestroyComponents.ToArray();
                pendingDestroyComponents.Clear();
                foreach (var c in comps) Retire(c);
            }
            if (pendingDestroyObjects.Count > 0)
            {
                var objects = pendingDestroyObjects.ToArray();
                pendingDestroyObjects.Clear();
                foreach (var o in objects)
                {
                    var list = Rent();
                    Collect(o, list);
                    foreach (var c in list) if (c.Live) SetLive(c, false);
                    foreach (var c in list) if (c.created) { c.created = false; Runtime.Invoke(c, Hook.Destroy); }
                    foreach (var c in list) Gone(c);
                    Return(list);
                    if (o.Transform.Parent is null) roots.Remove(o);
                    else o.Transform.DetachFromParentForDestroy();
                }
            }
        }
    }

    private void Gone(Component c)
    {
        if (c.renderRoom) Drawing.RenderRegistry.For(Runtime).Release(c);
        Runtime.Destroyed(c);
    }

    private void Retire(Component c)
    {
        if (c.Live) SetLive(c, false);
        if (c.created) { c.created = false; Runtime.Invoke(c, Hook.Destroy); }
        Gone(c);
        c.GameObject.RemoveComponentNow(c);
        membersDirty = true;
    }

    private static void Collect(GameObject o, List<Component> into)
    {
        foreach (var c in o.ComponentList) into.Add(c);
        foreach (var child in o.Transform.ChildList) Collect(child.GameObject, into);
    }

    private List<Component> Rent() => scratch.Count > 0 ? scratch.Pop() : new List<Component>(64);

    private void Return(List<Component> list)
    {
        list.Clear();
        scratch.Push(list);
    }
}

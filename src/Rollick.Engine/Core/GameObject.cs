using Rollick.Engine.Scenes;

namespace Rollick.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a tag and a physics layer that tell other objects what it
/// is, an active flag, a transform and its components. An object built outside a loaded scene
/// (a template being assembled) runs no hooks until it is placed in one.
/// </summary>
public sealed class GameObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private int layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = UNTAGGED;

    /// <summary>Physics layer, 0 to 31. The collision matrix decides which layers meet.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, $"layer of '{Name}' must be 0 to 31");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so colliders can re-filter.</summary>
    internal event Action<GameObject>? LayerChanged;

    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; internal set; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    /// <summary>True once destroyed, or for a null reference: the engine's "is it gone" test.</summary>
    public static bool IsGone(GameObject? o) => o is null || o.IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.GameObject.Name}'");
        component.GameObject = this;
        components.Add(component);
        Scene?.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>This object first, then its descendants depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys this object and its descendants at the end of the frame; their routines stop now.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Scene is null)
        {
            MarkDestroyed(this);
            Transform.DetachFromParentForDestroy();
            return;
        }
        Scene.MarkForDestroy(this);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.destroyed) return;
        component.destroyed = true;
        component.StopAllRoutines();
        if (Scene is null) { components.Remove(component); return; }
        Scene.ComponentDestroyed(component);
    }

    internal void RemoveComponentNow(Component component) => components.Remove(component);

    internal static void MarkDestroyed(GameObject root)
    {
        root.IsDestroyed = true;
        foreach (var c in root.components)
        {
            c.destroyed = true;
            c.StopAllRoutines();
        }
        foreach (var child in root.Transform.ChildList) MarkDestroyed(child.GameObject);
    }

    /// <summary>Called by the transform after a re-parent; recomputes activity and moves scenes.</summary>
    internal void OnParentChanged(Scene? oldScene, Scene? newScene)
    {
        if (oldScene != newScene) SetSceneRecursive(newScene);
        RefreshHierarchy();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        var old = Scene;
        Scene = scene;
        if (old != scene)
        {
            foreach (var c in components)
            {
                old?.ComponentRemoved(c);
                scene?.ComponentAdded(c, activate: false);
            }
        }
        foreach (var child in Transform.ChildList) child.GameObject.SetSceneRecursive(scene);
    }

    /// <summary>Re-homes this tree in another scene; the scenes move the components' bookkeeping themselves.</summary>
    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.GameObject.MoveToScene(scene);
    }

    internal void RefreshHierarchy()
    {
        var parent = Transform.Parent?.GameObject;
        var should = activeSelf && (parent is null || parent.activeInHierarchy);
        if (should != activeInHierarchy) SetHierarchyActive(should);
        Scene?.RefreshTree(this);
    }

    private void SetHierarchyActive(bool value)
    {
        activeInHierarchy = value;
        foreach (var child in Transform.ChildList)
        {
            var c = child.GameObject;
            var should = value && c.activeSelf;
            if (c.activeInHierarchy != should) c.SetHierarchyActive(should);
        }
    }

    public override string ToString() => Name;
}

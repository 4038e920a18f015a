using Microsoft.Xna.Framework;

namespace Rollick.Engine.Core;

/// <summary>
/// Placement of an object in the tree: local position, rotation (degrees, counter-clockwise about
/// the screen axis, y up) and scale relative to the parent. World values are derived on demand and
/// cached until this transform or an ancestor changes. Children are kept in sibling order, which is
/// also the drawing order among equals.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private bool worldDirty = true;
    private Vector2 worldPosition;
    private float worldRotation;
    private Vector2 worldScale = Vector2.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as a list, so the runtime's tree walks enumerate without boxing.</summary>
    internal List<Transform> ChildList => children;
    public int ChildCount => children.Count;

    /// <summary>Bumped on every change of this transform or an ancestor; lets readers cache derived data.</summary>
    public int Version { get; private set; }

    // The physics world that has a body or collider on this transform hears when it moves, so a
    // step looks only at what moved instead of at every body and collider.
    internal Physics.PhysicsWorld? physicsWatch;
    internal int physicsWatchers;
    internal int physicsBodies; // of the watchers, the bodies
    internal bool physicsMoved;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Invalidate(); }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    public Vector2 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales down the tree (exact while ancestors are not rotated against non-uniform scale).</summary>
    public Vector2 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Vector2 Right => Rotate(Vector2.UnitX, Rotation);
    public Vector2 Up => Rotate(Vector2.UnitY, Rotation);

    public Vector2 TransformPoint(Vector2 local)
    {
        Refresh();
        return worldPosition + Rotate(local * worldScale, worldRotation);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Refresh();
        var p = Rotate(world - worldPosition, -worldRotation);
        return new Vector2(
            worldScale.X == 0 ? 0 : p.X / worldScale.X,
            worldScale.Y == 0 ? 0 : p.Y / worldScale.Y);
    }

    public Vector2 TransformDirection(Vector2 local) => Rotate(local, Rotation);

    public void Translate(Vector2 delta) => Position += delta;

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="keepWorld"/> the world placement is kept, otherwise the local values are.
    /// Moving into another scene's tree moves the object to that scene.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own descendant '{parent!.GameObject.Name}'");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var oldScene = GameObject.Scene;
        if (Parent is not null) Parent.children.Remove(this);
        else oldScene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null) parent.children.Add(this);

        if (keepWorld)
        {
            worldDirty = true;
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : rotation - parent.Rotation;
            var ps = parent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(ps.X == 0 ? scale.X : scale.X / ps.X, ps.Y == 0 ? scale.Y : scale.Y / ps.Y);
        }
        Invalidate();

        var newScene = parent?.GameObject.Scene ?? oldScene;
        if (parent is null) newScene?.AddRoot(GameObject);
        GameObject.OnParentChanged(oldScene, newScene);
    }

    public int GetSiblingIndex()
    {
        if (Parent is not null) return Parent.children.IndexOf(this);
        return GameObject.Scene?.RootIndex(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Buttons/Play").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void Invalidate()
    {
        worldDirty = true;
        Version++;
        if (physicsWatch is not null && !physicsMoved)
        {
            physicsMoved = true;
            physicsWatch.TransformMoved(this);
        }
        foreach (var child in children) child.Invalidate();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldPosition = Parent.TransformPoint(localPosition);
            worldRotation = Parent.Rotation + localRotation;
            worldScale = Parent.LossyScale * localScale;
        }
        worldDirty = false;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = MathHelper.ToRadians(degrees);
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

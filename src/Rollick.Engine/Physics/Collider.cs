using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>
/// Base of every collider shape attached to an object. The shape belongs to the nearest live
/// <see cref="Rigidbody"/> on the object or an ancestor; without one it is static and follows its
/// transform. The object's layer decides what it meets (see <see cref="CollisionMatrix"/>), its tag
/// what it is to the game. Shapes are built at the start of the next physics step (or query) after
/// the collider is enabled or changed, so a whole object tree comes in together.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private PhysicsMaterial material = PhysicsMaterial.Default;

    internal readonly List<Fixture> fixtures = new(1);
    internal PhysicsWorld? world;
    internal Rigidbody? owner;
    internal Body? ownBody;
    internal bool pending;
    internal int seenVersion;
    internal Vector2 builtScale;
    internal Vector2 builtPosition;
    internal float builtRotation;
    internal int id;
    private Action<GameObject>? layerChanged;

    // The shapes of the last two times in the world, kept while the collider is out so that it
    // comes back without building them again (bullets, fading platforms, a creature turning round
    // and back), and its own body's engine body.
    internal SpareShapes spares = new();
    internal SpareShapes olderSpares = new();
    internal Body? spareBody;
    internal int shapeVersion;
    internal int builtShapeVersion;

    /// <summary>A trigger senses overlaps (trigger callbacks) and never pushes; a solid one makes contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            shapeVersion++;
            // The pair changes kind: solid contacts end now and trigger overlaps begin at the next step.
            world?.Rebuild(this, exits: true);
        }
    }

    /// <summary>Shift of the shape in the object's local space (before the object's scale).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            Reshape();
        }
    }

    public PhysicsMaterial Material
    {
        get => material;
        set
        {
            material = value ?? PhysicsMaterial.Default;
            foreach (var f in fixtures)
            {
                f.Friction = material.Friction;
                f.Restitution = material.Bounciness;
            }
            foreach (var f in spares.Fixtures) f.Friction = material.Friction;
            foreach (var f in olderSpares.Fixtures) f.Friction = material.Friction;
            foreach (var f in spares.Fixtures) f.Restitution = material.Bounciness;
            foreach (var f in olderSpares.Fixtures) f.Restitution = material.Bounciness;
        }
    }

    /// <summary>The body that carries this collider, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => owner;

    public int Layer => GameObject.Layer;

    /// <summary>True while the shape is in a physics world (from the first step or query after enabling).</summary>
    public bool IsInWorld => fixtures.Count > 0;

    internal override bool ReceivesFrameHooks => false;

    /// <summary>Adds the shape's pieces in the object's local space; the builder applies offset, scale and placement.</summary>
    internal abstract void BuildShapes(FixtureBuilder builder);

    /// <summary>Called by shape setters: the shape is rebuilt at the next step, with no exit and enter for pairs it keeps touching.</summary>
    protected void Reshape()
    {
        shapeVersion++;
        world?.Rebuild(this, exits: false);
    }

    protected internal sealed override void OnEnable()
    {
        world = Scene!.Physics;
        world.Register(this);
    }

    protected internal sealed override void OnDisable() => world?.Unregister(this);

    // Listens for the collider's life from its first time in a world (a new subscription each time
    // would make a new delegate list); the filter is applied only while the shapes are in.
    internal void ListenToLayer()
    {
        if (layerChanged is not null) return;
        layerChanged = _ => world?.Refilter(this);
        GameObject.LayerChanged += layerChanged;
    }
}

using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A rock that drops once the hero comes within <see cref="distance"/>; its harm is its trigger's
/// tag, switched off (with dust) when it lands on something.
/// </summary>
public sealed class ObjectFall : Component
{
    public Rigidbody? rb;
    public GameObject? smoke;
    public float distance = 4f;
    public Collider? box;
    public bool finishFall;

    protected override void OnCreated() => rb ??= GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (finishFall || rb is null || PlayerMovement.instance is not { } hero) return;
        if ((hero.Transform.Position - Transform.Position).Length() >= distance) return;
        rb.BodyType = RigidbodyType.Dynamic;
        finishFall = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (!finishFall || other.IsTrigger || o.Layer == Constants.LAYER.BORDER || o.CompareTag(Constants.TAG_PLAYER) || o.CompareTag(Constants.TAG_TRAP)) return;
        smoke?.SetActive(true);
        if (box is not null) box.Enabled = false;
    }
}

using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A big block of ice that drops the first time the hero comes within <see cref="activeRange"/>
/// across, and crushes him if it lands on him from above while he stands on the ground.
/// </summary>
public sealed class BigIce : Component
{
    public float activeRange = 2f;
    public int mass = 5;
    public Rigidbody? rb;
    public bool isFall;

    protected override void OnCreated()
    {
        rb ??= GetComponent<Rigidbody>();
        if (rb is not null) rb.Mass = mass;
        isFall = false;
    }

    protected override void Update()
    {
        if (isFall || rb is null || HeroReach.Across(this) >= activeRange) return;
        rb.BodyType = RigidbodyType.Dynamic;
        isFall = true;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.OtherObject.CompareTag(Constants.TAG_PLAYER) || contact.OtherObject.GetComponent<PlayerMovement>() is not { } hero) return;
        var h = hero.Transform.Position;
        var at = Transform.Position;
        if (MathF.Abs(h.X - at.X) <= 1f && at.Y - h.Y > 1f && hero.controller2D.m_Grounded) hero.Die();
    }
}

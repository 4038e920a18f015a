using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The ground sensor under the ball: tells the controller whether the hero stands on ground,
/// stomps what it lands on, and lets a hero wedged between a wall and a loose box shove the box.
/// </summary>
public sealed class GroundPlayer : Component
{
    public const string TAG_ROPE = "Rope";
    /// <summary>How far one frame of rolling shoves a wedged box, per unit of request.</summary>
    public const float SHOVE = 0.0004f;

    public PlayerMovement player = null!;
    public int m_WhatIsGround = CollisionMatrix.MaskOf(Constants.LAYER.LAND, Constants.LAYER.BOX, Constants.LAYER.BORDER);

    private CharacterController2D? controller;
    private float startRotation;
    private Vector2 offset;

    protected override void Start()
    {
        var parent = Transform.Parent!;
        startRotation = Transform.Rotation;
        offset = parent.Position - Transform.Position;
        controller = parent.GameObject.GetComponent<CharacterController2D>();
    }

    protected override void Update()
    {
        var parent = Transform.Parent!;
        // The sensor neither rolls with the ball nor drifts; written only when it moved, so its fixture stays put.
        var at = parent.Position - offset;
        if (Transform.Position != at) Transform.Position = at;
        if (Transform.Rotation != startRotation) Transform.Rotation = startRotation;
        if (player.horizontalMove != 0) ShoveBox();
    }

    private void ShoveBox()
    {
        var physics = Scene!.Physics;
        var x = Transform.Position.X;
        var y = Transform.Position.Y;
        var reach = player.borderX;
        var leftDown = physics.Raycast(new Vector2(x - reach + 0.1f, y), -Vector2.UnitY, reach, out var leftBox, player.layerBox);
        var rightDown = physics.Raycast(new Vector2(x + reach - 0.1f, y), -Vector2.UnitY, reach, out var rightBox, player.layerBox);
        if (!leftDown && !rightDown) return;
        var centre = player.Transform.Position;
        var leftWall = physics.Raycast(centre, -Vector2.UnitX, reach, out _, player.layer);
        var rightWall = physics.Raycast(centre, Vector2.UnitX, reach, out _, player.layer);
        if (player.anim is not null) player.anim.Spin += player.horizontalMove * -0.1f;
        if (leftWall && rightDown) Shove(rightBox.Transform);
        if (rightWall && leftDown) Shove(leftBox.Transform);
    }

    private void Shove(Transform box)
    {
        var away = Transform.Rotate(-Vector2.UnitX, -box.Rotation);
        box.Position += away * player.horizontalMove * SHOVE;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(Constants.TAG_ENEMY) && o.GetComponentInParent<IHurtState>() is { } enemy)
        {
            enemy.Hurt(player.damage);
            player.JumpEnemy();
            player.Impact();
        }
        if (!o.CompareTag(TAG_ROPE)) player.Impact();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (controller is null || !CollisionMatrix.MaskHas(m_WhatIsGround, other.Layer) || other.IsTrigger) return;
        controller.m_Grounded = true;
        // What the ground does besides holding the hero up: a kinematic mover carries him at its
        // velocity, a surface may move, grip less or push (belts, ice).
        var velocity = other.AttachedRigidbody is { IsKinematic: true } mover ? mover.Velocity : Vector2.Zero;
        if (other.GameObject.GetComponentInParent<GroundSurface>() is { } surface)
        {
            if (surface.velocity != Vector2.Zero) velocity = surface.velocity;
            controller.StandOn(velocity, surface.grip, surface.push);
        }
        else if (velocity != Vector2.Zero) controller.StandOn(velocity, 1f, 0f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (controller is not null && CollisionMatrix.MaskHas(m_WhatIsGround, other.Layer) && !other.IsTrigger) controller.m_Grounded = false;
    }
}

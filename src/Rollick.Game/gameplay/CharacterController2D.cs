using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Mathematics;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay;

/// <summary>Turns the hero's request into velocity and the jump force on its body, one physics step at a time.</summary>
public sealed class CharacterController2D : Component
{
    public const float GROUNDED_FACTOR = 15f;
    public const float AIR_FACTOR = 8f;
    /// <summary>Game seconds before another jump may start.</summary>
    public const float JUMP_COOL_DOWN = 0.2f;

    public float m_JumpForce = 400f;
    public float m_MovementSmoothing = 0.05f;
    public bool m_Grounded;
    public Rigidbody m_Body = null!;
    public Vector2 m_Velocity;
    public int currentJump;

    private Action? endJump;

    /// <summary>Jumps started since the hero was made (for tests and the run report).</summary>
    public int JumpsStarted { get; private set; }

    protected override void OnCreated() => m_Body = GetComponent<Rigidbody>()!;

    /// <summary>One physics step of movement; <paramref name="crouch"/> is ignored (the ball has no crouch).</summary>
    public void Move(float move, bool crouch, bool jump)
    {
        var factor = m_Grounded ? GROUNDED_FACTOR : AIR_FACTOR;
        var velocity = m_Body.Velocity;
        var target = new Vector2(move * factor, velocity.Y);
        m_Body.Velocity = SmoothDamp.Towards(velocity, target, ref m_Velocity, m_MovementSmoothing, Time.FixedDeltaTime);
        if (!m_Grounded || !jump || currentJump != 0) return;
        currentJump = 1;
        JumpsStarted++;
        PlayerMovement.instance?.Impact();
        var v = m_Body.Velocity;
        m_Body.Velocity = new Vector2(v.X, 0);
        // A continuous force for this one step; its horizontal part equals the horizontal speed.
        m_Body.AddForce(new Vector2(v.X, m_JumpForce));
        endJump ??= () => currentJump = 0;
        StartRoutine(Helper.StartAction(endJump, JUMP_COOL_DOWN));
    }
}

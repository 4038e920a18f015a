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

    /// <summary>
    /// The ground under the hero in the last physics step, as the ground sensor saw it: the
    /// velocity it carries him at, its grip and its push. Taken and cleared by each <see cref="Move"/>.
    /// </summary>
    private Vector2 groundVelocity;
    private float groundGrip = 1f;
    private float groundPush;

    private Action endJump = null!;

    /// <summary>Jumps started since the hero was made (for tests and the run report).</summary>
    public int JumpsStarted { get; private set; }

    protected override void OnCreated()
    {
        m_Body = GetComponent<Rigidbody>()!;
        endJump = () => currentJump = 0;
    }

    /// <summary>The ground velocity the last Move rode on (for tests and diagnostics).</summary>
    public Vector2 GroundVelocity { get; private set; }

    /// <summary>
    /// Called by the ground sensor for each piece of ground the hero stands on after a physics step.
    /// A moving piece wins over a still one; the least grip and the strongest push count.
    /// </summary>
    public void StandOn(Vector2 velocity, float grip, float push)
    {
        if (velocity != Vector2.Zero) groundVelocity = velocity;
        groundGrip = MathF.Min(groundGrip, grip);
        if (MathF.Abs(push) > MathF.Abs(groundPush)) groundPush = push;
    }

    /// <summary>One physics step of movement; <paramref name="crouch"/> is ignored (the ball has no crouch).</summary>
    public void Move(float move, bool crouch, bool jump)
    {
        var carried = m_Grounded ? groundVelocity : Vector2.Zero;
        var grip = m_Grounded ? MathF.Max(0.05f, groundGrip) : 1f;
        var push = m_Grounded ? groundPush : 0f;
        GroundVelocity = carried;
        groundVelocity = Vector2.Zero;
        groundGrip = 1f;
        groundPush = 0f;

        var factor = m_Grounded ? GROUNDED_FACTOR : AIR_FACTOR;
        var velocity = m_Body.Velocity;
        // The request is relative to the ground: on a moving platform or a belt, standing still rides along.
        var target = new Vector2(move * factor + carried.X, velocity.Y);
        var next = SmoothDamp.Towards(velocity, target, ref m_Velocity, m_MovementSmoothing / grip, Time.FixedDeltaTime);
        next.X += push;
        // Keep up with ground that rises or sinks, so the hero neither lags into it nor floats off it; not once a jump is under way.
        if (currentJump == 0 && (carried.Y < 0 && next.Y > carried.Y || carried.Y > 0 && next.Y < carried.Y)) next.Y = carried.Y;
        m_Body.Velocity = next;
        if (!m_Grounded || !jump || currentJump != 0) return;
        currentJump = 1;
        JumpsStarted++;
        PlayerMovement.instance?.Impact();
        var v = m_Body.Velocity;
        m_Body.Velocity = new Vector2(v.X, 0);
        // A continuous force for this one step; its horizontal part equals the horizontal speed.
        m_Body.AddForce(new Vector2(v.X, m_JumpForce));
        RunAfter(JUMP_COOL_DOWN, endJump);
    }
}

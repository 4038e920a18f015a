using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// The leap the spiking bosses make at a wall: upright in half a second, two units up, down with a
/// thud that shakes the camera. It lands where it took off (not below the floor), so the roll
/// that follows starts from the ground. Each step is a delay of its owner made with the boss, so a
/// leap allocates nothing; like a routine, it stops when its owner is switched off or its routines
/// are stopped.
/// </summary>
public sealed class BossLeap
{
    public const float UPRIGHT_SECONDS = 0.5f;
    public const float RISE = 2f;
    public const float RISE_SECONDS = 0.5f;
    public const float RISE_WAIT = 0.6f;
    public const float FALL_SECONDS = 0.4f;
    public const float SHAKE_SECONDS = 0.3f;
    public const float SHAKE_MAGNITUDE = 0.1f;
    public const float AFTER_SHAKE = 0.4f;

    private readonly Component owner;
    private readonly Action landed;
    private readonly Action rise;
    private readonly Action fall;
    private readonly Action thud;
    private Transform boss = null!;
    private Transform body = null!;
    private float groundY;

    /// <param name="owner">Whose delays time the leap.</param>
    /// <param name="landed">Run once the leap is over (after the thud's shake).</param>
    public BossLeap(Component owner, Action landed)
    {
        this.owner = owner;
        this.landed = landed;
        rise = Rise;
        fall = Fall;
        thud = Thud;
    }

    /// <summary>Leaps with <paramref name="body"/> (the part that turns upright) and <paramref name="boss"/> (the part that rises).</summary>
    public void Start(Transform boss, Transform body, float groundY)
    {
        this.boss = boss;
        this.body = body;
        this.groundY = groundY;
        // To the nearest flat side, the short way round.
        body.RotateTo(MathF.Round(body.Rotation / 90f) * 90f, UPRIGHT_SECONDS);
        owner.RunAfter(UPRIGHT_SECONDS, rise);
    }

    private void Rise()
    {
        body.Rotation = SquareAngryBoss.Snap(body.Rotation);
        owner.Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_JUMP);
        boss.MoveYTo(groundY + RISE, RISE_SECONDS);
        owner.RunAfter(RISE_WAIT, fall);
    }

    private void Fall()
    {
        boss.MoveYTo(groundY, FALL_SECONDS);
        owner.RunAfter(FALL_SECONDS, thud);
    }

    private void Thud()
    {
        boss.Position = new Vector2(boss.Position.X, groundY);
        CameraMove.instance?.Shake(SHAKE_SECONDS, SHAKE_MAGNITUDE);
        owner.Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_THUMP);
        owner.RunAfter(AFTER_SHAKE, landed);
    }
}

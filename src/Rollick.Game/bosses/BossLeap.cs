using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// The leap the spiking bosses make at a wall: upright in half a second, two units up, down with a
/// thud that shakes the camera. It lands where it took off (not below the floor), so the roll
/// that follows starts from the ground.
/// </summary>
public static class BossLeap
{
    public const float UPRIGHT_SECONDS = 0.5f;
    public const float RISE = 2f;
    public const float RISE_SECONDS = 0.5f;
    public const float RISE_WAIT = 0.6f;
    public const float FALL_SECONDS = 0.4f;
    public const float SHAKE_SECONDS = 0.3f;
    public const float SHAKE_MAGNITUDE = 0.1f;
    public const float AFTER_SHAKE = 0.4f;

    private static readonly WaitSeconds upright = Wait.ForSeconds(UPRIGHT_SECONDS);
    private static readonly WaitSeconds rise = Wait.ForSeconds(RISE_WAIT);
    private static readonly WaitSeconds fall = Wait.ForSeconds(FALL_SECONDS);
    private static readonly WaitSeconds afterShake = Wait.ForSeconds(AFTER_SHAKE);

    /// <summary>The leap of <paramref name="body"/> (the part that turns upright) and <paramref name="boss"/> (the part that rises).</summary>
    public static IEnumerator<object?> Leap(Component owner, Transform boss, Transform body, float groundY)
    {
        // To the nearest flat side, the short way round.
        body.RotateTo(MathF.Round(body.Rotation / 90f) * 90f, UPRIGHT_SECONDS);
        yield return upright;
        body.Rotation = SquareAngryBoss.Snap(body.Rotation);
        owner.Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_JUMP);
        boss.MoveYTo(groundY + RISE, RISE_SECONDS);
        yield return rise;
        boss.MoveYTo(groundY, FALL_SECONDS);
        yield return fall;
        boss.Position = new Vector2(boss.Position.X, groundY);
        CameraMove.instance?.Shake(SHAKE_SECONDS, SHAKE_MAGNITUDE);
        owner.Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_THUMP);
        yield return afterShake;
    }
}

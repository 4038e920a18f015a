using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Game.Enemies;

/// <summary>
/// Plays a creature's animations on track 0: a requested one unless it is already playing, and a
/// second later the idle loop again. The return to idle is one moment checked by the owner's
/// update, so asking often costs nothing and an older request never cuts a newer one short.
/// </summary>
public sealed class EnemyAnim
{
    public const float BACK_TO_IDLE = 1f;

    private readonly SkeletonAnimation? anim;
    private readonly string idle;
    private float idleAt = -1;

    public EnemyAnim(SkeletonAnimation? anim, string idle)
    {
        this.anim = anim;
        this.idle = idle;
    }

    /// <summary>Plays <paramref name="name"/> unless it is the current animation; idle follows a second later.</summary>
    public void Play(Component owner, string name, bool loop, bool thenIdle = true)
    {
        if (anim is null) return;
        if (anim.CurrentAnimation != name || anim.GetCurrent(0).Done) anim.SetAnimation(0, name, loop);
        if (thenIdle) idleAt = (float)owner.Time.GameTime + BACK_TO_IDLE;
    }

    /// <summary>Called every frame by the owner: goes back to idle when a request's second is up.</summary>
    public void Tick(Component owner)
    {
        if (idleAt < 0 || owner.Time.GameTime < idleAt) return;
        idleAt = -1;
        if (anim is not null && anim.CurrentAnimation != idle) anim.SetAnimation(0, idle, true);
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

public sealed partial class BossIceMonster
{
    public const float HOP_SECONDS = 1f;
    public const float AIM_SECONDS = 1f;
    /// <summary>How long it stands dazed, the head stompable, after the snowball.</summary>
    public const float DAZED_SECONDS = 1.5f;
    public const float THREAT_SECONDS = 1f;
    /// <summary>Between the second and the third snowman.</summary>
    public const float SUMMON_GAP = 1.5f;
    /// <summary>After the fourth snowman, before it walks away.</summary>
    public const float SUMMON_TAIL = 0.4f;
    /// <summary>The snowball hop's push: forward (the way it faces) and up, over one physics step.</summary>
    public static readonly Vector2 HOP_FORCE = new(200, 250);
    /// <summary>The push straight up of the hop that brings the ice down.</summary>
    public const float ICE_HOP_FORCE = 250f;

    private static readonly WaitSeconds hopTime = Wait.ForSeconds(HOP_SECONDS);
    private static readonly WaitSeconds aimTime = Wait.ForSeconds(AIM_SECONDS);
    private static readonly WaitSeconds dazedTime = Wait.ForSeconds(DAZED_SECONDS);
    private static readonly WaitSeconds threatTime = Wait.ForSeconds(THREAT_SECONDS);
    private static readonly WaitSeconds summonGap = Wait.ForSeconds(SUMMON_GAP);
    private static readonly WaitSeconds summonTail = Wait.ForSeconds(SUMMON_TAIL);

    private static readonly WaitSeconds iceHang = Wait.ForSeconds(Mechanisms.FallingIce.HANG);

    private readonly Mechanisms.FallingIce?[] hung = new Mechanisms.FallingIce?[ICE_BLOCKS];
    private int hungCount;
    private WaitSeconds? hideWait;

    // Hop towards where it faces, turn to the hero with its mouth open, throw, then stand dazed.
    private IEnumerator<object?> SnowballAttack()
    {
        isAttacking = true;
        SetAnim(jump, false);
        Push(new Vector2(Transform.LocalScale.X * -HOP_FORCE.X, HOP_FORCE.Y));
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_JUMP);
        yield return hopTime;
        Landed();
        FaceHero();
        SetAnim(attack, false);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_GRRR);
        yield return aimTime;
        Throw();
        Dazed(true);
        yield return dazedTime;
        Dazed(false);
        state = State.CALLING_HELP;
        isAttacking = false;
    }

    private void Throw()
    {
        var ball = bullets!.GetPool(this);
        ball.Transform.Position = posShoot?.Position ?? Transform.Position;
        ball.Transform.Rotation = 0;
        ball.move = true;
        ball.forward = Transform.LocalScale.X > 0 ? -Vector2.UnitX : Vector2.UnitX;
        ball.GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_ENEMIES_SHOOT);
    }

    // Walk to the nearer side, roar, and call the snowmen while standing dazed; then go and hide.
    private IEnumerator<object?> CallHelp()
    {
        isCallingHelp = true;
        var x = Transform.Position.X;
        var toLeft = MathF.Abs(x - leftBorder.X) < MathF.Abs(x - rightBorder.X);
        var target = toLeft ? leftBorder.X : rightBorder.X;
        Face(target);
        while (MathF.Abs(Transform.Position.X - target) > ARRIVE)
        {
            if (!PlayStopped) Step(target, SUMMON_WALK);
            yield return null;
        }
        FaceHero();
        SetAnim(threaten, false);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_ROAR);
        yield return threatTime;
        Dazed(true);
        Summon(1);
        Summon(2);
        yield return summonGap;
        Summon(3);
        Summon(4);
        yield return summonTail;
        Dazed(false);
        StartRoutine(Hide(toLeft ? backPosLeft.X : backPosRight.X));
        isCallingHelp = false;
    }

    /// <summary>
    /// Snowman <paramref name="i"/> (1 to 4): odd ones by the left wall, even ones by the right, each
    /// patrolling between the walls. None comes while <see cref="MAX_SNOWMEN"/> are still about.
    /// </summary>
    private void Summon(int i)
    {
        if (SnowmenAlive >= MAX_SNOWMEN) return;
        var at = i % 2 == 1 ? spawnPosLeft : spawnPosRight;
        var container = snowmen!.Take(this);
        var snowman = container.GetComponentInChildren<SnowmanBoss>(includeInactive: true);
        if (snowman is null) return;
        // Standing on the floor the monster walks on, whatever its own height.
        container.Transform.Position = new Vector2(at.X, floorY + IceTemplates.SNOWMAN_FOOT * SNOWMAN_SCALE);
        var reach = viewRight - BossArena.WALL - IceTemplates.SNOWMAN_HALF_WIDTH * SNOWMAN_SCALE - 0.05f;
        var cx = (viewLeft + viewRight) / 2;
        snowman.pos1 = new Vector2(cx - (reach - cx), at.Y);
        snowman.pos2 = new Vector2(reach, at.Y);
        container.SetActive(true);
        enemyPool.Add(snowman);
    }

    // Out past the wall (the border and enemy layers stop meeting meanwhile), wait, back to where it left.
    private IEnumerator<object?> Hide(float destination)
    {
        state = State.NOTHING;
        var back = Transform.Position.X;
        layers?.Set(Constants.LAYER.BORDER, Constants.LAYER.ENEMY, false);
        Face(destination);
        while (MathF.Abs(Transform.Position.X - destination) > ARRIVE)
        {
            if (!PlayStopped) Step(destination, HIDE_WALK);
            yield return null;
        }
        SetAnim(idle, true);
        yield return hideWait ??= Wait.ForSeconds(hidingTime);
        Face(back);
        while (MathF.Abs(Transform.Position.X - back) > ARRIVE)
        {
            if (!PlayStopped) Step(back, HIDE_WALK);
            yield return null;
        }
        layers?.Set(Constants.LAYER.BORDER, Constants.LAYER.ENEMY, true);
        yield return null;
        // The hop that brings the ice down: it lands as the blocks show at the top of the view.
        SetAnim(jump, false);
        Push(new Vector2(0, ICE_HOP_FORCE));
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_JUMP);
        yield return hopTime;
        Landed();
        DropIce();
        state = State.MOVING;
    }

    /// <summary>Hangs up to <see cref="ICE_BLOCKS"/> blocks in distinct slots along the top of the view; each falls a second later.</summary>
    private void DropIce()
    {
        var count = IceSlots.Pick(slotOrder, ICE_BLOCKS, Runtime.Random);
        for (var k = 0; k < count; k++)
        {
            var block = icefallPool.Dequeue();
            block.Transform.Position = new Vector2(icePosX[slotOrder[k]], icePosY);
            block.GameObject.SetActive(true);
            block.OnSpawn();
            // Hanging half out of the view it hurts nobody: a hero bounced off a stomp up there
            // could not see it. It hurts from the moment it lets go.
            if (block.harm is not null) block.harm.Tag = Constants.TAG_DEFAULT;
            hung[k] = block;
            icefallPool.Enqueue(block);
        }
        hungCount = count;
        StartRoutine(ArmIce());
    }

    private IEnumerator<object?> ArmIce()
    {
        yield return iceHang;
        for (var k = 0; k < hungCount; k++)
            if (hung[k] is { harm: { } harm, isDisapearing: false }) harm.Tag = Constants.TAG_TRAP;
    }

    // One frame of a walk towards x, never past it.
    private void Step(float x, float pace)
    {
        var at = Transform.Position;
        var step = Time.DeltaTime * speed * pace;
        var nx = MathF.Abs(x - at.X) <= step ? x : at.X + dir.X * step;
        Transform.Position = new Vector2(nx, at.Y);
        SetAnim(move, true);
    }

    // The pushes are for a body of mass 1; a heavier monster gets as much more, so it hops the same.
    private void Push(Vector2 force)
    {
        if (rb is null) return;
        rb.Velocity = Vector2.Zero;
        rb.AddForce(force * rb.Mass);
    }

    // On the ground again: it stops sliding and the arena shakes.
    private void Landed()
    {
        if (rb is not null) rb.Velocity = new Vector2(0, rb.Velocity.Y);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_THUMP);
        CameraMove.instance?.Shake(0.3f, 0.1f);
    }

    private void FaceHero()
    {
        if (Hero is { } hero) Face(hero.Transform.Position.X);
    }

    // The dazed look: head bare and stompable, stars over it, turned with the monster.
    private void Dazed(bool on)
    {
        if (head is not null) head.Tag = on ? Constants.TAG_ENEMY : Constants.TAG_CACTUS;
        if (on)
        {
            SetAnim(idle, true);
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_SNORE);
        }
        if (stunnedEffect is null) return;
        stunnedEffect.SetActive(on);
        var s = stunnedEffect.Transform.LocalScale;
        stunnedEffect.Transform.LocalScale = new Vector2(MathF.Abs(s.X) * (Transform.LocalScale.X > 0 ? 1 : -1), s.Y);
    }
}

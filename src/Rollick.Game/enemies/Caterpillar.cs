using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;

namespace Rollick.Game.Enemies;

/// <summary>
/// The caterpillar hangs from a silk thread and drops when the hero passes within
/// <see cref="distanceAttack"/> along x, holds, climbs back and pauses, over and over while it
/// lives. The drop takes a second and the climb never starts before it has ended. Its skin says
/// where it lives (garden, factory, ice), which also picks its death's look.
/// </summary>
public sealed class Caterpillar : EnemyBase, IPictureSet
{
    public const float DROP_SECONDS = 1f;
    public const string SKIN_GARDEN = "caterpiilar_lv2";
    public const string SKIN_HURT = "caterpiilar_lv1";
    public const string SKIN_FACTORY = "caterpiilar_lv3";
    public const string SKIN_ICE = "caterpiilar02_lv1";

    public string idle = EnemyLooks.IDLE;
    public string attack = EnemyLooks.ATTACK;
    public string end = EnemyLooks.MOVE;
    public float timeAttack = 1.5f;
    public float timeEndAttack = 1.5f;
    public float distanceAttack = 3f;
    public float distance = 3f;
    public bool canAttack;
    public Vector2 startPos;
    public Transform? root;
    public SpriteRenderer? silk;
    public float heigh = 1f;
    public float disHeadToAttack;
    public bool enemy2;
    public EnemyExplosion? animDieFactory;
    public EnemyExplosion? animDieIce;

    private string initialSkin = "";
    private WaitSeconds? hold;
    private WaitSeconds? climb;

    /// <summary>Seconds from the start of a drop to the start of the climb: never shorter than the drop.</summary>
    public float HoldSeconds => MathF.Max(timeEndAttack, DROP_SECONDS);

    protected override void Start()
    {
        startPos = Transform.Position;
        // The thread hangs from a fixed point: it stays where the level put it while the caterpillar moves.
        if (root is not null && root.Parent == Transform) root.SetParent(Transform.Parent);
        if (silk is not null && silk.Transform.Parent == Transform) silk.Transform.SetParent(Transform.Parent);
        heigh = silk is null ? 1f : MathF.Max(silk.Size.Y, 0.01f);
        disHeadToAttack = (root?.Position.Y ?? startPos.Y) - startPos.Y;
        enemy2 = totalHealth == 2;
        initialSkin = anim?.Skin ?? "";
        StretchSilk();
    }

    protected override void FixedStep()
    {
        if (Hero is { } hero && !canAttack && MathF.Abs(hero.Transform.Position.X - Transform.Position.X) < distanceAttack)
        {
            canAttack = true;
            StartRoutine(AttackCycle());
        }
        StretchSilk();
    }

    // The thread runs from its fixed point down to the caterpillar's head, wherever the caterpillar is.
    private void StretchSilk()
    {
        if (silk is null || root is null) return;
        var top = root.Position.Y;
        var y = Transform.Position.Y;
        disHeadToAttack = top - y;
        silk.Enabled = disHeadToAttack > 0.01f;
        var at = new Vector2(Transform.Position.X, (top + y) / 2);
        if (silk.Transform.Position != at) silk.Transform.Position = at;
        var scale = new Vector2(1, disHeadToAttack / heigh);
        if (silk.Transform.LocalScale != scale) silk.Transform.LocalScale = scale;
    }

    private IEnumerator<object?> AttackCycle()
    {
        hold = Wait.ForSeconds(HoldSeconds);
        climb = Wait.ForSeconds(timeAttack);
        while (true)
        {
            SetAnim(attack, false);
            Transform.MoveYTo(startPos.Y - distance, DROP_SECONDS);
            yield return hold;
            SetAnim(end, false);
            Transform.MoveYTo(startPos.Y, timeAttack);
            yield return climb;
            SetAnim(idle, true);
        }
    }

    public void SetAnim(string name, bool loop)
    {
        if (anim is not null && anim.CurrentAnimation != name) anim.SetAnimation(0, name, loop);
    }

    public override void Hurt(int dame)
    {
        base.Hurt(dame);
        if (enemy2 && !die && anim is not null) anim.Skin = SKIN_HURT;
    }

    protected override void OnDeath()
    {
        Transform.KillTweens();
        if (silk is not null) silk.Enabled = false;
        var fx = explore;
        switch (initialSkin)
        {
            case SKIN_FACTORY: Swap(ref fx, animDieFactory, EnemyExplosion.BOLTS); break;
            case SKIN_ICE: Swap(ref fx, animDieIce, EnemyExplosion.SNOW); break;
            default: fx?.SetTrigger(EnemyExplosion.GOO); break;
        }
    }

    // The factory and ice looks have explosions of their own; without one the common one takes their look.
    private void Swap(ref EnemyExplosion? fx, EnemyExplosion? own, string trigger)
    {
        if (own is not null)
        {
            fx?.GameObject.SetActive(false);
            own.Transform.Position = Transform.Position;
            own.GameObject.SetActive(true);
            fx = own;
        }
        fx?.SetTrigger(trigger);
    }

    // A two-stage caterpillar shows its hurt skin after the first hit: its poses are built with the level.
    public void NamePictures(ICollection<string> names)
    {
        if (totalHealth == 2) anim?.NamePictures(SKIN_HURT, names);
    }
}

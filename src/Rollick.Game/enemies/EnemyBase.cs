using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// What every creature the hero can damage shares: its health, the short window after a hit in
/// which further hits are ignored, and its death (explosion, score, an optional coin, gone). Each
/// of its colliders carries an <see cref="ElementEnemy"/> pointing here, so whichever part the
/// hero lands on, the hit reaches this one record.
/// </summary>
public class EnemyBase : EnhancedComponent, IHurtState, ILevelCreature
{
    /// <summary>Seconds after an accepted hit during which the creature ignores hits.</summary>
    public const float HURT_WINDOW = 0.1f;
    /// <summary>How far above the creature a dropped coin appears.</summary>
    public const float COIN_DROP_HEIGHT = 0.5f;

    /// <summary>How long the hurt look shows before the creature goes back to what it was doing.</summary>
    public const float HURT_LOOK_SECONDS = 0.4f;


    public int totalHealth = 1;
    public bool die;
    public bool hurt;
    public SkeletonAnimation? anim;
    public ScoreObject? scoresObject;
    public EnemyExplosion? explore;
    /// <summary>Asset path of the coin pickup dropped at death; empty for none.</summary>
    public string coin = "";
    public Transform? posBody;
    public ElementEnemy[] elements = [];
    /// <summary>The health bar a boss shows; ordinary creatures have none.</summary>
    public BossHealthBar? healthBar;
    /// <summary>Points the level placed with the creature (turning points, a thread's anchor) that must stay put while it moves.</summary>
    public Transform[] fixedPoints = [];

    // Death is paid once, however many callers ask for it (a fuse and a stomp in the same step).
    private bool deathRan;
    // The end of the hurt window and of each wince are delays made once; a wince keeps the
    // animation it interrupted, and when it ends, here (in the order they began: they last alike).
    private readonly Action endHurtWindow;
    private readonly Action endWince;
    private readonly Queue<(string Name, bool Loop, double Ends)> interrupted = new(2);

    public EnemyBase()
    {
        endHurtWindow = () => hurt = false;
        endWince = EndWince;
    }

    public bool IsHurt => hurt;

    public bool IsBeaten => deathRan;

    /// <summary>Whether the death has run (the score and coin are paid).</summary>
    public bool DeathRan => deathRan;

    // Runs before any sibling's start: the hero may land on any part from the first step.
    protected override void OnCreated()
    {
        foreach (var e in elements) e.Init(this);
        foreach (var p in fixedPoints)
            if (p.Parent == Transform) p.SetParent(Transform.Parent);
        // The explosion outlives the creature: it is shown after the creature's object is switched off.
        if (explore is not null && explore.Transform.Parent == Transform) explore.Transform.SetParent(Transform.Parent);
    }

    /// <summary>One hit of <paramref name="dame"/> points; ignored inside the hurt window. Subclasses call this first.</summary>
    public virtual void Hurt(int dame)
    {
        if (hurt) return;
        hurt = true;
        totalHealth -= dame;
        healthBar?.Lower(dame);
        if (totalHealth <= 0)
        {
            die = true;
            Die();
        }
        else
        {
            RunAfter(HURT_WINDOW, endHurtWindow);
            if (anim is not null && anim.CurrentAnimation != EnemyLooks.HURT) Wince(anim);
        }
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_DAMAGE);
    }

    // The wince, then back to the animation it interrupted.
    private void Wince(SkeletonAnimation anim)
    {
        var was = anim.GetCurrent(0);
        interrupted.Enqueue((was.Animation, was.Loop, Time.GameTime + HURT_LOOK_SECONDS));
        anim.SetAnimation(0, EnemyLooks.HURT, false);
        RunAfter(HURT_LOOK_SECONDS, endWince);
    }

    private void EndWince()
    {
        // Winces whose ends were called off (routines stopped) left theirs behind: the one ending now is the latest due.
        (string Name, bool Loop, double Ends) ending = ("", false, 0);
        while (interrupted.TryPeek(out var next) && next.Ends <= Time.GameTime) ending = interrupted.Dequeue();
        if (anim is not null && anim.CurrentAnimation == EnemyLooks.HURT && ending.Name.Length > 0) anim.SetAnimation(0, ending.Name, ending.Loop);
    }

    /// <summary>Kills the creature: explosion, score, coin, then its object is switched off. A second call does nothing.</summary>
    public void Die()
    {
        if (deathRan) return;
        deathRan = true;
        die = true;
        hurt = true;
        if (explore is not null)
        {
            explore.Transform.Position = posBody?.Position ?? Transform.Position;
            explore.GameObject.SetActive(true);
        }
        scoresObject?.SetScore();
        if (coin.Length > 0 && Scene is not null)
        {
            var drop = Runtime.Assets.TryInstantiate(coin, Transform.Parent);
            if (drop is not null) drop.Transform.Position = Transform.Position + new Vector2(0, COIN_DROP_HEIGHT);
        }
        OnDeath();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The creature's own part of its death, after the base has placed the explosion, paid the score
    /// and dropped the coin, and before its object is switched off (its routines end with it).
    /// </summary>
    protected virtual void OnDeath() { }

    /// <summary>The hero, or null outside level play.</summary>
    protected static PlayerMovement? Hero => PlayerMovement.instance is { IsActiveAndEnabled: true } hero ? hero : null;

    /// <summary>Whether the level is over or the hero is dead: the creatures stand still then.</summary>
    protected static bool PlayStopped => GameController.instance is { } c && (c.winLevel || c.die) || PlayerMovement.instance is { checkDie: true };
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A bubble holding a friend: the hero landing on it bounces off and it bursts, its shell pieces
/// tumbling away through everything and the friend dropping out, cheering.
/// </summary>
public sealed class HelpBall : Component
{
    public Rigidbody[] rb = [];
    public Rigidbody? friend;
    public SkeletonAnimation? anim;
    public bool burst;

    protected override void OnTriggerEnter(Collider other)
    {
        if (burst || !other.GameObject.CompareTag(Constants.TAG_FOOT) || PlayerMovement.instance is not { } hero) return;
        burst = true;
        hero.JumpEnemy(0, 500);
        foreach (var piece in rb)
        {
            piece.BodyType = RigidbodyType.Dynamic;
            piece.AddForce(new Vector2(Runtime.Random.Next(-100, 101), 200));
            foreach (var c in piece.GameObject.GetComponentsInChildren<Collider>()) c.IsTrigger = true;
        }
        if (friend is not null)
        {
            friend.BodyType = RigidbodyType.Dynamic;
            foreach (var c in friend.GameObject.GetComponentsInChildren<Collider>()) c.IsTrigger = false;
        }
        anim?.SetAnimation(0, State.CharacterInfo.ANIM_WIN, false);
        if (GetComponent<Collider>() is { } area) area.Enabled = false;
        // The bubble's glass goes with it.
        if (GetComponent<Rollick.Engine.Drawing.ShapeRenderer>() is { } glass) glass.Enabled = false;
    }
}

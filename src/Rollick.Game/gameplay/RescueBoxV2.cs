using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The cage of the level's friend: every bump pushes the hero up; the first one breaks it open, the
/// friend drops out, says thanks and rolls after the hero to the finish, hopping over what blocks it.
/// </summary>
public sealed class RescueBoxV2 : Component, IPictureSet
{
    public const string PICTURE = "obj/cage";
    public const string PICTURE_BROKEN = "obj/cage_broken";
    /// <summary>The freed friend keeps about this far behind the hero.</summary>
    public const float FOLLOW_GAP = 1.8f;
    public const float FOLLOW_SPEED = 5.5f;
    public const float HOP_SPEED = 6.5f;
    private const float ACCELERATION = 20f;
    private const float HOP_EVERY = 0.6f;
    /// <summary>How far above the cage's top the freed friend's centre comes out.</summary>
    private const float FRIEND_CLEARANCE = 0.5f;
    /// <summary>Game seconds the friend's thanks stay up.</summary>
    public const float THANKS_SECONDS = 3f;

    public SkeletonAnimation? anim;
    public SpriteRenderer? cage;

    public bool Broken { get; private set; }

    /// <summary>The frame in which the friend was freed (-1 before): the bench looks for it among a window run's heaviest frames.</summary>
    public long BrokenAtFrame { get; private set; } = -1;

    /// <summary>Bumps taken so far.</summary>
    public int Bumps { get; private set; }

    private Rigidbody? friendBody;
    private float sinceHop;
    private GameObject? thanks;
    // The cheer's steps, made once: the frames that free the friend and thank the hero allocate nothing for them.
    private readonly Action showThanks;
    private readonly Action backToIdle;
    private readonly Action hideThanks;

    public RescueBoxV2()
    {
        showThanks = () =>
        {
            thanks?.SetActive(true);
            // Back to its ordinary look after the cheer; it stays in view, rolling after the hero.
            RunAfter(0.7f, backToIdle!);
            RunAfter(THANKS_SECONDS, hideThanks!);
        };
        backToIdle = () => anim?.SetAnimation(0, CharacterInfo.ANIM_IDLE, true);
        hideThanks = () => thanks?.SetActive(false);
    }

    public void NamePictures(ICollection<string> names)
    {
        names.Add(PICTURE_BROKEN);
        // The friend takes its skin in Start, which a scene's first drawing pass may come before.
        if (anim is not null && RescueSkin() is { } skin) anim.NamePictures(skin, names);
    }

    protected override void Start()
    {
        if (anim is null || MapLevel.instance is null || DataHolder.Instance?.characters is null) return;
        if (RescueSkin() is { } skin) anim.Skin = skin;
        anim.SetToSetupPose();
    }

    private static string? RescueSkin() =>
        MapLevel.instance is { } map && DataHolder.Instance?.characters is { } characters && characters.TryGetValue(map.rescueCharacter, out var info) ? info.skinName : null;

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) return;
        Bumps++;
        contact.OtherRigidbody?.AddForce(new Vector2(0, 500));
        if (cage is not null) cage.Picture = PICTURE_BROKEN;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_RESCUE);
        if (Broken || anim is null) return;
        Broken = true;
        BrokenAtFrame = Time.FrameCount;
        anim.SetAnimation(0, CharacterInfo.ANIM_WIN, true);
        var friend = anim.GameObject;
        if (friend.GetComponent<CircleCollider>() is { } collider) collider.IsTrigger = false;
        if (friend.GetComponent<Rigidbody>() is { } body)
        {
            body.BodyType = RigidbodyType.Dynamic;
            body.FreezeRotation = true;
            // Out over the top of the cage with a hop, not left inside it: the cage stays solid, so a
            // friend kept in there was pressed down into the ground behind the cage's bottom bar.
            var top = Transform.Position.Y + (GetComponent<BoxCollider>()?.Size.Y ?? 0f) / 2;
            body.Transform.Position = new Vector2(Transform.Position.X, top + FRIEND_CLEARANCE);
            body.Velocity = new Vector2(0, HOP_SPEED * 0.7f);
            friendBody = body;
        }
        thanks = friend.Transform.ChildCount > 0 ? friend.Transform.GetChild(0).GameObject : null;
        RunAfter(2f, showThanks);
    }

    // Once free the friend rolls after the hero; a friend stuck against a step or a box hops.
    protected override void FixedStep()
    {
        if (friendBody is not { BodyType: RigidbodyType.Dynamic } body || PlayerMovement.instance is not { checkDie: false } hero) return;
        sinceHop += Time.FixedDeltaTime;
        var gap = hero.Transform.Position.X - body.Transform.Position.X;
        var want = gap > FOLLOW_GAP ? FOLLOW_SPEED : gap < -FOLLOW_GAP ? -FOLLOW_SPEED : 0f;
        var v = body.Velocity;
        var step = ACCELERATION * Time.FixedDeltaTime;
        v.X = MathF.Abs(want - v.X) <= step ? want : v.X + MathF.Sign(want - v.X) * step;
        var resting = MathF.Abs(v.Y) < 0.05f;
        if (want != 0 && resting && MathF.Abs(body.Velocity.X) < 0.3f && sinceHop > HOP_EVERY)
        {
            v.Y = HOP_SPEED;
            sinceHop = 0;
        }
        body.Velocity = v;
    }
}

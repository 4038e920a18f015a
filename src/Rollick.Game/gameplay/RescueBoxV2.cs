using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>The cage of the level's friend: every bump pushes the hero up; the first one breaks it open and the friend drops out.</summary>
public sealed class RescueBoxV2 : Component
{
    public const string PICTURE = "obj/cage";
    public const string PICTURE_BROKEN = "obj/cage_broken";

    public SkeletonAnimation? anim;
    public SpriteRenderer? cage;

    public bool Broken { get; private set; }

    /// <summary>Bumps taken so far.</summary>
    public int Bumps { get; private set; }

    protected override void Start()
    {
        var map = MapLevel.instance;
        var characters = DataHolder.Instance?.characters;
        if (anim is null || map is null || characters is null) return;
        if (characters.TryGetValue(map.rescueCharacter, out var info)) anim.Skin = info.skinName;
        anim.SetToSetupPose();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) return;
        Bumps++;
        contact.OtherRigidbody?.AddForce(new Vector2(0, 500));
        if (cage is not null) cage.Picture = PICTURE_BROKEN;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_RESCUE);
        if (Broken || anim is null) return;
        Broken = true;
        anim.SetAnimation(0, CharacterInfo.ANIM_WIN, true);
        var friend = anim.GameObject;
        if (friend.GetComponent<CircleCollider>() is { } collider) collider.IsTrigger = false;
        if (friend.GetComponent<Rigidbody>() is { } body) body.BodyType = RigidbodyType.Dynamic;
        StartRoutine(Helper.StartAction(() =>
        {
            if (friend.Transform.ChildCount > 0) friend.Transform.GetChild(0).GameObject.SetActive(true);
            StartRoutine(Helper.StartAction(() => anim.Enabled = false, 0.7f));
        }, 2f));
    }
}

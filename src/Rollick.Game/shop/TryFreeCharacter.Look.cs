using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Tweens;
using Rollick.Game.Gameplay;
using Rollick.Game.State;
using Rollick.Game.Foundation;

namespace Rollick.Game.Shop;

/// <summary>
/// How a character on offer looks in the level: the figure idling on a soft shadow in a slowly
/// turning golden halo, under a "TRY" bubble with the video mark that bobs over its head, and the
/// no-video notice that pops up above it.
/// </summary>
public sealed partial class TryFreeCharacter
{
    public const float TRIGGER_RADIUS = 0.65f;
    public const float BUBBLE_HEIGHT = 1.25f;
    private const float BOB_AMPLITUDE = 0.08f;
    private const float BOB_SPEED = 2.6f;
    private const float HALO_DEGREES_PER_SECOND = 25f;

    private static readonly Color gold = new(255, 200, 40);

    public Transform? bubble;
    public Transform? halo;

    /// <summary>Builds the whole character on <paramref name="o"/>, whose position is the figure's centre.</summary>
    public static TryFreeCharacter Build(GameObject o, ResourceDetail character)
    {
        var area = o.AddComponent<CircleCollider>();
        area.Radius = TRIGGER_RADIUS;
        area.IsTrigger = true;
        var offer = o.AddComponent<TryFreeCharacter>();
        offer.resourceDetail = character;

        var halo = Child(o, "Halo", Vector2.Zero);
        var ring = halo.AddComponent<SpriteRenderer>();
        ring.Picture = "fx/aura_ring";
        ring.Size = new Vector2(1.8f);
        ring.Color = new Color(255, 215, 90, 170);
        ring.SortingOrder = -2;
        offer.halo = halo.Transform;

        var shadow = Child(o, "Shadow", new Vector2(0, -0.48f)).AddComponent<ShapeRenderer>();
        shadow.Kind = ShapeKind.RoundedRect;
        shadow.Size = new Vector2(0.9f, 0.16f);
        shadow.CornerRadius = 0.08f;
        shadow.Color = new Color(43, 30, 63, 70);
        shadow.SortingOrder = -1;

        var figure = Child(o, "Figure", Vector2.Zero).AddComponent(new SkeletonAnimation(Art.HeroArt.KIND) { SortingLayer = Constants.LAYER.PLAYER });
        figure.Initialize(CharacterInfo.SkinOf(character), CharacterInfo.ANIM_IDLE);
        figure.UprightFace = true;
        offer.characterFigure = figure;

        offer.bubble = Bubble(o).Transform;
        offer.notVideo = Notice(o);
        return offer;
    }

    // The bubble bobs and the halo turns; both only move transforms, so nothing is allocated.
    protected override void Update()
    {
        bobPhase += Time.DeltaTime * BOB_SPEED;
        if (bobPhase > MathHelper.TwoPi) bobPhase -= MathHelper.TwoPi;
        if (bubble is not null) bubble.LocalPosition = new Vector2(0, BUBBLE_HEIGHT + MathF.Sin(bobPhase) * BOB_AMPLITUDE);
        if (halo is not null) halo.LocalRotation = (halo.LocalRotation + HALO_DEGREES_PER_SECOND * Time.DeltaTime) % 360f;
    }

    private static GameObject Bubble(GameObject o)
    {
        var bubble = Child(o, "TryBubble", new Vector2(0, BUBBLE_HEIGHT));
        var back = bubble.AddComponent<ShapeRenderer>();
        back.Kind = ShapeKind.RoundedRect;
        back.Size = new Vector2(1.4f, 0.62f);
        back.CornerRadius = 0.3f;
        back.Color = Color.White;
        back.Outline = TerrainStyles.INK;
        back.OutlineWidth = 0.05f;
        back.SortingLayer = "Foreground";
        var tail = Child(bubble, "Tail", Vector2.Zero).AddComponent<ShapeRenderer>();
        tail.Kind = ShapeKind.Polygon;
        tail.Points = [new Vector2(-0.13f, -0.27f), new Vector2(0.13f, -0.27f), new Vector2(0, -0.47f)];
        tail.Color = Color.White;
        tail.Outline = TerrainStyles.INK;
        tail.OutlineWidth = 0.05f;
        tail.SortingLayer = "Foreground";
        tail.SortingOrder = -1;
        var word = Child(bubble, "Text", new Vector2(-0.26f, -0.13f)).AddComponent<TextRenderer>();
        word.Text = "TRY";
        word.Size = 0.36f;
        word.Color = gold;
        word.Outline = TerrainStyles.INK;
        word.OutlineWidth = 0.05f;
        word.SortingLayer = "Foreground";
        word.SortingOrder = 1;
        var video = Child(bubble, "Video", new Vector2(0.36f, 0)).AddComponent<SpriteRenderer>();
        video.Picture = "icon/video";
        video.Size = new Vector2(0.46f);
        video.SortingLayer = "Foreground";
        video.SortingOrder = 1;
        return bubble;
    }

    // The notice that no video can be shown right now (text sits on its baseline, hence the drop). Its first child's animator plays the pop
    // ("TextFx") each time it is shown; the notice hides itself again.
    private static GameObject Notice(GameObject o)
    {
        var notice = Child(o, "NotVideo", new Vector2(0, 2.05f));
        var textObject = Child(notice, "Text", Vector2.Zero);
        var text = textObject.AddComponent<TextRenderer>();
        text.Text = "No video right now";
        text.Size = 0.34f;
        text.Outline = TerrainStyles.INK;
        text.OutlineWidth = 0.05f;
        text.SortingLayer = "Effects";
        var animator = textObject.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Idle"));
        animator.AddState(new AnimatorState(NOTICE_STATE, OnEnter: PopText));
        notice.AddComponent<FxLifetime>().seconds = 1.5f;
        notice.SetActive(false);
        return notice;
    }

    private static void PopText(Animator animator)
    {
        var t = animator.Transform;
        animator.Runtime.Tweens.Kill(t);
        t.LocalScale = new Vector2(0.4f);
        t.LocalPosition = new Vector2(0, -0.3f);
        animator.Runtime.Tweens.Scale(t, 1f, 0.3f).Ease(Ease.OutBack);
        animator.Runtime.Tweens.LocalMove(t, Vector2.Zero, 0.3f).Ease(Ease.OutQuad);
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        o.Transform.LocalPosition = at;
        return o;
    }
}

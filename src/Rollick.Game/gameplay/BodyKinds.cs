/*
 * Registers two level templates, each pairing its declared data with a builder that assembles the
 * placed object. The crate's builder reads edge and mass from the level node, while the cage's
 * ignores the node and uses one fixed size. The cage also contains the friend and a hidden speech
 * bubble.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Gameplay;

/// <summary>The kinds with a body of their own: the loose crate and the friend's cage.</summary>
public static class BodyKinds
{
    /// <summary>
    /// Feeds both the template's declared size and the builder, so the two agree.
    /// </summary>
    private static readonly Vector2 cageSize = new(1.6f, 1.8f);

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(C.BOX, TemplateRole.Body, "a loose crate the hero can shove and climb")
        {
            Layer = LevelVocabulary.LAYER_BOX,
            Fields =
            [
                TemplateField.Float("size", 1, "edge length", 0.5f, 4),
                TemplateField.Float("mass", 1, "mass of its body", 0.1f, 100),
            ],
        }, (o, node) => LooseBox(o, node.Fields.Float("size"), node.Fields.Float("mass")))
        .Add(new LevelTemplate(C.RESCUE_CAGE, TemplateRole.Cage, "the cage of the level's friend; bumping it breaks it open")
        {
            Size = cageSize,
        }, (o, _) => Cage(o, cageSize));

    private static void LooseBox(GameObject o, float edge, float mass)
    {
        o.Layer = Constants.LAYER.BOX;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Collider and picture share the edge: size 2 gives a 2 by 2 crate in both.
        o.AddComponent<BoxCollider>().Size = new Vector2(edge);
        o.AddComponent<Box>();
        Sprite(o, "obj/box", new Vector2(edge), Vector2.Zero, "Default");
    }

    private static void Cage(GameObject o, Vector2 size)
    {
        o.AddComponent<BoxCollider>().Size = size;
        var cage = o.AddComponent<RescueBoxV2>();
        // The picture sits half the height below the origin: 1.8 / 2 puts it 0.9 down.
        cage.cage = Sprite(o, RescueBoxV2.PICTURE, size, new Vector2(0, -size.Y / 2), "Foreground");
        var friend = Child(o, "Friend", new Vector2(0, -0.2f));
        var body = friend.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the friend out of the cage.
        body.BodyType = RigidbodyType.Kinematic;
        var ball = friend.AddComponent<CircleCollider>();
        ball.Radius = 0.4f;
        ball.IsTrigger = true;
        var anim = friend.AddComponent(new SkeletonAnimation(Art.HeroArt.KIND) { SortingLayer = Constants.LAYER.PLAYER });
        anim.Initialize("Grumbloo", State.CharacterInfo.ANIM_IDLE);
        // The bubble is a child of the friend, so this scale shrinks it too and turns its offset
        // of 1 into 0.8.
        friend.Transform.LocalScale = new Vector2(0.8f);
        var thanks = Child(friend, "Thanks", new Vector2(0, 1));
        SpeechBubble.Build(thanks, "Thank you!");
        // Switched off at build, so the thanks stay hidden until the object is activated.
        thanks.SetActive(false);
        cage.anim = anim;
    }
}

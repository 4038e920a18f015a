using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Enemies;

/// <summary>The pieces the creatures' builders share: the body, the figure, the explosion, the score and the fields every creature has.</summary>
internal static class EnemyParts
{
    public const int DEFAULT_SCORE = 100;

    /// <summary>The fields every creature that can be beaten accepts.</summary>
    public static TemplateField[] Common(int health, int maxHealth) =>
    [
        TemplateField.Int("health", health, "stomps it takes", 1, maxHealth),
        TemplateField.Int("score", DEFAULT_SCORE, "score its defeat adds", 0, 10000),
        TemplateField.Bool("coin", false, "it drops a coin when beaten"),
    ];

    /// <summary>Patrol limits as offsets along x from the node.</summary>
    public static TemplateField[] Limits(float from, float to) =>
    [
        TemplateField.Float("from", from, "left turning point, along x from the node", -40, 0),
        TemplateField.Float("to", to, "right turning point, along x from the node", 0, 40),
    ];

    /// <summary>A kinematic body with one solid box that hurts on contact and can be stomped, linked to the creature.</summary>
    public static BoxCollider SolidBox(GameObject o, Vector2 size, Vector2 offset = default)
    {
        o.AddComponent<Rigidbody>().BodyType = RigidbodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        return box;
    }

    /// <summary>The figure drawn by the kind's skeleton art.</summary>
    public static SkeletonAnimation Figure(GameObject o, string kind, string skin, string animation = EnemyLooks.IDLE)
    {
        var anim = o.AddComponent(new SkeletonAnimation(kind, skin));
        anim.SortingLayer = Constants.LAYER.DEFAULT;
        anim.SortingOrder = 5;
        anim.SetAnimation(0, animation, true);
        return anim;
    }

    /// <summary>
    /// Wires what <see cref="EnemyBase"/> needs from the node's common fields: health, the score,
    /// the explosion (with the creature's remains tossed out of it), the coin and the hit part.
    /// </summary>
    public static T Creature<T>(GameObject o, LevelNode node, string kind, string skin, float remainsSize) where T : EnemyBase, new()
    {
        var enemy = o.AddComponent<T>();
        enemy.totalHealth = node.Fields.Int("health");
        enemy.anim = Figure(o, kind, skin);
        var score = o.AddComponent<ScoreObject>();
        score.score = node.Fields.Int("score");
        score.typeObject = ScoreObject.TypeObject.Enemy;
        enemy.scoresObject = score;
        var fx = EnemyExplosion.Build("Explore", 1.6f, $"{kind}/{skin}/dead", remainsSize);
        fx.Transform.SetParent(o.Transform, keepWorld: false);
        enemy.explore = fx;
        if (node.Fields.Bool("coin")) enemy.coin = EnemyTemplates.COIN;
        enemy.elements = [o.AddComponent<ElementEnemy>()];
        return enemy;
    }

    /// <summary>A point placed with the creature that stays where the level put it.</summary>
    public static Transform Point(GameObject o, string name, Vector2 offset) => Child(o, name, offset).Transform;
}

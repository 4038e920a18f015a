/*
 * Registers the two snowmen, which share their fields, their size and the Build step, and differ
 * in how they hold their turning points. Snowman keeps two transforms and reads their positions at
 * every hop, while SnowmanBoss is given offsets that its Start turns into fixed x values.
 * HoppingEnemy then does the moving for both.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The snowmen's level kinds: the ice levels' snowman and the one the ice monster summons.</summary>
public static class SnowmanKind
{
    public const string NAME = "Snowman";
    public const string BOSS_NAME = "SnowmanBoss";
    /// <summary>
    /// The node's 0.7 above the ground is half of this height.
    /// </summary>
    public static readonly Vector2 Size = new(1f, 1.4f);

    /// <summary>
    /// Makes a new array at each call, so the two templates do not share one.
    /// </summary>
    private static TemplateField[] Fields() =>
    [
        .. Common(1, 3),
        .. Limits(-3, 3),
        TemplateField.Float("speed", 1, "units a second", 0.2f, 10),
        TemplateField.Float("distance", 20, "it hops only while the hero is nearer than this along x", 1, 60),
    ];

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(NAME, TemplateRole.Enemy, "a snowman that hops between two turning points while the hero is near. The node is its centre, 0.7 above the ground")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = Size,
            Stompable = true,
            Fields = Fields(),
        }, (o, node) =>
        {
            var s = Build<Snowman>(o, node, "snowman");
            s.pos1 = Point(o, "Pos1", new Vector2(node.Fields.Float("from"), 0));
            s.pos2 = Point(o, "Pos2", new Vector2(node.Fields.Float("to"), 0));
            // The same two transforms that LeftX and RightX read; replace them in both places.
            s.fixedPoints = [s.pos1, s.pos2];
        })
        .Add(new LevelTemplate(BOSS_NAME, TemplateRole.Enemy, "the ice monster's snowman: as the snowman, in its blue scarf, and exactly 0.4 from a turning point counts as reaching it")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = Size,
            Stompable = true,
            Fields = Fields(),
        }, (o, node) =>
        {
            var s = Build<SnowmanBoss>(o, node, "snowman_boss");
            // Holds two x offsets, not a point, and counts only if set before Start. A snowman
            // starting at x = 10 with -3 and 3 turns at 7 and 13.
            s.offsets = new Vector2(node.Fields.Float("from"), node.Fields.Float("to"));
        });

    private static T Build<T>(Rollick.Engine.Core.GameObject o, LevelNode node, string skin) where T : HoppingEnemy, new()
    {
        var s = Creature<T>(o, node, EnemyLooks.SNOWMAN, skin, 1.2f);
        // Slightly smaller than Size, by 0.1 each way.
        SolidBox(o, new Vector2(0.9f, 1.3f));
        s.speed = node.Fields.Float("speed");
        s.distance = node.Fields.Float("distance");
        return s;
    }
}

/*
 * Registers two tumbling blocks with the level editor's kinds, each as a template that lists its
 * fields and a builder that reads those fields back by name. Both builders go through Block, which
 * makes the creature, its collider and its speed, and then add what is their own.
 * RollingEnemy.Start reads the box and the speed once to make its CornerRoll, so both have to be
 * set before Start runs.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The rolling blocks' level kinds: the patrolling black block and the rolling bomb.</summary>
public static class RollingKind
{
    public const string BLACK_ROLL = "BlackRoll";
    public const string BOMB_GUY = "BombGuy";
    /// <summary>
    /// The template size and the solid box both use this edge. The descriptions' "half a unit above
    /// the ground" is half of it, so they change together.
    /// </summary>
    public const float EDGE = 1f;

    /// <summary>
    /// Written with the invariant culture because Block parses the chosen text back with the same
    /// one.
    /// </summary>
    private static readonly string[] speeds = CornerRoll.Speeds.Where(s => s <= 30).Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// At 5 degrees a quarter turn takes 90 / 5 = 18 physics steps, at 30 it takes 3.
    /// </summary>
    private static TemplateField Speed() => TemplateField.Choice("speed", "5", "degrees turned per physics step; a divisor of 90, so each quarter turn ends flat", speeds);

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(BLACK_ROLL, TemplateRole.Enemy, "a black block that tumbles over its corners to and fro between two limits while the hero is within 15 along x; it turns back at a crate. The node is its centre, half a unit above the ground")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(EDGE),
            Stompable = true,
            Fields =
            [
                .. Common(1, 2),
                .. Limits(-3, 3),
                Speed(),
                TemplateField.Bool("twoStage", false, "cracks at its first stomp (with health 2)"),
            ],
        }, (o, node) =>
        {
            var roll = Block<BlackRoll>(o, node, EnemyLooks.BLACK_ROLL);
            roll.checkPoint1 = Point(o, "CheckPoint1", new Vector2(node.Fields.Float("from"), 0));
            roll.checkPoint2 = Point(o, "CheckPoint2", new Vector2(node.Fields.Float("to"), 0));
            roll.fixedPoints = [roll.checkPoint1, roll.checkPoint2];
            // Hurt returns before changing the skin when the hit kills, so the cracks show only on
            // a block that survives a hit.
            roll.enemy2 = node.Fields.Bool("twoStage");
        })
        .Add(new LevelTemplate(BOMB_GUY, TemplateRole.Enemy, "a bomb block: when the hero enters its sight area it rolls to where he stood and bursts 'fuse' seconds after arriving (the burst hurts nobody). The node is its centre, half a unit above the ground")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = new Vector2(EDGE),
            Stompable = true,
            SolverNote = "rolls to where it saw the hero and bursts there",
            Fields =
            [
                .. Common(1, 2),
                Speed(),
                TemplateField.Float("fuse", 2, "seconds from arriving to bursting", 0.2f, 10),
                TemplateField.Vector("sight", new Vector2(8, 3), "width and height of the area that wakes it, centred on it", 1),
            ],
        }, (o, node) =>
        {
            var bomb = Block<BombGuy>(o, node, EnemyLooks.BOMB_GUY);
            bomb.explodeTimer = node.Fields.Float("fuse");
            // The sight area sits on a child, apart from the block's solid box. The default 8 by 3
            // reaches 4 to either side and 1.5 up and down.
            var sight = Gameplay.LevelBuilder.Child(o, "Sight");
            Gameplay.LevelBuilder.Area(sight, node.Fields.Vector("sight"), Vector2.Zero);
        });

    private static T Block<T>(GameObject o, LevelNode node, string kind) where T : RollingEnemy, new()
    {
        // Only the bomb is told apart here: a further kind would get the "black_roll" skin unless
        // this choice grows with it.
        var block = Creature<T>(o, node, kind, kind == EnemyLooks.BOMB_GUY ? "bomb_guy" : "black_roll", 1f);
        block.box = SolidBox(o, new Vector2(EDGE));
        // Text that is not a whole number makes the parse throw.
        block.speed = int.Parse(node.Fields.String("speed"), System.Globalization.CultureInfo.InvariantCulture);
        return block;
    }
}

/*
 * Registers the turtle as one kind whose "patrol" field picks between walking and shooting. The
 * builder hands the node's fields to a Turtle, whose Start and Update then run the patrol or the
 * attack loop.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The turtle's level kind: a patrolling or a shooting turtle, its shell by its health.</summary>
public static class TurtleKind
{
    public const string NAME = "Turtle";
    public static readonly Vector2 Size = new(1.2f, 0.9f);

    public static void Register(LevelKinds kinds) => kinds.Add(
        new LevelTemplate(NAME, TemplateRole.Enemy, "a turtle: patrols between two points, or stands and shoots straight bullets the way it faces (left; a scale of -1 along x faces it right) (first 1.6 s after the hero comes within 12, then every 0.8 + pause s). The node is its centre, 0.45 above the ground")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = Size,
            Stompable = true,
            SolverNote = "shoots straight the way it faces, at its own height (a patrolling one never shoots)",
            Fields =
            [
                .. Common(1, 3),
                TemplateField.Bool("patrol", false, "walks between the turning points and never shoots"),
                .. Limits(-3, 3),
                TemplateField.Float("pause", 2, "seconds between shots after each one", 0.5f, 10),
            ],
        },
        (o, node) =>
        {
            // SkinFor gives health 1 and 2 their own shells and any other value the third. Later
            // hits change the skin in Turtle.Hurt.
            var turtle = Creature<Turtle>(o, node, EnemyLooks.TURTLE, SkinFor(node.Fields.Int("health")), 1f);
            SolidBox(o, new Vector2(1.1f, 0.8f));
            // Must be set before Start, which makes the bullet pool only for a turtle that does
            // not move; StartShot relies on that pool.
            turtle.canMove = node.Fields.Bool("patrol");
            // With a pause of 2 the bullets leave 1.6 s after waking, then at 4.4 s and 7.2 s:
            // each round is 0.8 + 2 s.
            turtle.timerPerAttack = node.Fields.Float("pause");
            // On the left, since the art faces left at a positive scale.
            turtle.posBullet = Point(o, "PosBullet", new Vector2(-0.65f, 0.05f));
            // A standing turtle gets these points too, but only MoveEnemy reads them.
            turtle.posStart = Point(o, "PosStart", new Vector2(node.Fields.Float("from"), 0));
            turtle.posEnd = Point(o, "PosEnd", new Vector2(node.Fields.Float("to"), 0));
            turtle.fixedPoints = [turtle.posStart, turtle.posEnd];
        });

    /// <summary>The shell for a turtle of that much health.</summary>
    public static string SkinFor(int health) => health switch
    {
        1 => Turtle.SKIN_LV1,
        2 => Turtle.SKIN_LV2,
        _ => Turtle.SKIN_LV3,
    };
}

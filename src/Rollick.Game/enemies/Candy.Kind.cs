/*
 * Registers the candy's template and, for a placed node, builds the creature, its solid box and
 * its throwing point, then copies the two attack fields into the Candy component that runs the
 * fight.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The candy's level kind: it throws aimed bullets at a hero in range.</summary>
public static class CandyKind
{
    public const string NAME = "Candy";
    /// <summary>
    /// Half the height gives the 0.55 in the template text; the solid box below is slightly
    /// smaller.
    /// </summary>
    public static readonly Vector2 Size = new(1f, 1.1f);

    public static void Register(LevelKinds kinds) => kinds.Add(
        new LevelTemplate(NAME, TemplateRole.Enemy, "a candy that throws a bullet at the hero once for every 'timeAttack' seconds he spends within 'dis' of it (and less than 5 above or below). The node is its centre, 0.55 above the ground")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = Size,
            Stompable = true,
            SolverNote = "throws aimed bullets at a hero within 'dis'",
            Fields =
            [
                .. Common(1, 3),
                TemplateField.Float("dis", 10, "range: straight-line distance to the hero", 1, 30),
                TemplateField.Float("timeAttack", 3, "seconds in range between throws", 0.5f, 20),
            ],
        },
        (o, node) =>
        {
            var candy = Creature<Candy>(o, node, EnemyLooks.CANDY, "candy", 1f);
            SolidBox(o, new Vector2(0.9f, 1f));
            candy.dis = node.Fields.Float("dis");
            candy.timeAttack = node.Fields.Float("timeAttack");
            // Bullets start here, but Candy takes their direction from its own centre, so moving
            // this point shifts the flight path without re-aiming it.
            candy.posAttack = Point(o, "PosAttack", new Vector2(0, 0.6f));
        });
}

/*
 * Registers the caterpillar's template and builds one from a placed node: skin, solid box, attack
 * timings, thread anchor and silk sprite. The anchor and the silk are made as children here, and
 * Caterpillar's Start moves them to its own parent so that they do not travel with the drop. From
 * then on the component stretches the silk between anchor and body.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The caterpillar's level kind: hanging from its thread, in the garden, factory or ice look.</summary>
public static class CaterpillarKind
{
    public const string NAME = "Caterpillar";
    public static readonly Vector2 Size = new(0.9f, 0.8f);

    public static void Register(LevelKinds kinds) => kinds.Add(
        new LevelTemplate(NAME, TemplateRole.Enemy, "a caterpillar hanging from a silk thread: drops when the hero passes below, holds, climbs back. The node is where it hangs; the thread's anchor is 'thread' above it")
        {
            Tag = LevelVocabulary.TAG_ENEMY,
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = Size,
            Stompable = true,
            SolverNote = "drops 'distance' below where it hangs when the hero passes",
            KeepsOutOfTerrain = true,
            Fields =
            [
                .. Common(1, 2),
                TemplateField.Choice("look", "garden", "where it lives, which sets its skin and its death", "garden", "factory", "ice"),
                TemplateField.Float("thread", 2, "height of the thread's anchor above the node", 0.2f, 20),
                TemplateField.Float("distance", 3, "how far it drops", 0.5f, 20),
                TemplateField.Float("distanceAttack", 3, "how near the hero must come along x to start it", 0.5f, 20),
                TemplateField.Float("timeEndAttack", 1.5f, "seconds from the start of the drop to the climb (at least the 1 s drop)", 1, 10),
                TemplateField.Float("timeAttack", 1.5f, "seconds the climb takes", 0.3f, 10),
            ],
        },
        (o, node) =>
        {
            var look = node.Fields.String("look");
            // The starting skin also decides the death effect, since Caterpillar remembers it at
            // Start. In the garden look, 2 health starts in the garden skin and changes to the
            // hurt one after a hit; other health values wear the hurt skin from the beginning.
            var skin = look switch
            {
                "factory" => Caterpillar.SKIN_FACTORY,
                "ice" => Caterpillar.SKIN_ICE,
                _ => node.Fields.Int("health") == 2 ? Caterpillar.SKIN_GARDEN : Caterpillar.SKIN_HURT,
            };
            var c = Creature<Caterpillar>(o, node, EnemyLooks.CATERPILLAR, skin, 0.9f);
            SolidBox(o, new Vector2(0.8f, 0.7f));
            c.distance = node.Fields.Float("distance");
            c.distanceAttack = node.Fields.Float("distanceAttack");
            // Counted from the start of the drop, which takes 1 s, so the default 1.5 leaves 0.5 s
            // at the bottom.
            c.timeEndAttack = node.Fields.Float("timeEndAttack");
            c.timeAttack = node.Fields.Float("timeAttack");
            c.root = Point(o, "Root", new Vector2(0, node.Fields.Float("thread")));
            var silk = Gameplay.LevelBuilder.Child(o, "Silk").AddComponent<SpriteRenderer>();
            silk.Picture = "enemy/silk";
            // Caterpillar divides the thread's length by this height of 1 to get the scale: 2
            // while hanging at the defaults, 5 at the end of a drop of 3.
            silk.Size = new Vector2(0.12f, 1);
            silk.SortingLayer = "Default";
            silk.SortingOrder = 4;
            c.silk = silk;
        });
}

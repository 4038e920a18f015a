using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Enemies.EnemyParts;

namespace Rollick.Game.Enemies;

/// <summary>The bamboo gun's level kind: a fixed cannon that cannot be beaten, aimed by its muzzle.</summary>
public static class BambooGunKind
{
    public const string NAME = "BambooGun";
    public static readonly Vector2 Size = new(1.3f, 1f);

    public static void Register(LevelKinds kinds) => kinds.Add(
        new LevelTemplate(NAME, TemplateRole.Enemy, "a fixed bamboo cannon that cannot be destroyed; solid, safe to stand and jump on. With the hero within 15 it fires every 4 s (the first 2.4 s after he comes); the muzzle's offset sets the bullet's direction and, times 12, its speed")
        {
            Layer = LevelVocabulary.LAYER_ENEMY,
            Size = Size,
            SolverNote = "fires along its muzzle's line at a hero within 15 and cannot be beaten",
            Fields =
            [
                TemplateField.Vector("muzzle", new Vector2(-0.7f, 0.15f), "the muzzle's offset from the gun's centre"),
                TemplateField.Float("perTimeAttack", 2, "idle seconds before each shot", 0.5f, 10),
            ],
        },
        (o, node) =>
        {
            var gun = o.AddComponent<BambooGun>();
            o.AddComponent<BoxCollider>().Size = new Vector2(1.2f, 0.9f);
            // Its top is ground, so a hero who lands on the gun can jump off it again.
            var top = Gameplay.LevelBuilder.Child(o, "Top", new Vector2(0, 0.4f));
            top.Layer = LevelVocabulary.LAYER_LAND;
            top.Tag = LevelVocabulary.TAG_LAND;
            top.AddComponent<BoxCollider>().Size = new Vector2(1.1f, 0.1f);
            var muzzle = node.Fields.Vector("muzzle");
            if (muzzle == Vector2.Zero) muzzle = new Vector2(-0.7f, 0);
            gun.posGun = Point(o, "PosGun", muzzle);
            gun.perTimeAttack = node.Fields.Float("perTimeAttack");
            // The barrel points along the muzzle's offset; the art faces left at rest.
            gun.skeleton = Figure(o, EnemyLooks.BAMBOO_GUN, muzzle.X > 0 ? "bamboo_right" : "bamboo", BambooGun.IDLE);
        });
}

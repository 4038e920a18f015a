using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>What the bosses make during a fight: the second monster's rolling block.</summary>
public static class BossTemplates
{
    public const string BLACK_ROLL_BM2 = "Boss/BlackRollBM2";
    public const string BLACK_ROLL_SKIN = "black_roll";
    /// <summary>What is left of a burst summoned block.</summary>
    public const string BLACK_ROLL_REMAINS = EnemyLooks.BLACK_ROLL + "/" + BLACK_ROLL_SKIN + "/dead";

    public static void Register(Engine.Runtime runtime)
    {
        if (!runtime.Assets.HasTemplate(BLACK_ROLL_BM2)) runtime.Assets.RegisterTemplate(BLACK_ROLL_BM2, SummonedBlock);
        FactoryTemplates.Register(runtime);
        IceTemplates.Register(runtime);
    }

    // A container with a score and the block in a child; the block dies with its container.
    private static GameObject SummonedBlock()
    {
        var container = new GameObject("BlackRollBM2");
        var o = LevelBuilder.Child(container, "Block");
        o.Tag = Constants.TAG_ENEMY;
        o.Layer = Constants.LAYER.ENEMY;
        var block = o.AddComponent<BlackRollBM2>();
        // The figure is drawn a size smaller than a level's own block; the block itself turns about its real corners.
        var look = LevelBuilder.Child(o, "Look");
        look.Transform.LocalScale = new Vector2(BossMonster2.BLOCK_EDGE);
        block.anim = EnemyParts.Figure(look, EnemyLooks.BLACK_ROLL, BLACK_ROLL_SKIN);
        var score = o.AddComponent<ScoreObject>();
        score.score = EnemyParts.DEFAULT_SCORE;
        score.typeObject = ScoreObject.TypeObject.Enemy;
        block.scoresObject = score;
        var fx = EnemyExplosion.Build("Explore", 1.3f, BLACK_ROLL_REMAINS, BossMonster2.BLOCK_EDGE);
        fx.destroyWhenDone = true;
        fx.Transform.SetParent(o.Transform, keepWorld: false);
        block.explore = fx;
        block.box = EnemyParts.SolidBox(o, new Vector2(BossMonster2.BLOCK_EDGE));
        block.box.IsTrigger = true;
        block.speed = 5;
        block.elements = [o.AddComponent<ElementEnemy>()];
        return container;
    }
}

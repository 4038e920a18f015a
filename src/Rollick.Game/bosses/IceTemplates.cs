using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Mechanisms;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Bosses;

/// <summary>What the ice monster makes during its fight: its snowball, the snowmen it calls and its blocks of ice.</summary>
public static class IceTemplates
{
    public const string SNOWBALL = "Boss/Snowball";
    public const string SNOWMAN = "Boss/SnowmanBoss";
    public const string ICE_BLOCK = "Boss/IceBlock";
    public const string SNOWMAN_SKIN = "snowman_boss";
    /// <summary>What is left of a beaten snowman, tossed out of its burst.</summary>
    public const string SNOWMAN_REMAINS = EnemyLooks.SNOWMAN + "/" + SNOWMAN_SKIN + "/dead";
    public const float SNOWBALL_SPEED = 4.5f;
    /// <summary>Width of a block of ice: the monster's slots are this far apart.</summary>
    public const float ICE_BLOCK_WIDTH = 1.25f;
    /// <summary>From a snowman's centre down to its feet, at scale 1.</summary>
    public const float SNOWMAN_FOOT = 0.7f;
    public const float SNOWMAN_HALF_WIDTH = 0.45f;

    private static readonly Color IceFace = new(200, 240, 255, 240);
    private static readonly Color IceShine = new(255, 255, 255, 230);
    private static readonly Color IceInk = new(40, 90, 140);

    public static void Register(Engine.Runtime runtime)
    {
        var assets = runtime.Assets;
        if (!assets.HasTemplate(SNOWBALL)) assets.RegisterTemplate(SNOWBALL, () => EnemyTemplates.Bullet("Snowball", "boss/snowball", SNOWBALL_SPEED, new Vector2(0.55f)));
        if (!assets.HasTemplate(SNOWMAN)) assets.RegisterTemplate(SNOWMAN, Snowman);
        if (!assets.HasTemplate(ICE_BLOCK)) assets.RegisterTemplate(ICE_BLOCK, IceBlock);
    }

    // A container with the snowman in a child, as a level's own snowman of the boss is built.
    private static GameObject Snowman()
    {
        var container = new GameObject("SnowmanBoss");
        var o = Child(container, "Snowman");
        o.Tag = Constants.TAG_ENEMY;
        o.Layer = Constants.LAYER.ENEMY;
        var s = o.AddComponent<SnowmanBoss>();
        s.totalHealth = 1;
        s.anim = EnemyParts.Figure(o, EnemyLooks.SNOWMAN, SNOWMAN_SKIN);
        var score = o.AddComponent<ScoreObject>();
        score.score = EnemyParts.DEFAULT_SCORE;
        score.typeObject = ScoreObject.TypeObject.Enemy;
        s.scoresObject = score;
        var fx = EnemyExplosion.Build("Explore", 1.6f, SNOWMAN_REMAINS, 1.2f);
        fx.Transform.SetParent(o.Transform, keepWorld: false);
        s.explore = fx;
        EnemyParts.SolidBox(o, new Vector2(SNOWMAN_HALF_WIDTH * 2, 1.3f));
        s.elements = [o.AddComponent<ElementEnemy>()];
        s.speed = 1f;
        s.distance = 40f;
        return container;
    }

    // A chunk of ice with a jagged point: hangs, falls, hurts until it lands, fades.
    private static GameObject IceBlock()
    {
        var o = new GameObject("IceBlock") { Layer = Constants.LAYER.BOX };
        var body = o.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        body.FreezeRotation = true;
        o.AddComponent<BoxCollider>().Size = new Vector2(ICE_BLOCK_WIDTH - 0.2f, 0.9f);
        var w = ICE_BLOCK_WIDTH / 2 - 0.05f;
        Vector2[] outline = [new(-w, 0.5f), new(w, 0.5f), new(w, -0.15f), new(w * 0.45f, -0.6f), new(0, -0.35f), new(-w * 0.5f, -0.65f), new(-w, -0.2f)];
        Vector2[] shine = [new(-w + 0.15f, 0.38f), new(-w + 0.35f, 0.38f), new(-w + 0.3f, -0.1f), new(-w + 0.15f, -0.05f)];
        var face = MechanismLooks.Polygon(o, outline, IceFace, 3, "Foreground");
        face.Outline = IceInk;
        face.OutlineWidth = 0.06f;
        var gleam = MechanismLooks.Polygon(Child(o, "Shine"), shine, IceShine, 4, "Foreground");
        var ice = o.AddComponent<FallingIce>();
        ice.rb = body;
        ice.looks = [face, gleam];
        var harm = Child(o, "Harm");
        harm.Tag = Constants.TAG_TRAP;
        Area(harm, new Vector2(ICE_BLOCK_WIDTH - 0.35f, 1.2f), new Vector2(0, -0.1f));
        ice.harm = harm;
        return o;
    }
}

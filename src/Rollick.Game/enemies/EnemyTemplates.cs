/*
 * Registers builders for the objects creatures bring into play, each under a path constant that
 * other code uses to ask for it. Register hands the asset registry one builder per path, so a
 * creature needs to hold only the path: EnemyBase.Die, for instance, instantiates its coin from
 * the string it was given. The three bullets share one builder and differ in name, picture, speed
 * and drawn size.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>The creatures' own assets: their bullets, the bomb's blast and the coin a creature may drop.</summary>
public static class EnemyTemplates
{
    public const string BULLET_TURTLE = "Enemy/BulletTurtle";
    public const string BULLET_BAMBOO = "Enemy/BulletBamboo";
    public const string BULLET_CANDY = "Enemy/BulletCandy";
    public const string FX_BLAST = "Fx/Blast";
    public const string COIN = "Enemy/Coin";
    public const float BULLET_RADIUS = 0.2f;

    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        Add(assets, BULLET_TURTLE, () => Bullet("BulletTurtle", "enemy/bullet_turtle", 4f, new Vector2(0.5f, 0.36f)));
        Add(assets, BULLET_BAMBOO, () => Bullet("BulletBamboo", "enemy/bullet_bamboo", 1f, new Vector2(0.46f)));
        Add(assets, BULLET_CANDY, () => Bullet(BulletEnemy.CANDY_NAME, "enemy/bullet_candy", 1f, new Vector2(0.5f)));
        Add(assets, FX_BLAST, Blast);
        Add(assets, COIN, () =>
        {
            var o = new GameObject("CoinDrop");
            PickupKinds.Coin(o, 1, 10, false, false, 0);
            return o;
        });
    }

    private static void Add(Engine.Assets.AssetRegistry assets, string path, Func<GameObject> build)
    {
        // A path that already has a template keeps it, so registering again replaces nothing.
        if (!assets.HasTemplate(path)) assets.RegisterTemplate(path, build);
    }

    // On the enemy layer, so bullets pass creatures and each other and stop at the hero and the ground.
    internal static GameObject Bullet(string name, string picture, float speed, Vector2 size)
    {
        var o = new GameObject(name) { Layer = Constants.LAYER.ENEMY };
        var body = o.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        var ball = o.AddComponent<CircleCollider>();
        // The hit circle is 0.4 across for every bullet; the size argument changes only the
        // picture.
        ball.Radius = BULLET_RADIUS;
        ball.IsTrigger = true;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingLayer = "Foreground";
        var bullet = o.AddComponent<BulletEnemy>();
        bullet.speed = speed;
        // Stays switched off until shown; its flash then grows from 0.7 to 1.05.
        var fx = EnemyExplosion.Build("Explore", 0.7f);
        fx.Transform.SetParent(o.Transform, keepWorld: false);
        bullet.explore = fx;
        return o;
    }

    // A blast is made per bomb and goes when it has shown.
    private static GameObject Blast()
    {
        var fx = EnemyExplosion.Build("Blast", 2.2f);
        fx.destroyWhenDone = true;
        fx.SetTrigger(EnemyExplosion.FIRE);
        // Build leaves the object switched off, so it is switched on here; the look is read at the
        // end of that frame.
        fx.GameObject.SetActive(true);
        return fx.GameObject;
    }
}

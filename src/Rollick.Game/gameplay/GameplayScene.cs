using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Scenes;
using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Builds the gameplay scene (build index 2): the controller with the level root, the hero, the
/// camera with its borders and band, and the HUD. The level itself is loaded by the controller.
/// </summary>
public static class GameplayScene
{
    public const string NAME = "Gameplay";
    /// <summary>The band's upper line above the view's centre and its lower line below it.</summary>
    public const float BAND_ABOVE = 1.5f;
    public const float BAND_BELOW = 2f;
    public const float SENSOR_RADIUS = 0.25f;
    public const float SENSOR_DROP = 0.4f;

    public static void Build(Scene scene)
    {
        var hud = GameplayHud.Build(scene);
        var hero = BuildHero(scene);
        BuildCamera(scene);

        var controllerObject = scene.CreateObject("GameController");
        var levelRoot = scene.CreateObject("PosLevel", controllerObject.Transform);
        var impact = scene.Runtime.Assets.Instantiate(EffectTemplates.FX_IMPACT, controllerObject.Transform);
        var controller = controllerObject.AddComponent<GameController>();
        controller.posLevel = levelRoot.Transform;
        controller.player = hero;
        controller.health = hud.GetComponentInChildren<Health>();
        controller.flow = hud;
        controller.impact = impact.GetComponent<ParticleSystem>();
        controller.fx2Health = Inactive(scene.Runtime.Assets.Instantiate(EffectTemplates.FX_DOUBLE_HEALTH, controllerObject.Transform));
        controller.fx2Damage = Inactive(scene.Runtime.Assets.Instantiate(EffectTemplates.FX_DOUBLE_DAMAGE, controllerObject.Transform));
    }

    private static GameObject Inactive(GameObject o)
    {
        o.SetActive(false);
        return o;
    }

    private static PlayerMovement BuildHero(Scene scene)
    {
        var o = scene.CreateObject("Player");
        o.Tag = Constants.TAG_PLAYER;
        // The ball alone is on the hero's layer; its ground sensor stays on the default layer, which bullets pass.
        o.Layer = Constants.LAYER.HERO;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.SleepingAllowed = false;
        // The ball's look rolls; the body does not, so the ground sensor under it stays below it.
        body.FreezeRotation = true;
        var ball = o.AddComponent<CircleCollider>();
        ball.Radius = PlayerMovement.BALL_RADIUS;
        // No friction: the controller sets the speed itself, and a ball pressed against a wall must slide down it, not cling.
        ball.Material = new PhysicsMaterial(0f, 0f);
        o.AddComponent<CharacterController2D>();
        var player = o.AddComponent<PlayerMovement>();

        var look = scene.CreateObject("BodyBall", o.Transform);
        var anim = look.AddComponent(new SkeletonAnimation(Art.HeroArt.KIND));
        anim.Initialize("Grumbloo", State.CharacterInfo.ANIM_IDLE);
        anim.UprightFace = true;
        anim.SortingLayer = Constants.LAYER.PLAYER;
        player.bodyBall = look;
        player.anim = anim;

        var ground = scene.CreateObject("Ground", o.Transform);
        ground.Tag = Constants.TAG_FOOT;
        ground.Transform.LocalPosition = new Vector2(0, -SENSOR_DROP);
        var sensor = ground.AddComponent<CircleCollider>();
        sensor.Radius = SENSOR_RADIUS;
        sensor.IsTrigger = true;
        ground.AddComponent<GroundPlayer>().player = player;
        player.ground = ground;

        // Into this scene, not the active one: the gameplay scene is built while the last scene still runs.
        var death = scene.Add(scene.Runtime.Assets.Build(EffectTemplates.FX_DEATH));
        death.SetActive(false);
        player.fxDeath = death;
        return player;
    }

    private static void BuildCamera(Scene scene)
    {
        var o = scene.CreateObject("Main Camera");
        o.Tag = Camera.MAIN_TAG;
        var camera = o.AddComponent<Camera>();
        camera.Size = PlayerMovement.ZOOM_IN_SIZE;
        var move = o.AddComponent<CameraMove>();
        move.borderL = Border(scene, o, "BorderL");
        move.borderR = Border(scene, o, "BorderR");
        move.posSafe1 = Marker(scene, o, "PosSafe1", BAND_ABOVE);
        move.posSafe2 = Marker(scene, o, "PosSafe2", -BAND_BELOW);
    }

    // Invisible walls at the edges of the view: the hero cannot roll out of sight.
    private static Transform Border(Scene scene, GameObject camera, string name)
    {
        var o = scene.CreateObject(name, camera.Transform);
        o.Layer = Constants.LAYER.BORDER;
        o.Tag = Constants.TAG_BORDER;
        o.AddComponent<BoxCollider>().Size = new Vector2(1, 40);
        return o.Transform;
    }

    private static Transform Marker(Scene scene, GameObject camera, string name, float y)
    {
        var o = scene.CreateObject(name, camera.Transform);
        o.Transform.LocalPosition = new Vector2(0, y);
        return o.Transform;
    }
}

/*
 * Builds, entirely in code, a scene that puts sprites, shapes, lines, terrain, text and particles
 * side by side. Register only stores Build under the scene's name, and the objects come into being
 * when Build is run with a scene. Build sets up sorting layers and pictures first, since the
 * components refer to both by name, then adds the camera, the world objects through Add, and
 * finally the screen-space overlay.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Scenes;

namespace Rollick.Engine.Drawing.Showcase;

/// <summary>A development scene with one of everything the drawing pass draws (`--scene drawing`).</summary>
public static class DrawingShowcase
{
    public const string SCENE_NAME = "drawing";

    public static void Register(Runtime runtime) => runtime.Scenes.RegisterNamed(SCENE_NAME, Build);

    public static void Build(Scene scene)
    {
        // The showcase's own layers, in the order a game would add them.
        SortingLayers.AddBehind("Background", SortingLayers.DEFAULT);
        // Foreground is placed relative to Player, so Player has to be added before it.
        SortingLayers.Add("Player", SortingLayers.DEFAULT);
        SortingLayers.Add("Foreground", "Player");
        SortingLayers.Add("Overlay");
        // Components below hold only picture names; the names must be in this runtime's library
        // before the first frame looks them up.
        ShowcasePictures.Register(scene.Runtime.Pictures);
        var ink = new Color(40, 30, 60);

        // SceneRenderer draws world objects through the main camera and clears to its Background;
        // with no camera it falls back to a dark blue of its own.
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MAIN_TAG;
        cameraObject.AddComponent(new Camera { Size = 4.5f, Background = new Color(120, 200, 245) });

        // The outline lies inside the edge, so the fill shows out to 0.8 - 0.12 = 0.68 units.
        Add(scene, "Sun", new Vector2(6.2f, 2.9f), new ShapeRenderer { Kind = ShapeKind.Circle, Radius = 0.8f, Color = new Color(255, 230, 110), Outline = new Color(255, 190, 60), OutlineWidth = 0.12f, SortingLayer = "Background" });
        // A corner radius of half the height (0.8 / 2 = 0.4) turns the short ends into half
        // circles.
        Add(scene, "Cloud", new Vector2(-3.5f, 3.4f), new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = new Vector2(2.6f, 0.8f), CornerRadius = 0.4f, Color = new Color(255, 255, 255, 230), SortingLayer = "Background" });

        // The object sits at the origin, so these local points are also world positions. They run
        // anticlockwise with y up.
        Add(scene, "Ground", Vector2.Zero, new TerrainRenderer
        {
            Points = [new(-9, -5), new(9, -5), new(9, -2.6f), new(6, -2.6f), new(4.2f, -1.7f), new(2, -1.7f), new(0.6f, -2.7f), new(-9, -2.7f)],
            FillPicture = ShowcasePictures.DIRT,
            FillTileSize = new Vector2(1.6f, 1.6f),
            EdgePicture = ShowcasePictures.GRASS,
            EdgeHeight = 0.5f,
            OutlineColor = new Color(70, 40, 25),
            OutlineWidth = 0.06f,
        });

        var hero = Add(scene, "Hero", new Vector2(-5.2f, -1.95f), new SpriteRenderer { Picture = ShowcasePictures.BALL, Size = new Vector2(1.4f), SortingLayer = "Player" });
        hero.Transform.LocalRotation = -12;
        // The sine takes i in radians, giving heights of about 0.2, 0.41, 0.43 and 0.24 at x =
        // -6.4, -5.3, -4.2 and -3.1.
        for (var i = 0; i < 4; i++)
            Add(scene, $"Coin{i}", new Vector2(-6.4f + i * 1.1f, 0.2f + 0.25f * MathF.Sin(i)), new SpriteRenderer { Picture = ShowcasePictures.COIN, Size = new Vector2(0.7f) });
        Add(scene, "Star", new Vector2(3.1f, -0.6f), new SpriteRenderer { Picture = ShowcasePictures.STAR, Size = new Vector2(1.1f) }).Transform.LocalRotation = 15;

        Add(scene, "Circle", new Vector2(-1.6f, 1.2f), new ShapeRenderer { Kind = ShapeKind.Circle, Radius = 0.6f, Color = new Color(120, 220, 255), Outline = ink, OutlineWidth = 0.08f });
        // The 12 degree turn sends this box through ShapeRenderer's polygon path, while the
        // unrotated Cloud uses the painter's own rounded rectangle; together they cover both
        // branches.
        Add(scene, "Box", new Vector2(0.3f, 1.2f), new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = new Vector2(1.3f, 1f), CornerRadius = 0.25f, Color = new Color(255, 150, 200), Outline = ink, OutlineWidth = 0.08f }).Transform.LocalRotation = 12;
        // The outline turns inward where the shaft meets the head, at (0.1, -0.25) and (0.1,
        // 0.25), so this exercises a concave polygon.
        Add(scene, "Arrow", new Vector2(2.4f, 1.2f), new ShapeRenderer
        {
            Kind = ShapeKind.Polygon,
            Points = [new(-0.6f, -0.25f), new(0.1f, -0.25f), new(0.1f, -0.55f), new(0.7f, 0), new(0.1f, 0.55f), new(0.1f, 0.25f), new(-0.6f, 0.25f)],
            Color = new Color(170, 120, 255),
            Outline = ink,
            OutlineWidth = 0.07f,
        });
        // A transparent fill alone would make the shape invisible; the outline's alpha and width
        // keep Visible true, leaving a band from 0.36 to 0.5 units.
        Add(scene, "Ring", new Vector2(4.4f, 1.2f), new ShapeRenderer { Kind = ShapeKind.Circle, Radius = 0.5f, Color = Color.Transparent, Outline = new Color(255, 110, 90), OutlineWidth = 0.14f });
        Add(scene, "Zigzag", new Vector2(-2.3f, -1.4f), new LineRenderer
        {
            Points = [new(0, 0), new(0.5f, 0.5f), new(1, 0), new(1.5f, 0.5f), new(2, 0), new(2.5f, 0.5f)],
            Width = 0.1f,
            Color = new Color(255, 255, 255),
        });
        // Loop joins the last point back to the first, so four points give four sides.
        Add(scene, "Frame", new Vector2(5.6f, -0.4f), new LineRenderer
        {
            Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
            Width = 0.05f,
            Color = ink,
            Loop = true,
        }).Transform.LocalRotation = 30;

        // World y runs up, so the negative y offset drops the shadow below the letters;
        // screen-space text needs a positive one.
        Add(scene, "Title", new Vector2(0, 2.3f), new TextRenderer { Text = "Rollick!", Size = 1.1f, Color = new Color(255, 210, 60), Outline = ink, OutlineWidth = 0.08f, Shadow = new Color(0, 0, 0, 90), ShadowOffset = new Vector2(0.06f, -0.08f), SortingLayer = "Foreground" });
        Add(scene, "Sign", new Vector2(3.1f, -1.25f), new TextRenderer { Text = "+100", Size = 0.35f, Color = Color.White, Outline = ink, OutlineWidth = 0.04f, SortingLayer = "Foreground" });

        // Centred on the coin row, whose middle is (-6.4 - 3.1) / 2 = -4.75. The end colour has
        // zero alpha, so sparks fade out as they shrink.
        Add(scene, "Sparkles", new Vector2(-4.75f, 0.3f), new ParticleSystem
        {
            Picture = ShowcasePictures.SPARK,
            Rate = 40,
            EmitRadius = 1.6f,
            LifetimeMin = 0.5f, LifetimeMax = 1.2f,
            SpeedMin = 0.2f, SpeedMax = 0.8f,
            Spread = 360,
            StartSize = 0.35f, EndSize = 0.05f,
            StartColor = new Color(255, 250, 200), EndColor = new Color(255, 220, 80, 0),
        });
        // With Rate at 0 the particles come from the burst alone. It starts just above the
        // terrain's raised top, which spans x 2 to 4.2 at y = -1.7.
        Add(scene, "Dust", new Vector2(3.1f, -1.6f), new ParticleSystem
        {
            Burst = 24,
            Rate = 0,
            Duration = 1.5f,
            Shape = ParticleShape.Circle,
            LifetimeMin = 0.8f, LifetimeMax = 1.4f,
            SpeedMin = 1f, SpeedMax = 2.4f,
            Spread = 140,
            Gravity = new Vector2(0, -3),
            StartSize = 0.28f, EndSize = 0.08f,
            StartColor = new Color(255, 255, 255, 230), EndColor = new Color(220, 200, 170, 0),
        });
        // Direction -90 points down in this y-up space. Emission speed times lifetime gives a fall
        // of 2.4 (0.6 x 4) to 7.2 (1.2 x 6) units.
        Add(scene, "Confetti", new Vector2(0.3f, 4.8f), new ParticleSystem
        {
            Rate = 14,
            Shape = ParticleShape.Square,
            EmitRadius = 3f,
            Direction = -90, Spread = 40,
            SpeedMin = 0.6f, SpeedMax = 1.2f,
            LifetimeMin = 4, LifetimeMax = 6,
            AngularVelocityMin = -200, AngularVelocityMax = 200,
            StartSize = 0.16f, EndSize = 0.16f,
            StartColor = new Color(255, 100, 160), EndColor = new Color(120, 140, 255, 0),
            SortingLayer = "Foreground",
        });

        // The overlay draws at fixed virtual-screen pixels and ignores this object's transform, so
        // no position is set.
        scene.CreateObject("Overlay").AddComponent(new ShowcaseOverlay());
    }

    private static GameObject Add(Scene scene, string name, Vector2 at, Component component)
    {
        var o = scene.CreateObject(name);
        // Placed before the component is attached, so whatever runs on attaching sees this
        // position; a rotation set by the caller comes later.
        o.Transform.LocalPosition = at;
        o.AddComponent(component);
        return o;
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Gameplay;

/// <summary>The kinds that hurt by their tag: pools, spikes, thorns and cacti.</summary>
public static class HazardKinds
{
    /// <summary>Width of one repeat of the water picture along a pool.</summary>
    public const float WATER_TILE = 2.4f;
    /// <summary>Name of the splash effects under a pool.</summary>
    public const string SPLASH = "Splash";

    private static readonly Vector2 cactusSize = new(0.8f, 1.6f);

    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(C.WATER, TemplateRole.Hazard, "a pool: falling in drowns the hero")
        {
            Tag = LevelVocabulary.TAG_WATER,
            // Stepping stones stand in pools, so a pool's centre may lie under one.
            KeepsOutOfTerrain = false,
            Fields = [TemplateField.Vector("size", null, "the pool's width and depth", 0.5f)],
        }, (o, node) => Pool(o, node.Fields.Vector("size")))
        .Add(new LevelTemplate(C.SPIKES, TemplateRole.Hazard, "a strip of spikes: touching it kills at once")
        {
            Tag = LevelVocabulary.TAG_DIE,
            Fields = [TemplateField.Vector("size", new Vector2(2, 0.6f), "width and height of the strip", 0.2f)],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            Area(o, size, Vector2.Zero);
            Sprite(o, "obj/spikes", size, new Vector2(0, -size.Y / 2), "Default", SpriteDrawMode.Tiled, new Vector2(size.Y * 2, size.Y));
        })
        .Add(new LevelTemplate(C.THORNS, TemplateRole.Hazard, "a thorn bush: costs one health point and knocks the hero back")
        {
            Tag = LevelVocabulary.TAG_TRAP,
            Fields = [TemplateField.Vector("size", new Vector2(1, 1), "width and height", 0.2f)],
        }, (o, node) =>
        {
            var size = node.Fields.Vector("size");
            Area(o, size, Vector2.Zero);
            Sprite(o, "obj/thorns", size, new Vector2(0, -size.Y / 2), "Default");
        })
        .Add(new LevelTemplate(C.CACTUS, TemplateRole.Hazard, "a cactus: a solid body that hurts on contact")
        {
            Tag = LevelVocabulary.TAG_CACTUS,
            Size = cactusSize,
        }, (o, _) =>
        {
            o.AddComponent<BoxCollider>().Size = cactusSize;
            Shape(o, cactusSize, new Color(60, 160, 60), "Default");
        });

    // The theme's water, one picture tall over the whole pool, drawn in front of a hero who falls in;
    // a little see-through so the sinking ball still shows.
    private static void Pool(GameObject o, Vector2 size)
    {
        Area(o, size, Vector2.Zero);
        var water = Sprite(o, "", size, Vector2.Zero, "Foreground", SpriteDrawMode.Tiled, new Vector2(WATER_TILE, size.Y));
        water.Color = new Color(255, 255, 255, 215);
        var look = o.AddComponent<DecorLook>();
        look.ThemePicture = "water";
        look.Sprite = water;
        // The splash of a hero falling in: a crown of water and drops, placed where he goes in.
        var top = new Vector2(0, size.Y / 2);
        var crown = Splash(Child(o, SPLASH, top), "fx/splash", 1, 1.8f, 0f, 0f);
        crown.LifetimeMin = crown.LifetimeMax = 0.45f;
        crown.EndSize = 2.2f;
        var drops = Splash(Child(o, SPLASH, top), "fx/drop", 12, 0.22f, 3f, 6f);
        drops.Gravity = new Vector2(0, -9.81f);
    }

    private static ParticleSystem Splash(GameObject o, string picture, int count, float size, float speedMin, float speedMax)
    {
        var p = o.AddComponent<ParticleSystem>();
        p.SortingLayer = Foundation.Constants.LAYER.EFFECTS;
        p.Picture = picture;
        p.Burst = count;
        p.Rate = 0;
        p.Loop = false;
        p.PlayOnEnable = false;
        p.Duration = 0.1f;
        p.Direction = 90;
        p.Spread = 40;
        p.SpeedMin = speedMin;
        p.SpeedMax = speedMax;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.8f;
        p.StartSize = size;
        p.EndSize = size * 0.6f;
        p.StartColor = Color.White;
        p.SortingLayer = "Foreground";
        p.SortingOrder = 2;
        return p;
    }
}

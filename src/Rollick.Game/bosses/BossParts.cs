using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Bosses;

/// <summary>The pieces the bosses' builders share: the fields every boss has, its figure, score, explosion, health bar and hit parts.</summary>
internal static class BossParts
{
    /// <summary>
    /// The pictures of a creature a boss summons mid-fight (its figure's skin, its remains and its
    /// burst), so the level's start builds them rather than a frame of the fight.
    /// </summary>
    public static void NameSummoned(Engine.Runtime runtime, string kind, string skin, string remains, ICollection<string> names)
    {
        runtime.Skeletons.Get(kind)?.NamePictures(skin, names);
        names.Add(remains);
        EnemyExplosion.NameEveryLook(names);
    }

    public const int BOSS_SCORE = 1000;

    /// <summary>The fields every boss accepts.</summary>
    public static TemplateField[] Common(int health) =>
    [
        TemplateField.Int("health", health, "stomps it takes", 1, 20),
        TemplateField.Int("score", BOSS_SCORE, "score its defeat adds", 0, 100000),
    ];

    /// <summary>
    /// The boss on <paramref name="o"/>: health from the node, its figure, score, explosion and a
    /// health bar <paramref name="barHeight"/> above it. Hit parts are the caller's (<see cref="HitPart"/>).
    /// </summary>
    public static T Boss<T>(GameObject o, LevelNode node, string kind, float figureSize, float barHeight, bool keepsHealth, bool storesHealth, GameObject? figure = null) where T : BossFight, new()
    {
        var boss = o.AddComponent<T>();
        boss.totalHealth = boss.fullHealth = node.Fields.Int("health");
        boss.anim = EnemyParts.Figure(figure ?? o, kind, "default");
        var score = o.AddComponent<ScoreObject>();
        score.score = node.Fields.Int("score");
        score.typeObject = ScoreObject.TypeObject.Enemy;
        boss.scoresObject = score;
        var fx = EnemyExplosion.Build("Explore", figureSize * 1.6f);
        fx.Transform.SetParent(o.Transform, keepWorld: false);
        boss.explore = fx;
        boss.posBody = o.Transform;
        var bar = BossHealthBar.Build(o, barHeight);
        bar.keepsHealthAcrossRevive = keepsHealth;
        bar.storesHealthAfterHit = storesHealth;
        boss.healthBar = bar;
        return boss;
    }

    /// <summary>A solid box on a child of the boss, tagged <paramref name="tag"/>, that the hero's foot can land on.</summary>
    public static GameObject HitPart(GameObject o, string name, Vector2 size, Vector2 offset, string tag)
    {
        var part = Child(o, name, offset);
        part.Tag = tag;
        part.Layer = Constants.LAYER.ENEMY;
        var box = part.AddComponent<BoxCollider>();
        box.Size = size;
        return part;
    }

    /// <summary>Dust kicked up where the boss lands; it waits at the scene root so it stays where it was played.</summary>
    public static ParticleSystem Dust(GameObject o, float floorOffset)
    {
        var holder = Child(o, "Smoke", new Vector2(0, floorOffset));
        var p = holder.AddComponent<ParticleSystem>();
        p.Picture = "fx/dust";
        p.Burst = 14;
        p.Rate = 0;
        p.Loop = false;
        p.PlayOnEnable = false;
        p.Duration = 0.1f;
        p.Direction = 90;
        p.Spread = 80;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 3.5f;
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.8f;
        p.StartSize = 0.5f;
        p.EndSize = 0.9f;
        p.StartColor = new Color(255, 255, 255, 220);
        p.EndColor = new Color(255, 255, 255, 0);
        p.SortingLayer = "Foreground";
        return p;
    }
}

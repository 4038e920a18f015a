using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.State;

namespace Rollick.Game.Enemies;

/// <summary>
/// The health bar every boss shows above itself. <see cref="Begin"/> takes the boss's health when
/// the fight starts (with the revive rule for the bosses that keep their health across a revive);
/// each hit the boss accepts lowers the bar by its share of the full health.
/// </summary>
public sealed class BossHealthBar : Component
{
    public const float WIDTH = 2.4f;
    public const float HEIGHT = 0.28f;

    public ShapeRenderer? fillHealth;
    /// <summary>Full health of the fight: what an untouched bar stands for.</summary>
    public float startHealth = 1;
    /// <summary>From 1 (full) to 0.</summary>
    public float fillAmount = 1;
    /// <summary>Whether this boss takes its health from the run record after a revive.</summary>
    public bool keepsHealthAcrossRevive;
    /// <summary>Whether this boss writes its health into the run record after every hit.</summary>
    public bool storesHealthAfterHit;

    private EnemyBase? boss;

    /// <summary>
    /// Starts the fight. A boss that keeps its health across a revive takes the run record's value
    /// when the level is loaded again after one; otherwise it writes its own into the record. The
    /// bar stands for the boss's full health, so a revived boss shows the damage it kept.
    /// </summary>
    public void Begin(EnemyBase boss, int fullHealth)
    {
        this.boss = boss;
        if (keepsHealthAcrossRevive)
        {
            if (GameData.revive && GameData.curBoss > 0) boss.totalHealth = Math.Min(GameData.curBoss, fullHealth);
            else GameData.curBoss = boss.totalHealth;
        }
        startHealth = Math.Max(1, fullHealth);
        fillAmount = Math.Clamp(boss.totalHealth / startHealth, 0f, 1f);
        Refresh();
    }

    /// <summary>An accepted hit of <paramref name="dame"/> points.</summary>
    public void Lower(int dame)
    {
        fillAmount = Math.Max(0f, fillAmount - dame / startHealth);
        if (storesHealthAfterHit && boss is not null) GameData.curBoss = Math.Max(0, boss.totalHealth);
        Refresh();
    }

    private void Refresh()
    {
        if (fillHealth is null) return;
        var width = (WIDTH - 0.08f) * fillAmount;
        fillHealth.Size = new Vector2(width, HEIGHT - 0.08f);
        fillHealth.Transform.LocalPosition = new Vector2(-(WIDTH - 0.08f - width) / 2, 0);
    }

    /// <summary>A bar object to hang above a boss at <paramref name="height"/>.</summary>
    public static BossHealthBar Build(GameObject boss, float height)
    {
        var o = new GameObject("CanvasHealth");
        o.Transform.SetParent(boss.Transform, keepWorld: false);
        o.Transform.LocalPosition = new Vector2(0, height);
        var back = o.AddComponent<ShapeRenderer>();
        back.Kind = ShapeKind.RoundedRect;
        back.Size = new Vector2(WIDTH, HEIGHT);
        back.CornerRadius = HEIGHT / 2;
        back.Color = new Color(60, 30, 50);
        back.Outline = Gameplay.TerrainStyles.INK;
        back.OutlineWidth = 0.05f;
        back.SortingLayer = "Effects";
        var fill = new GameObject("FillHealth");
        fill.Transform.SetParent(o.Transform, keepWorld: false);
        var shape = fill.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.RoundedRect;
        shape.CornerRadius = (HEIGHT - 0.08f) / 2;
        shape.Color = new Color(255, 80, 90);
        shape.SortingLayer = "Effects";
        shape.SortingOrder = 1;
        var bar = o.AddComponent<BossHealthBar>();
        bar.fillHealth = shape;
        bar.Refresh();
        return bar;
    }
}

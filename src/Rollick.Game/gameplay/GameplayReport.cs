using System.Text.Json.Nodes;
using Rollick.Engine;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Adds the run to the run report: the hero (place, state, health), the run's score, coins and
/// keys, the level's creatures (alive and beaten) and its boss, and the level played. Read when a
/// script expects a field and when the run ends, never every frame.
/// </summary>
public static class GameplayReport
{
    public static void Register(Runtime runtime) => runtime.ReportContributors += Contribute;

    private static void Contribute(JsonObject report)
    {
        var controller = GameController.instance;
        var hero = PlayerMovement.instance;
        if (hero is not null)
        {
            var at = hero.Transform.Position;
            report["hero"] = new JsonObject
            {
                ["x"] = MathF.Round(at.X, 2),
                ["y"] = MathF.Round(at.Y, 2),
                ["dead"] = hero.checkDie,
                ["complete"] = hero.complete,
                ["grounded"] = hero.controller2D.m_Grounded,
                ["vx"] = MathF.Round(hero.Body.Velocity.X, 2),
                ["vy"] = MathF.Round(hero.Body.Velocity.Y, 2),
                ["health"] = controller?.realHealth ?? 0,
                ["healthPerLife"] = GameData.healthPerLife,
            };
        }
        report["run"] = new JsonObject
        {
            ["score"] = controller?.curScore ?? 0,
            ["coins"] = GameData.curCoins,
            ["keys"] = GameData.curKey,
            ["health"] = controller?.realHealth ?? 0,
            ["won"] = controller?.winLevel ?? false,
            ["freed_at_frame"] = controller?.Level?.GetComponentInChildren<RescueBoxV2>(includeInactive: true)?.BrokenAtFrame ?? -1,
        };
        report["level"] = MapLevel.instance?.levelNumber ?? GameData.LevelUnlock;
        AddCreatures(report, controller?.Level);
    }

    // Beaten creatures are switched off, so the level is searched with its inactive objects.
    private static void AddCreatures(JsonObject report, Engine.Core.GameObject? level)
    {
        var creatures = level?.GetComponentsInChildren<ILevelCreature>(includeInactive: true) ?? [];
        var beaten = creatures.Count(c => c.IsBeaten);
        report["enemies"] = new JsonObject { ["alive"] = creatures.Count - beaten, ["beaten"] = beaten };
        if (creatures.OfType<IBossFight>().FirstOrDefault() is { } boss)
        {
            report["boss"] = new JsonObject
            {
                ["health"] = boss.BossHealth,
                ["startHealth"] = boss.BossStartHealth,
                ["phase"] = boss.BossPhase,
                ["beaten"] = boss.IsBeaten,
                ["x"] = MathF.Round(boss.BossPosition.X, 2),
                ["y"] = MathF.Round(boss.BossPosition.Y, 2),
            };
        }
    }
}

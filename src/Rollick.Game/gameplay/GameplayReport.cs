using System.Text.Json.Nodes;
using Rollick.Engine;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>Adds the run to the run report: the hero, the run's score, coins and keys, and the level played.</summary>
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
            };
        }
        report["run"] = new JsonObject
        {
            ["score"] = controller?.curScore ?? 0,
            ["coins"] = GameData.curCoins,
            ["keys"] = GameData.curKey,
            ["health"] = controller?.realHealth ?? 0,
            ["won"] = controller?.winLevel ?? false,
        };
        report["level"] = MapLevel.instance?.levelNumber ?? GameData.LevelUnlock;
    }
}

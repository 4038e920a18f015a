using System.Text;
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Storage;
using Rollick.Game;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.LevelTool;

/// <summary>
/// Writes a scripted route for a level (`rollick-level route N [out.input]`): a greedy search over half-second
/// steps (roll right, stand, back off, each with or without jump held), each candidate played from
/// the start through the real script player and judged by how far right the hero gets alive after a
/// short look-ahead of hopping right. Headless play is deterministic, so the route it prints finishes
/// the level every time it is played. `rollick-level route enemies` plays the creatures' development scene.
/// </summary>
public static class RouteFinder
{
    public const float STEP = 0.5f;
    // Tunable from the environment for levels where the defaults stall: ROUTE_LOOK_AHEAD, ROUTE_HEALTH_COST.
    private static readonly float LOOK_AHEAD = Setting("ROUTE_LOOK_AHEAD", 2.5f);
    private static readonly float HEALTH_COST = Setting("ROUTE_HEALTH_COST", 20f);

    private static float Setting(string name, float fallback) =>
        float.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : fallback;
    public const float MAX_SECONDS = 120f;

    private static readonly (int Dir, bool Jump)[] options = [(1, true), (1, false), (0, false), (0, true), (-1, true), (-1, false)];

    /// <param name="target">A level number, or the name of a development scene whose level is won at its exit ("enemies").</param>
    public static int Run(string target, string? output)
    {
        // Every trial is a whole start of the game; its start-up lines would bury the progress lines.
        Rollick.Engine.Diagnostics.Log.MinimumConsoleLevel = Rollick.Engine.Diagnostics.LogLevel.Warning;
        var tour = int.TryParse(target, out var level) ? null : target;
        if (tour is null && level <= 0) throw new ToolException($"route: '{target}' is not a level number or a scene name");
        var plan = new List<(int Dir, bool Jump)>();
        var best = 0f;
        while (plan.Count * STEP < MAX_SECONDS)
        {
            var chosen = options[0];
            var chosenScore = float.NegativeInfinity;
            var won = false;
            foreach (var option in options)
            {
                var trial = new List<(int, bool)>(plan) { option };
                var lookAhead = new List<(int, bool)>(trial);
                for (var i = 0; i < LOOK_AHEAD / STEP; i++) lookAhead.Add((1, true));
                var result = Play(level, tour, lookAhead, trial.Count * STEP);
                if (result.Won) { chosen = option; won = true; break; }
                if (result.Score > chosenScore) { chosenScore = result.Score; chosen = option; }
            }
            plan.Add(chosen);
            if (won)
            {
                for (var i = 0; i < LOOK_AHEAD / STEP; i++) plan.Add((1, true));
                break;
            }
            best = Math.Max(best, chosenScore);
            if (plan.Count % 10 == 0) Console.Error.WriteLine($"level {level}: {plan.Count * STEP} s planned, best x {best:0.0}");
        }
        var script = Script(level, tour, plan);
        if (output is null) Console.WriteLine(script);
        else File.WriteAllText(output, script);
        return 0;
    }

    private readonly record struct Outcome(bool Won, float Score);

    private static Outcome Play(int level, string? tour, List<(int Dir, bool Jump)> plan, float committed)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory() });
        if (tour is null)
        {
            RollickGame.Install(runtime, new GameLaunch { Level = level });
            RollickGame.Start(runtime, new GameLaunch { Level = level });
        }
        else
        {
            RollickGame.Install(runtime, new GameLaunch());
            runtime.Scenes.RegisterNamed(Rollick.Game.Enemies.EnemyTour.SCENE, Rollick.Game.Enemies.EnemyTour.Build);
            runtime.Scenes.RegisterNamed(Rollick.Game.Mechanisms.MechanismTour.SCENE, Rollick.Game.Mechanisms.MechanismTour.Build);
            runtime.Scenes.Load(tour);
        }
        var player = new ScriptPlayer(runtime, InputScript.Parse(Script(level, tour, plan, withExpect: false), "route", Rollick.Game.Foundation.GameInput.ACTIONS), "route");
        var host = new HeadlessHost(runtime, new RunLimits());
        var frames = (int)(plan.Count * STEP / HeadlessHost.FRAME_SECONDS) + 2;
        var furthest = float.NegativeInfinity;
        for (var f = 0; f < frames; f++)
        {
            host.Step(1);
            if (tour is null ? GameData.LevelUnlock > level : GameController.instance?.winLevel == true) return new Outcome(true, 1e6f);
            var hero = PlayerMovement.instance;
            if (hero is null) continue;
            if (hero.checkDie) return new Outcome(false, furthest - 50f);
            furthest = Math.Max(furthest, hero.Transform.Position.X);
        }
        GC.KeepAlive(player);
        var end = PlayerMovement.instance?.Transform.Position.X ?? furthest;
        var lost = GameData.healthPerLife - (GameController.instance?.realHealth ?? 0);
        // Where the hero stands at the end counts most; how far it ever got breaks ties; every
        // health point lost costs HEALTH_COST units of progress.
        return new Outcome(false, end + furthest * 0.1f - HEALTH_COST * lost);
    }

    private static string Script(int level, string? tour, List<(int Dir, bool Jump)> plan, bool withExpect = true)
    {
        var text = new StringBuilder();
        if (withExpect) text.AppendLine($"# {(tour is null ? $"Level {level}" : $"Scene {tour}")}: a route found by `rollick-level route`, half-second steps of rolling and jumping.");
        int dir = 0;
        var jump = false;
        for (var i = 0; i < plan.Count; i++)
        {
            var t = (i * STEP + 0.1f).ToString("0.0##", System.Globalization.CultureInfo.InvariantCulture);
            var (d, j) = plan[i];
            if (d != dir)
            {
                if (dir == 1) text.AppendLine($"{t} release right");
                if (dir == -1) text.AppendLine($"{t} release left");
                if (d == 1) text.AppendLine($"{t} press right");
                if (d == -1) text.AppendLine($"{t} press left");
                dir = d;
            }
            if (j != jump)
            {
                text.AppendLine($"{t} {(j ? "press" : "release")} jump");
                jump = j;
            }
        }
        var end = (plan.Count * STEP + 1).ToString("0.0##", System.Globalization.CultureInfo.InvariantCulture);
        if (withExpect)
        {
            text.AppendLine(tour is null ? $"{end} expect level_unlock {level + 1}" : $"{end} expect hero.complete true");
        }
        else text.AppendLine($"{end} release jump");
        return text.ToString();
    }
}

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Storage;
using Rollick.Game;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// Plays a level headless from its start with a script, frame by frame, as `--headless --level N
/// --input` does, and records where the hero was. Headless play is deterministic for a seed, so
/// the same script always ends the same way. The game keeps its state in statics: one play at a
/// time per process.
/// </summary>
public static class RoutePlayer
{
    /// <summary>Real seconds one play may take before it is stopped (a hang guard).</summary>
    public static float RealSecondsCap { get; set; } = 60f;

    public static RunOutcome Play(RouteLevel level, IReadOnlyList<ScriptEvent> script, float gameSeconds, bool stopAtDeath = true)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory(), ContentRoot = level.ContentRoot });
        var launch = new GameLaunch { Level = level.Number };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        // The route's closing check is the finder's own business here: finishing is judged below.
        var player = new ScriptPlayer(runtime, script.Where(e => e.Command != ScriptCommand.Expect).ToList(), level.Name);
        var host = new HeadlessHost(runtime, new RunLimits());
        var frames = (int)MathF.Ceiling(gameSeconds / HeadlessHost.FRAME_SECONDS);
        var path = new List<Vector2>(frames);
        var times = new List<double>(frames);
        var lines = new List<int>(frames);
        // What the script's triggers see each frame, seen at the same moment they are asked.
        runtime.Input.BeforeSample += _ =>
        {
            path.Add(HeroScriptSubject.Instance.Position ?? new Vector2(float.NaN));
            times.Add(runtime.Time.GameTime);
        };
        var clock = Stopwatch.StartNew();
        var startHealth = GameData.healthPerLife;
        var bossStart = BossHealth();
        string? stopped = null;
        var finished = false;
        var died = false;
        for (var f = 0; f < frames; f++)
        {
            host.Step(1);
            lines.Add(player.LinesRun);
            if (GameData.LevelUnlock > level.Number) { finished = true; break; }
            if (PlayerMovement.instance is { checkDie: true })
            {
                died = true;
                if (stopAtDeath) break;
            }
            if (runtime.QuitRequested is not null) { stopped = "the run quit"; break; }
            if (clock.Elapsed.TotalSeconds > RealSecondsCap) { stopped = $"over {RealSecondsCap} s of real time"; break; }
        }
        GC.KeepAlive(player);
        var lost = Math.Max(0, startHealth - (GameController.instance?.realHealth ?? 0));
        var boss = bossStart is { } b0 && BossHealth() is { } b1 ? Math.Max(0, b0 - b1) : 0;
        return new RunOutcome(finished, died, path, times, lines, finished ? 0 : lost, boss, runtime.Time.GameTime, stopped);
    }

    private static int? BossHealth() =>
        GameController.instance?.Level?.GetComponentsInChildren<IBossFight>(includeInactive: true).FirstOrDefault()?.BossHealth;
}

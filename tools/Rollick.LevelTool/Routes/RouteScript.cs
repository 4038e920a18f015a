using System.Globalization;
using System.Text;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Game.Foundation;

namespace Rollick.LevelTool.Routes;

/// <summary>Reading and writing route scripts: a plan of held moves as timed lines, and a played route rewritten with triggers.</summary>
public static class RouteScript
{
    public const float FRAME = HeadlessHost.FRAME_SECONDS;

    public static IReadOnlyList<ScriptEvent> Parse(string text, string source) => InputScript.Parse(text, source, GameInput.ACTIONS);

    public static IReadOnlyList<ScriptEvent> Load(string path) => InputScript.Load(path, GameInput.ACTIONS);

    /// <summary>
    /// The plan as timed lines: each step's changes of held actions at the step's start, the first
    /// step at <see cref="START"/> seconds.
    /// </summary>
    /// <param name="closeBoosterOffer">A boss level opens with the booster offer, which stops the game until it is closed.</param>
    public static List<ScriptEvent> Timed(IReadOnlyList<RouteStep> plan, bool closeBoosterOffer = false)
    {
        var events = new List<ScriptEvent>();
        if (closeBoosterOffer) events.Add(new ScriptEvent(1, new AtGameSeconds(0), ScriptCommand.Click, "Close"));
        var held = new RouteStep(0, false, 0);
        var frame = 0;
        foreach (var step in plan)
        {
            var at = new AtGameSeconds(START + frame * FRAME);
            foreach (var (command, action) in Changes(held, step)) events.Add(new ScriptEvent(events.Count + 1, at, command, action));
            held = step;
            frame += step.Frames;
        }
        foreach (var (command, action) in Changes(held, new RouteStep(0, false, 0)))
            events.Add(new ScriptEvent(events.Count + 1, new AtGameSeconds(START + frame * FRAME), command, action));
        return events;
    }

    /// <summary>When the first step starts: after the level's first frames.</summary>
    public const float START = 0.1f;

    /// <summary>Game seconds after a route's finish that its closing check runs.</summary>
    public const int CHECK_AFTER_FINISH = 2;

    private static IEnumerable<(ScriptCommand, string)> Changes(RouteStep from, RouteStep to)
    {
        if (from.Dir != to.Dir)
        {
            if (from.Dir == 1) yield return (ScriptCommand.Release, "right");
            if (from.Dir == -1) yield return (ScriptCommand.Release, "left");
            if (to.Dir == 1) yield return (ScriptCommand.Press, "right");
            if (to.Dir == -1) yield return (ScriptCommand.Press, "left");
        }
        if (from.Jump != to.Jump) yield return (to.Jump ? ScriptCommand.Press : ScriptCommand.Release, "jump");
    }

    /// <summary>
    /// The lines as a script file, with a heading and the closing check that the level was
    /// finished: at a time from the start a little after the route's own finish at
    /// <paramref name="finishSeconds"/> (the last move may come well before the finish line).
    /// </summary>
    public static string Write(IReadOnlyList<ScriptEvent> events, string heading, int levelNumber, double finishSeconds)
    {
        var text = new StringBuilder();
        foreach (var line in heading.Split('\n')) text.AppendLine($"# {line}");
        foreach (var e in events)
            text.AppendLine($"{e.When} {e.Command.ToString().ToLowerInvariant()} {e.Argument}{(e.Value is null ? "" : " " + e.Value)}");
        text.AppendLine($"{Math.Ceiling(finishSeconds) + CHECK_AFTER_FINISH} expect level_unlock {levelNumber + 1}");
        return text.ToString();
    }

    internal static string Number(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

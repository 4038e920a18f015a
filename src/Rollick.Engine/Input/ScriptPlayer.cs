using System.Globalization;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Input;

/// <summary>
/// Plays an input script into the input layer at the start of each frame, in file order, each line
/// once its trigger holds (relative waits count from when the line before ran). A click
/// waits up to <see cref="CLICK_WAIT_SECONDS"/> of real time for its button; a failed click or
/// expectation stops the run with exit code 1.
/// </summary>
public sealed class ScriptPlayer : Hosting.IRunActivity
{
    public const float CLICK_WAIT_SECONDS = 10f;

    private readonly Runtime runtime;
    private readonly IReadOnlyList<ScriptEvent> events;
    private readonly string source;
    private readonly List<string> failures = new();
    private int index;
    private double? clickWaitStarted;
    private ScriptMoment previous;

    public ScriptPlayer(Runtime runtime, IReadOnlyList<ScriptEvent> events, string source)
    {
        this.runtime = runtime;
        this.events = events;
        this.source = source;
        previous = new ScriptMoment(runtime.Time.GameTime, runtime.Time.RealTime);
        runtime.Input.BeforeSample += _ => Advance();
        runtime.ReportContributors += report => report["script"] = new System.Text.Json.Nodes.JsonObject
        {
            ["events"] = events.Count,
            ["done"] = LinesRun,
            ["failures"] = new System.Text.Json.Nodes.JsonArray(failures.Select(f => (System.Text.Json.Nodes.JsonNode?)f).ToArray()),
        };
    }

    public bool Finished => index >= events.Count;

    /// <summary>How many lines have run.</summary>
    public int LinesRun => index;

    public double LastActRealTime => previous.RealTime;

    /// <summary>Game seconds the next line has waited for a place (`@x>=N`) that has not come; 0 while it waits for a time.</summary>
    public double PlaceWaitGameSeconds => !Finished && events[index].When is AtPlace ? runtime.Time.GameTime - previous.GameTime : 0;

    public bool WaitingInRealTime => !Finished && (clickWaitStarted is not null || events[index].When is AfterRealSeconds);
    public IReadOnlyList<string> Failures => failures;

    /// <summary>
    /// The run stopped before the script was done (the game stood still, say): the first line that
    /// never ran fails the run with <paramref name="why"/>.
    /// </summary>
    public void StoppedEarly(string why)
    {
        if (Finished) return;
        var e = events[index];
        Fail(e, $"'{e.When}' never came: {why}");
    }

    private void Advance()
    {
        var time = runtime.Time;
        while (index < events.Count && runtime.QuitRequested is null)
        {
            var e = events[index];
            if (!e.When.IsDue(new ScriptNow(time, runtime.Input.ScriptSubject), previous)) return;
            switch (e.Command)
            {
                case ScriptCommand.Press:
                    runtime.Input.SetScriptedHeld(e.Argument, true);
                    break;
                case ScriptCommand.Release:
                    runtime.Input.SetScriptedHeld(e.Argument, false);
                    break;
                case ScriptCommand.Key:
                    runtime.Input.TapKey(Enum.Parse<Keys>(e.Argument));
                    break;
                case ScriptCommand.Click:
                    if (!runtime.Input.TryClick(e.Argument))
                    {
                        clickWaitStarted ??= time.RealTime;
                        if (time.RealTime - clickWaitStarted.Value < CLICK_WAIT_SECONDS) return;
                        Fail(e, $"no active, interactable button '{e.Argument}' appeared within {CLICK_WAIT_SECONDS} s");
                        return;
                    }
                    clickWaitStarted = null;
                    break;
                case ScriptCommand.Expect:
                    var actual = RunReport.Lookup(RunReport.Build(runtime), e.Argument);
                    if (!Matches(actual, e.Value!))
                    {
                        Fail(e, $"expected {e.Argument} to be {e.Value}, but it was {actual ?? "missing"}");
                        return;
                    }
                    break;
            }
            index++;
            previous = new ScriptMoment(time.GameTime, time.RealTime);
        }
    }

    private void Fail(ScriptEvent e, string reason)
    {
        var message = $"{source}:{e.Line}: {reason}";
        failures.Add(message);
        Log.Error(message);
        index++;
        runtime.Quit(1);
    }

    /// <summary>Numbers compare by value, everything else by its text (case-insensitive for true/false).</summary>
    internal static bool Matches(string? actual, string expected)
    {
        if (actual is null) return false;
        if (double.TryParse(actual, NumberStyles.Float, CultureInfo.InvariantCulture, out var a) &&
            double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var b))
            return Math.Abs(a - b) <= 1e-4 * Math.Max(1, Math.Abs(b));
        return string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase);
    }
}

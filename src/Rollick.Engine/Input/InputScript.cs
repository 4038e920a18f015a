using System.Globalization;
using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>
/// Scripted input, one event per line, '#' starts a comment:
///   &lt;seconds&gt; press &lt;action&gt;       hold one of the game's actions (the game's: left, right, jump)
///   &lt;seconds&gt; release &lt;action&gt;
///   &lt;seconds&gt; key &lt;KeyName&gt;            press and release
///   &lt;seconds&gt; click &lt;button name or path&gt;
///   &lt;seconds&gt; expect &lt;report field&gt; &lt;value&gt;
/// Seconds are game time since start; events run in file order.
/// </summary>
public static class InputScript
{
    public const string USAGE =
        "input lines are '<seconds> press|release <action>', '<seconds> key <KeyName>', " +
        "'<seconds> click <button>' or '<seconds> expect <field> <value>'";

    /// <param name="actions">The operations a script may press and release: the game's actions.</param>
    public static IReadOnlyList<ScriptEvent> Load(string path, IReadOnlyCollection<string> actions)
    {
        if (!File.Exists(path)) throw new ScriptException(path, 0, "file not found");
        return Parse(File.ReadAllText(path), path, actions);
    }

    /// <param name="actions">The operations a script may press and release; with none, a press or release is refused.</param>
    public static IReadOnlyList<ScriptEvent> Parse(string text, string source = "<input>", IReadOnlyCollection<string>? actions = null)
    {
        actions ??= [];
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        var last = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNo = i + 1;
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;

            var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3) throw new ScriptException(source, lineNo, $"'{line}' is incomplete; {USAGE}");
            if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !float.IsFinite(seconds))
                throw new ScriptException(source, lineNo, $"'{parts[0]}' is not a time in seconds (a number from 0 up)");
            if (seconds < last)
                throw new ScriptException(source, lineNo, $"time {seconds} is earlier than the line before ({last}); events run in file order");
            last = seconds;

            var argument = parts[2].Trim();
            var ev = parts[1].ToLowerInvariant() switch
            {
                "press" => new ScriptEvent(lineNo, seconds, ScriptCommand.Press, Action(source, lineNo, argument, actions)),
                "release" => new ScriptEvent(lineNo, seconds, ScriptCommand.Release, Action(source, lineNo, argument, actions)),
                "key" => new ScriptEvent(lineNo, seconds, ScriptCommand.Key, KeyName(source, lineNo, argument)),
                "click" => new ScriptEvent(lineNo, seconds, ScriptCommand.Click, argument),
                "expect" => Expect(source, lineNo, seconds, argument),
                var other => throw new ScriptException(source, lineNo, $"unknown command '{other}'; {USAGE}"),
            };
            events.Add(ev);
        }
        return events;
    }

    private static string Action(string source, int line, string argument, IReadOnlyCollection<string> actions)
    {
        var a = argument.ToLowerInvariant();
        if (!actions.Contains(a))
            throw new ScriptException(source, line, actions.Count == 0 ? $"'{argument}' is not an action; this run has none" : $"'{argument}' is not an action; use {Names(actions)}");
        return a;
    }

    private static string Names(IReadOnlyCollection<string> actions) =>
        actions.Count == 1 ? actions.First() : $"{string.Join(", ", actions.SkipLast(1))} or {actions.Last()}";

    private static string KeyName(string source, int line, string argument)
    {
        if (!Enum.TryParse<Keys>(argument, ignoreCase: true, out var key) || !Enum.IsDefined(key) || int.TryParse(argument, out _))
            throw new ScriptException(source, line, $"'{argument}' is not a key name (for example Escape, Space, Left, P, F11)");
        return key.ToString();
    }

    private static ScriptEvent Expect(string source, int line, float seconds, string argument)
    {
        var parts = argument.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new ScriptException(source, line, "expect needs a field and a value, for example 'expect lives 3'");
        return new ScriptEvent(line, seconds, ScriptCommand.Expect, parts[0], parts[1].Trim());
    }
}

using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>
/// Scripted input, one line per event, '#' starts a comment: '&lt;when&gt; &lt;command&gt; &lt;argument&gt;'.
///   when:    &lt;seconds&gt;           game time since the start
///            +&lt;seconds&gt;          game seconds after the line before ran
///            +&lt;seconds&gt; real     real seconds after the line before ran (also while the game is stopped)
///            @x&gt;=N, @x&lt;=N, @y&gt;=N, @y&lt;=N   once the script's subject (the hero) is there
///   command: press|release &lt;action&gt; (the game's actions: left, right, jump), key &lt;KeyName&gt; (press and release),
///            click &lt;button name or path&gt;, expect &lt;report field&gt; &lt;value&gt;
/// Lines run in file order, each waiting for the one before it (<see cref="ScriptTrigger"/>).
/// </summary>
public static class InputScript
{
    public const string USAGE =
        "input lines are '<when> press|release <action>', '<when> key <KeyName>', " +
        "'<when> click <button>' or '<when> expect <field> <value>', with <when> " + ScriptTrigger.GRAMMAR;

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
        var lastAt = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNo = i + 1;
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;

            var (words, starts) = Words(line);
            var at = 0;
            ScriptTrigger when;
            try { when = ScriptTrigger.Parse(words, ref at); }
            catch (FormatException e) { throw new ScriptException(source, lineNo, e.Message); }
            if (at + 1 >= words.Count) throw new ScriptException(source, lineNo, $"'{line}' is incomplete; {USAGE}");
            if (when is AtGameSeconds { Seconds: var seconds })
            {
                if (seconds < lastAt)
                    throw new ScriptException(source, lineNo, $"time {seconds} is earlier than the line before ({lastAt}); events run in file order");
                lastAt = seconds;
            }

            var command = words[at];
            var argument = line[starts[at + 1]..].Trim();
            var ev = command.ToLowerInvariant() switch
            {
                "press" => new ScriptEvent(lineNo, when, ScriptCommand.Press, Action(source, lineNo, argument, actions)),
                "release" => new ScriptEvent(lineNo, when, ScriptCommand.Release, Action(source, lineNo, argument, actions)),
                "key" => new ScriptEvent(lineNo, when, ScriptCommand.Key, KeyName(source, lineNo, argument)),
                "click" => new ScriptEvent(lineNo, when, ScriptCommand.Click, argument),
                "expect" => Expect(source, lineNo, when, argument),
                var other => throw new ScriptException(source, lineNo, $"unknown command '{other}'; {USAGE}"),
            };
            events.Add(ev);
        }
        return events;
    }

    // The words of a line and where each starts, so that an argument keeps its own spacing.
    private static (List<string> Words, List<int> Starts) Words(string line)
    {
        var words = new List<string>();
        var starts = new List<int>();
        for (var i = 0; i < line.Length;)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
            starts.Add(start);
        }
        return (words, starts);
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

    private static ScriptEvent Expect(string source, int line, ScriptTrigger when, string argument)
    {
        var parts = argument.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new ScriptException(source, line, "expect needs a field and a value, for example 'expect lives 3'");
        return new ScriptEvent(line, when, ScriptCommand.Expect, parts[0], parts[1].Trim());
    }
}

using System.Globalization;
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.LevelTool.Routes;

/// <summary>What `route` was asked: where to write, whether only stale routes, extra hints, the step and the caps.</summary>
public sealed record RouteOptions
{
    public string? Output { get; init; }

    /// <summary>Re-find only a route that is missing or no longer finishes its level.</summary>
    public bool Stale { get; init; }

    /// <summary>Hints from the command line, after the level file's own.</summary>
    public IReadOnlyList<RouteHint> Hints { get; init; } = [];

    /// <summary>Seconds each step of the search holds its moves; the search also tries half of it.</summary>
    public float Step { get; init; } = 0.5f;

    /// <summary>Game seconds a route may take.</summary>
    public float GameSeconds { get; init; } = RouteCommands.MAX_SECONDS;

    /// <summary>Real seconds the whole search may take; it then keeps the best route found so far.</summary>
    public float RealSeconds { get; init; } = 1200f;

    public static RouteOptions Parse(string[] args)
    {
        var options = new RouteOptions();
        var hints = new List<RouteHint>();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ToolException($"route: {a} needs a value");
            switch (a)
            {
                case "--stale": options = options with { Stale = true }; break;
                case "--hint": hints.Add(Hint(Next())); break;
                case "--step": options = options with { Step = Seconds(a, Next(), 0.05f, 2f) }; break;
                case "--seconds": options = options with { GameSeconds = Seconds(a, Next(), 1f, 3600f) }; break;
                case "--real": options = options with { RealSeconds = Seconds(a, Next(), 1f, 86400f) }; break;
                default:
                    if (a.StartsWith("--", StringComparison.Ordinal) || options.Output is not null) throw new ToolException($"route: '{a}' is not an option");
                    options = options with { Output = a };
                    break;
            }
        }
        return options with { Hints = hints };
    }

    private static RouteHint Hint(string text)
    {
        var parts = text.Split(',');
        if (parts.Length == 2 && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            return new RouteHint(new Vector2(x, y), null);
        return new RouteHint(null, text);
    }

    private static float Seconds(string option, string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v
            : throw new ToolException($"route: {option} '{text}' is not a number of seconds from {min} to {max}");
}

using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// The line a route's progress is measured along: the solver's footholds from the start to each
/// hint in turn and on to the finish. A play's progress is how far along it the hero got, legs
/// counted in order (a leg is done once the hero came within <see cref="REACH"/> of its end), less
/// how far off the line he stands; so going left, up or back counts when the level asks for it.
/// </summary>
public sealed class RouteGuide
{
    public const float REACH = 1.2f;

    private readonly List<List<Vector2>> legs = new();
    private readonly List<Vector2> goals = new();
    private readonly List<float> before = new();

    public RouteGuide(LevelFile level, IEnumerable<RouteHint> hints)
    {
        var from = level.PosStartPlayer;
        foreach (var goal in hints.Select(h => PlaceOf(level, h)).Append(FinishOf(level)))
        {
            var leg = LevelSolver.Guide(level, from, goal).ToList();
            leg.Insert(0, from);
            leg.Add(goal);
            legs.Add(leg);
            goals.Add(goal);
            from = leg[^2];
        }
        var total = 0f;
        foreach (var leg in legs)
        {
            before.Add(total);
            total += Length(leg);
        }
        Total = total;
    }

    /// <summary>The whole line's length: the progress of a play that reached the finish.</summary>
    public float Total { get; }

    /// <summary>Progress of a play whose hero went through <paramref name="path"/>, and the leg it ended on.</summary>
    public (float Progress, int Leg) Measure(IReadOnlyList<Vector2> path)
    {
        var leg = 0;
        var last = new Vector2(float.NaN);
        foreach (var p in path)
        {
            if (float.IsNaN(p.X)) continue;
            last = p;
            while (leg < goals.Count - 1 && Vector2.Distance(p, goals[leg]) <= REACH) leg++;
        }
        if (float.IsNaN(last.X)) return (0, 0);
        var (along, off) = Along(legs[leg], last);
        return (before[leg] + along - 0.5f * off, leg);
    }

    /// <summary>Where the play should head next from <paramref name="at"/> on leg <paramref name="leg"/>: -1 left, 1 right.</summary>
    public int Heading(int leg, Vector2 at)
    {
        var line = legs[Math.Clamp(leg, 0, legs.Count - 1)];
        var (along, _) = Along(line, at);
        var ahead = PointAt(line, along + 2f);
        return ahead.X < at.X - 0.2f ? -1 : 1;
    }

    private static (float Along, float Off) Along(List<Vector2> line, Vector2 p)
    {
        var best = (Along: 0f, Off: float.MaxValue);
        var walked = 0f;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var d = line[i + 1] - a;
            var len = d.Length();
            var t = len < 1e-4f ? 0 : Math.Clamp(Vector2.Dot(p - a, d) / (len * len), 0, 1);
            var off = Vector2.Distance(p, a + d * t);
            if (off < best.Off - 1e-3f) best = (walked + t * len, off);
            walked += len;
        }
        return best;
    }

    private static Vector2 PointAt(List<Vector2> line, float along)
    {
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var len = Vector2.Distance(line[i], line[i + 1]);
            if (along <= len) return len < 1e-4f ? line[i] : Vector2.Lerp(line[i], line[i + 1], along / len);
            along -= len;
        }
        return line[^1];
    }

    private static float Length(List<Vector2> line)
    {
        var sum = 0f;
        for (var i = 0; i + 1 < line.Count; i++) sum += Vector2.Distance(line[i], line[i + 1]);
        return sum;
    }

    private static Vector2 PlaceOf(LevelFile level, RouteHint hint) =>
        hint.Place ?? level.AllNodes().FirstOrDefault(n => n.HasOwnName && n.Name == hint.Node)?.WorldPosition
        ?? throw new ToolException($"{level.FileName}: no object is named '{hint.Node}' for a route hint");

    // A little past the finish's exit line (what the hero must cross), or a boss level's door; a
    // level with neither heads for its right edge.
    private static Vector2 FinishOf(LevelFile level)
    {
        if (level.NodesOf(LevelTemplateCatalog.FINISH).FirstOrDefault() is { } finish)
            return finish.WorldPosition + new Vector2(finish.Fields.Float("exit") + 1, 0);
        var door = level.Door is { } name ? level.AllNodes().FirstOrDefault(n => n.HasOwnName && n.Name == name) : null;
        return door?.WorldPosition ?? new Vector2(level.PosMax.X, level.PosStartPlayer.Y);
    }
}

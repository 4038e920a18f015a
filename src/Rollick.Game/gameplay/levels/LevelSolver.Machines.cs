using System.Globalization;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

// What the solver learns of machinery without timing: springs throw the hero up, portals carry
// him to their partners, and a door is shut until he reaches a node that names it (its button).
// What it cannot judge (how long a door stays open, a cloud holds, a hammer waits) it notes.
public static partial class LevelSolver
{
    /// <summary>A spring under the hero's centre at <see cref="At"/>, throwing him up at <see cref="Speed"/>.</summary>
    private sealed record Launch(Vector2 At, float HalfWidth, float Speed);

    /// <summary>A portal's footprint and where a hero entering it comes out (plus his offset from its centre).</summary>
    private sealed record Warp(Vector2 Min, Vector2 Max, Vector2 Centre, Vector2 Exit);

    /// <summary>A door's footprint and the nodes whose fields name it.</summary>
    private sealed record Door(string Name, Vector2 Min, Vector2 Max, List<(Vector2 Min, Vector2 Max)> Openers);

    private static List<Launch> Launches(LevelFile level, LevelTemplateCatalog catalog)
    {
        var launches = new List<Launch>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (template.LaunchField is not { } field) continue;
            var force = template.Field(field)?.Kind == FieldKind.Int ? node.Fields.Int(field) : node.Fields.Float(field);
            launches.Add(new Launch(node.WorldPosition + new Vector2(0, LevelMetrics.HERO_RADIUS + 0.05f), template.SizeOf(node).X / 2, force * template.LaunchScale));
        }
        return launches;
    }

    private static List<Warp> Warps(LevelFile level, LevelTemplateCatalog catalog)
    {
        var named = level.AllNodes().Where(n => n.HasOwnName).ToDictionary(n => n.Name);
        var warps = new List<Warp>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (!template.Teleports) continue;
            var link = template.Fields.FirstOrDefault(f => f.Mutual);
            if (link is null || node.Fields.Ref(link.Name) is not { } partner || !named.TryGetValue(partner, out var exit)) continue;
            var half = template.SizeOf(node) / 2;
            warps.Add(new Warp(node.WorldPosition - half, node.WorldPosition + half, node.WorldPosition, exit.WorldPosition));
        }
        return warps;
    }

    private static List<Door> Doors(LevelFile level, LevelTemplateCatalog catalog)
    {
        var doors = new List<Door>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (!template.BlocksUntilOpened) continue;
            var half = template.SizeOf(node) / 2;
            doors.Add(new Door(node.Name, node.WorldPosition - half, node.WorldPosition + half, []));
        }
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            foreach (var field in template.Fields)
            {
                var names = field.Kind == FieldKind.NodeList ? node.Fields.Refs(field.Name)
                    : field.Kind == FieldKind.NodeRef && node.Fields.Ref(field.Name) is { } one ? [one] : [];
                var half = template.SizeOf(node) / 2 + new Vector2(LevelMetrics.HERO_RADIUS);
                foreach (var door in doors)
                    if (names.Contains(door.Name)) door.Openers.Add((node.WorldPosition - half, node.WorldPosition + half));
            }
        }
        return doors;
    }

    // One note per machine whose kind says what the solver cannot judge, and one for the doors.
    private static List<LevelIssue> MachineNotes(LevelFile level, LevelTemplateCatalog catalog, int doors, int opened)
    {
        var notes = new List<LevelIssue>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (template.Role == TemplateRole.Enemy || template.SolverNote is not { } note) continue;
            var at = node.WorldPosition;
            notes.Add(new LevelIssue(level.FileName, node.Path, $"{node.Template} at ({at.X.ToString("0.#", CultureInfo.InvariantCulture)}, {at.Y.ToString("0.#", CultureInfo.InvariantCulture)}) {note}"));
        }
        if (doors > 0)
            notes.Add(new LevelIssue(level.FileName, "$.objects", $"{doors} doors, {opened} opened: a door counts as open for good once a switch naming it is reached; whether it is still open when the hero gets there is for the route to prove"));
        return notes;
    }

    private sealed partial class Search
    {
        public List<Launch> Launches { get; init; } = [];

        public List<Warp> Warps { get; init; } = [];

        /// <summary>Standing on a spring throws the hero up as a jump does, only faster.</summary>
        private void LaunchFrom(int fromIndex, float at, PriorityQueue<int, float> queue)
        {
            var from = footholds[fromIndex];
            foreach (var launch in Launches)
            {
                if (MathF.Abs(from.X - launch.At.X) > launch.HalfWidth || MathF.Abs(from.Y - launch.At.Y) > 0.3f) continue;
                var reach = launch.Speed / LevelMetrics.GRAVITY * 2 * LevelMetrics.AIR_SPEED;
                foreach (var i in Near(from.X, reach))
                {
                    if (settled[i] || !Arc(from, footholds[i], launch.Speed, out var path, out var time)) continue;
                    Remember(path);
                    Offer(i, at + time, fromIndex, queue);
                }
            }
        }

        /// <summary>A hero entering a portal comes out of its partner at the same offset and drops to what is below.</summary>
        private void WarpFrom(int fromIndex, float at, PriorityQueue<int, float> queue)
        {
            var from = footholds[fromIndex];
            foreach (var warp in Warps)
            {
                if (from.X < warp.Min.X || from.X > warp.Max.X || from.Y < warp.Min.Y || from.Y > warp.Max.Y) continue;
                var exit = warp.Exit + (from - warp.Centre);
                Remember([exit]);
                foreach (var i in Near(exit.X, 6f))
                {
                    if (settled[i]) continue;
                    var to = footholds[i];
                    var rolled = MathF.Abs(to.Y - exit.Y) < 0.3f && MathF.Abs(to.X - exit.X) <= SPACING + 0.15f;
                    if (rolled) Offer(i, at, fromIndex, queue);
                    else if (to.Y < exit.Y && Arc(exit, to, 0, out var path, out var time))
                    {
                        Remember(path);
                        Offer(i, at + time, fromIndex, queue);
                    }
                }
            }
        }
    }
}

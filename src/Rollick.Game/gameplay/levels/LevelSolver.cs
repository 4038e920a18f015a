using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// A coarse check that a level can be played through: footholds every half unit along the tops of
/// the terrain and the loose boxes, linked by rolling, by dropping off and by the hero's jump arc
/// (gravity 9.81, jump speed 8, air speed 6.4, with a small margin), and by riding moving platforms
/// and lifts from stop to stop, blocked by solid terrain and by spikes and water on the way. It
/// catches impossible gaps and buried pickups; it does not model pushing boxes, knock-back or
/// timing. A creature the hero can land on is a foothold (a stomp bounces him off it); what
/// creatures do over time (shots, drops, blasts) it only notes. Springs throw, portals carry and
/// doors open once a switch naming them is reached (LevelSolver.Machines.cs).
/// </summary>
public static partial class LevelSolver
{
    private const float SPACING = 0.5f;

    /// <summary>The steepest slope the hero can stand and roll on, as the up part of its normal (about 50 degrees).</summary>
    private const float STANDABLE = 0.64f;

    /// <summary>How near a foothold or a point of an arc must come to a pickup to take it.</summary>
    private const float TOUCH = 0.9f;

    /// <summary>
    /// The solver's quickest way by footholds from <paramref name="from"/> to the foothold it can
    /// reach nearest <paramref name="goal"/>: the line a route finder measures progress along, so
    /// that going left, up or back counts when the level asks for it. Empty when no foothold is in reach.
    /// </summary>
    public static IReadOnlyList<Vector2> Guide(LevelFile level, Vector2 from, Vector2 goal, LevelTemplateCatalog? catalog = null)
    {
        catalog ??= LevelTemplateCatalog.Standard;
        var search = Prepare(level, catalog);
        search.Run(from);
        return search.PathTo(goal);
    }

    private static Search Prepare(LevelFile level, LevelTemplateCatalog catalog)
    {
        var hazards = new List<(Vector2, Vector2)>();
        var bodies = new List<(Vector2, Vector2)>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            var half = template.SizeOf(node) / 2;
            if (template.Tag is LevelVocabulary.TAG_DIE or LevelVocabulary.TAG_WATER) hazards.Add((node.WorldPosition - half, node.WorldPosition + half));
            if (template.Tag == LevelVocabulary.TAG_CACTUS) bodies.Add((node.WorldPosition - half, node.WorldPosition + half));
        }
        var grid = new LevelGrid(level, hazards, bodies);
        return new Search(grid, Footholds(level, catalog, grid, out var rides), rides);
    }

    public static LevelSolution Solve(LevelFile level, LevelTemplateCatalog? catalog = null)
    {
        catalog ??= LevelTemplateCatalog.Standard;
        var hazards = new List<(Vector2, Vector2)>();
        var bodies = new List<(Vector2, Vector2)>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            var half = template.SizeOf(node) / 2;
            if (template.Tag is LevelVocabulary.TAG_DIE or LevelVocabulary.TAG_WATER) hazards.Add((node.WorldPosition - half, node.WorldPosition + half));
            // Loose boxes move, so they do not block; a cactus stays where it is.
            if (template.Tag == LevelVocabulary.TAG_CACTUS) bodies.Add((node.WorldPosition - half, node.WorldPosition + half));
        }
        // A door is solid until a switch naming it is reached; then the level is searched again with it open.
        var doors = Doors(level, catalog);
        var shut = new List<Door>(doors);
        Search search;
        while (true)
        {
            var blocking = new List<(Vector2, Vector2)>(bodies);
            blocking.AddRange(shut.Select(d => (d.Min, d.Max)));
            var grid = new LevelGrid(level, hazards, blocking);
            var footholds = Footholds(level, catalog, grid, out var rides);
            search = new Search(grid, footholds, rides) { Launches = Launches(level, catalog), Warps = Warps(level, catalog) };
            search.Run(level.PosStartPlayer);
            var opened = shut.Where(d => d.Openers.Any(o => search.Touches(o.Min, o.Max))).ToList();
            if (opened.Count == 0) break;
            foreach (var door in opened) shut.Remove(door);
        }

        var issues = new List<LevelIssue>();
        var finishReached = level.LevelBoss;
        float? par = null;
        foreach (var finish in level.NodesOf(LevelTemplateCatalog.FINISH))
        {
            var half = catalog.Get(finish.Template).SizeOf(finish) / 2 + new Vector2(LevelMetrics.HERO_RADIUS);
            finishReached = search.Touches(finish.WorldPosition - half, finish.WorldPosition + half);
            par = search.TimeTo(finish.WorldPosition - half, finish.WorldPosition + half);
            if (!finishReached) issues.Add(new LevelIssue(level.FileName, finish.Path, "the solver finds no way from the start to the finish"));
        }

        var coins = 0;
        var coinsInReach = 0;
        var coinsOutOfReach = new List<LevelIssue>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (template.Role is not (TemplateRole.Pickup or TemplateRole.Cage) && node.Template != LevelTemplateCatalog.CHECK_POINT) continue;
            foreach (var (point, path) in LevelValidator.PointsOf(node))
            {
                var near = new Vector2(TOUCH + template.SizeOf(node).X / 2, TOUCH + template.SizeOf(node).Y / 2);
                var reached = search.Touches(point - near, point + near);
                if (node.Template is LevelTemplateCatalog.COIN or LevelTemplateCatalog.COIN_LINE or LevelTemplateCatalog.SCORE)
                {
                    coins++;
                    if (reached) coinsInReach++;
                    else coinsOutOfReach.Add(new LevelIssue(level.FileName, path, $"the solver cannot reach this {node.Template}"));
                }
                else if (!reached) issues.Add(new LevelIssue(level.FileName, path, $"the solver cannot reach this {node.Template}"));
            }
        }

        return new LevelSolution(finishReached, issues, search.ReachedFootholds(), search.UnreachedFootholds(), coinsInReach, coins)
        {
            CoinsOutOfReach = coinsOutOfReach,
            Notes = [.. CreatureNotes(level, catalog), .. MachineNotes(level, catalog, doors.Count, doors.Count - shut.Count)],
            ParSeconds = par,
        };
    }

    // One note per creature whose kind says what the solver cannot judge, and one for the creatures' timing.
    private static List<LevelIssue> CreatureNotes(LevelFile level, LevelTemplateCatalog catalog)
    {
        var notes = new List<LevelIssue>();
        var creatures = 0;
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (template.Role != TemplateRole.Enemy) continue;
            creatures++;
            if (template.SolverNote is { } note)
            {
                var at = node.WorldPosition;
                notes.Add(new LevelIssue(level.FileName, node.Path, $"{node.Template} at ({at.X.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)}, {at.Y.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)}) {note}"));
            }
        }
        if (creatures > 0)
            notes.Add(new LevelIssue(level.FileName, "$.objects", $"{creatures} creatures: stompable ones count as footholds where they stand; their moves, shots and timing are not judged"));
        return notes;
    }

    /// <summary>
    /// The top of a loose box wherever it can be shoved along the ground it rests on: until a
    /// wall stops it or the ground ends. A box on nothing gives only its own top.
    /// </summary>
    private static IEnumerable<(Vector2 A, Vector2 B)> BoxTops(LevelFile level, LevelGrid grid, Vector2 centre, Vector2 size)
    {
        var half = size / 2;
        var bottom = centre.Y - half.Y;
        var ground = LevelGeometry.GroundBelow(level.Terrain, new Vector2(centre.X, bottom + 0.05f), 0.5f);
        if (ground is not { } y)
        {
            yield return (centre + new Vector2(-half.X, half.Y), centre + half);
            yield break;
        }

        bool Fits(float x) =>
            LevelGeometry.GroundBelow(level.Terrain, new Vector2(x, y + 0.05f), 0.1f) is { } g && MathF.Abs(g - y) < 0.05f
            && !grid.Solid(new Vector2(x - half.X * 0.9f, y + half.Y)) && !grid.Solid(new Vector2(x + half.X * 0.9f, y + half.Y));

        var left = centre.X;
        while (left - 0.25f > level.PosMin.X && Fits(left - 0.25f)) left -= 0.25f;
        var right = centre.X;
        while (right + 0.25f < level.PosMax.X && Fits(right + 0.25f)) right += 0.25f;
        var top = y + size.Y;
        yield return (new Vector2(left - half.X, top), new Vector2(right + half.X, top));
    }

    /// <summary>Where the hero's centre can rest: half a unit above every standable side, wherever there is room for the ball and no hazard.</summary>
    private static List<Vector2> Footholds(LevelFile level, LevelTemplateCatalog catalog, LevelGrid grid, out List<Ride> rides)
    {
        var tops = new List<(Vector2 A, Vector2 B)>();
        foreach (var piece in level.Terrain)
        {
            if (!LevelVocabulary.IsSolidLayer(piece.Layer)) continue;
            var clockwise = piece.IsArea && LevelGeometry.SignedArea(piece.Points) < 0;
            foreach (var (a, b) in LevelGeometry.Segments(piece))
            {
                var d = Vector2.Normalize(b - a);
                var up = piece.IsArea ? (clockwise ? d.X : -d.X) : MathF.Abs(d.X);
                if (up >= STANDABLE) tops.Add((a, b));
            }
        }
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (template.Role == TemplateRole.Body) tops.AddRange(BoxTops(level, grid, node.WorldPosition, template.SizeOf(node)));
            // A creature is landed on where the level places it; it may walk off or die, so this is a hopeful foothold.
            if (template.Stompable)
            {
                var half = template.SizeOf(node) / 2;
                tops.Add((node.WorldPosition + new Vector2(-half.X, half.Y), node.WorldPosition + half));
            }
        }
        rides = Rides(level, catalog, tops);

        var footholds = new List<Vector2>();
        foreach (var (a, b) in tops)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / SPACING));
            for (var i = 0; i <= steps; i++)
            {
                var surface = Vector2.Lerp(a, b, i / (float)steps);
                var centre = surface + new Vector2(0, LevelMetrics.HERO_RADIUS + 0.05f);
                if (grid.Solid(centre) || grid.Solid(centre + new Vector2(0, 0.4f)) || grid.Deadly(centre) || grid.Deadly(surface - new Vector2(0, 0.05f))) continue;
                footholds.Add(centre);
            }
        }
        return footholds;
    }
}

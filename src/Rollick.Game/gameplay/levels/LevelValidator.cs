using System.Globalization;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The design rules a well-formed level must also keep: one finish, one caged friend, camera
/// limits that hold the start and the finish, a start over solid ground, nothing buried in
/// terrain, characters on offer standing on the ground, unique pickup ids. The loader has
/// already checked the schema and references.
/// </summary>
public static class LevelValidator
{
    /// <summary>Loads the file and checks it; every fault of either kind comes back, none thrown.</summary>
    public static IReadOnlyList<LevelIssue> ValidateFile(string path, LevelTemplateCatalog? catalog = null)
    {
        LevelFile level;
        try
        {
            level = LevelLoader.Load(path, catalog);
        }
        catch (LevelFormatException e)
        {
            return e.Issues;
        }
        return Validate(level, catalog);
    }

    public static IReadOnlyList<LevelIssue> Validate(LevelFile level, LevelTemplateCatalog? catalog = null)
    {
        catalog ??= LevelTemplateCatalog.Standard;
        var issues = new List<LevelIssue>();
        void Fail(string path, string reason) => issues.Add(new LevelIssue(level.FileName, path, reason));

        CheckFinishAndCage(level, Fail);
        CheckCamera(level, Fail);
        CheckStart(level, Fail);
        CheckPlacement(level, catalog, Fail);
        CheckIds(level, Fail);
        return issues;
    }

    private static void CheckFinishAndCage(LevelFile level, Action<string, string> fail)
    {
        var finishes = level.NodesOf(LevelTemplateCatalog.FINISH).ToList();
        if (!level.LevelBoss && finishes.Count == 0) fail("$.objects", "the level has no Finish");
        foreach (var extra in finishes.Skip(1)) fail(extra.Path, $"a second Finish (the first is at {finishes[0].Path})");

        var cages = level.NodesOf(LevelTemplateCatalog.RESCUE_CAGE).ToList();
        if (!level.LevelBoss && cages.Count == 0) fail("$.objects", "the level has no RescueCage for its caged friend");
        foreach (var extra in cages.Skip(1)) fail(extra.Path, $"a second RescueCage (the first is at {cages[0].Path})");
    }

    private static void CheckCamera(LevelFile level, Action<string, string> fail)
    {
        var start = level.PosStartPlayer;
        if (level.PosMax.X - level.PosMin.X < LevelMetrics.VIEW_WIDTH)
            fail("$.posMax", $"the camera limits are {N(level.PosMax.X - level.PosMin.X)} apart, less than the view's width of {N(LevelMetrics.VIEW_WIDTH)}");
        if (!(level.PosMin.X < start.X)) fail("$.posMin", $"the left camera limit ({N(level.PosMin.X)}) must lie left of the start ({N(start.X)})");
        if (!(start.X < level.PosMax.X)) fail("$.posMax", $"the right camera limit ({N(level.PosMax.X)}) must lie right of the start ({N(start.X)})");

        foreach (var finish in level.NodesOf(LevelTemplateCatalog.FINISH))
        {
            var exit = finish.WorldPosition.X + finish.Fields.Float("exit");
            if (!(finish.WorldPosition.X > start.X)) fail(finish.Path + ".position", "the finish must lie right of the start");
            // After the finish the hero rolls towards the right limit and stops half a unit short: the exit must come first.
            if (!(exit < level.PosMax.X - 0.5f))
                fail(finish.Path + ".fields.exit", $"the exit trigger (x {N(exit)}) must lie left of the right camera limit less half a unit ({N(level.PosMax.X - 0.5f)})");
            // The hero rolls to the exit on his own, so the way there must be ground with nothing to fall into.
            var floor = finish.WorldPosition.Y - LevelTemplateCatalog.Standard.Get(LevelTemplateCatalog.FINISH).SizeOf(finish).Y / 2 + LevelMetrics.HERO_RADIUS;
            for (var x = finish.WorldPosition.X; x <= exit; x += 0.5f)
            {
                if (LevelGeometry.GroundBelow(level.Terrain, new Vector2(x, floor), 1.5f) is not null) continue;
                fail(finish.Path + ".fields.exit", $"no ground at x {N(x)} on the roll from the finish to its exit trigger");
                break;
            }
        }
    }

    private static void CheckStart(LevelFile level, Action<string, string> fail)
    {
        var start = level.PosStartPlayer;
        if (LevelGeometry.InsideSolid(level.Terrain, start))
        {
            fail("$.posStartPlayer", "the start is inside solid terrain");
            return;
        }
        var ground = LevelGeometry.GroundBelow(level.Terrain, start, 6);
        if (ground is null) fail("$.posStartPlayer", "no solid ground within 6 units below the start");
        else if (start.Y - ground.Value < LevelMetrics.HERO_RADIUS - 0.05f)
            fail("$.posStartPlayer", $"the start is {N(start.Y - ground.Value)} above the ground; the hero needs {N(LevelMetrics.HERO_RADIUS)}");
    }

    private static void CheckPlacement(LevelFile level, LevelTemplateCatalog catalog, Action<string, string> fail)
    {
        var left = level.PosMin.X - LevelMetrics.VIEW_WIDTH / 2;
        var right = level.PosMax.X + LevelMetrics.VIEW_WIDTH / 2;
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            foreach (var (point, path) in PointsOf(node))
            {
                if (point.X < left || point.X > right)
                    fail(path, $"x {N(point.X)} lies outside what the camera can show ({N(left)} to {N(right)})");
                if (template.KeepsOutOfTerrain && LevelGeometry.InsideSolid(level.Terrain, point))
                    fail(path, $"{node.Template} '{node.Name}' at [{N(point.X)}, {N(point.Y)}] is inside solid terrain");
            }
            if (node.Template == LevelTemplateCatalog.TRY_FREE_CHARACTER)
            {
                CheckStanding(level, node, fail);
                continue;
            }
            if (node.Template is not (LevelTemplateCatalog.CHECK_POINT or LevelTemplateCatalog.FINISH or LevelTemplateCatalog.RESCUE_CAGE or LevelTemplateCatalog.REVIVE_POINT)) continue;
            var ground = LevelGeometry.GroundBelow(level.Terrain, node.WorldPosition, 4);
            if (ground is null) fail(node.Path + ".position", $"{node.Template} has no ground within 4 units below it");
            // Checkpoints and revive points are where the hero is put back, so the ball must fit above the ground there.
            else if (node.Template is LevelTemplateCatalog.CHECK_POINT or LevelTemplateCatalog.REVIVE_POINT
                && node.WorldPosition.Y - ground.Value < LevelMetrics.HERO_RADIUS - 0.05f)
                fail(node.Path + ".position", $"{node.Template} is {N(node.WorldPosition.Y - ground.Value)} above the ground; the hero put back there needs {N(LevelMetrics.HERO_RADIUS)}");
        }
    }

    // A character offered in the level is drawn standing: its centre is a ball's radius above the
    // ground, give or take a little, or it would float or sink into the ledge.
    private static void CheckStanding(LevelFile level, LevelNode node, Action<string, string> fail)
    {
        var ground = LevelGeometry.GroundBelow(level.Terrain, node.WorldPosition, 4);
        if (ground is null)
        {
            fail(node.Path + ".position", $"{node.Template} has no ground within 4 units below it");
            return;
        }
        var height = node.WorldPosition.Y - ground.Value;
        if (height < LevelMetrics.HERO_RADIUS - 0.05f || height > LevelMetrics.HERO_RADIUS + 0.25f)
            fail(node.Path + ".position", $"{node.Template} is {N(height)} above the ground; it stands with its centre {N(LevelMetrics.HERO_RADIUS)} up");
    }

    /// <summary>The points of a node that must be checked: every coin of a coin line, the position of anything else.</summary>
    public static IEnumerable<(Vector2 Point, string Path)> PointsOf(LevelNode node)
    {
        if (node.Template != LevelTemplateCatalog.COIN_LINE)
        {
            yield return (node.WorldPosition, node.Path + ".position");
            yield break;
        }
        var step = node.Fields.Vector("step") * node.Scale;
        for (var i = 0; i < node.Fields.Int("count"); i++)
            yield return (node.WorldPosition + step * i, $"{node.Path} (coin {i + 1})");
    }

    private static void CheckIds(LevelFile level, Action<string, string> fail)
    {
        // Keys are recorded per level and id when the level is finished; hearts and coin bags share another per-level record.
        var keys = new Dictionary<int, LevelNode>();
        foreach (var key in level.NodesOf(LevelTemplateCatalog.KEY))
        {
            var id = key.Fields.Int("id");
            if (!keys.TryAdd(id, key)) fail(key.Path + ".fields.id", $"key id {id} is already used at {keys[id].Path}");
        }

        var pickups = new Dictionary<int, LevelNode>();
        foreach (var node in level.AllNodes())
        {
            int id;
            if (node.Template == LevelTemplateCatalog.HEART) id = node.Fields.Int("id");
            else if (node.Template == LevelTemplateCatalog.COIN && node.Fields.Bool("bag"))
            {
                id = node.Fields.Int("id");
                if (id == 0)
                {
                    fail(node.Path + ".fields.id", "a coin bag needs an id of 1 or more");
                    continue;
                }
            }
            else continue;
            if (!pickups.TryAdd(id, node)) fail(node.Path + ".fields.id", $"pickup id {id} is already used at {pickups[id].Path}");
        }
    }

    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}

using System.Text.Json.Nodes;

namespace Rollick.Tests.Gameplay;

/// <summary>
/// The level files that must be proven by a route, and where each one's route is. The rule:
/// every Level&lt;N&gt;.json in content/Level, and every other level file under content/Level or
/// tests/fixtures/levels that has a `Finish`, unless its notes say `[no route]` (a fixture a
/// test drives by hand); the route of a file is tests/routes/&lt;its name&gt;.input.
/// </summary>
public static class LevelFiles
{
    /// <summary>
    /// Shipped levels that have no route yet (boss fights the route finder cannot fight yet): left
    /// out of the proofs until their route is written, then taken off this list (a test insists).
    /// </summary>
    public static readonly string[] AWAITING_ROUTE = [];

    public static IReadOnlyList<string> ToProve()
    {
        var content = RepositoryFolder.Path("content", "Level");
        var shipped = Directory.GetFiles(content, "Level*.json").Where(f => NumberOf(f) != int.MaxValue).ToList();
        var awaiting = shipped.Where(f => AWAITING_ROUTE.Contains(Path.GetFileName(f))).ToList();
        var others = Directory.GetFiles(content, "*.json", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(RepositoryFolder.Path("tests", "fixtures", "levels"), "*.json", SearchOption.AllDirectories))
            .Except(shipped)
            .Where(NeedsRoute);
        return shipped.Except(awaiting).OrderBy(NumberOf).Concat(others.Order(StringComparer.Ordinal)).ToList();
    }

    /// <summary>The shipped levels with a route to prove (all but <see cref="AWAITING_ROUTE"/>).</summary>
    public static IEnumerable<int> ShippedNumbers() =>
        Directory.GetFiles(RepositoryFolder.Path("content", "Level"), "Level*.json")
            .Where(f => !AWAITING_ROUTE.Contains(Path.GetFileName(f))).Select(NumberOf).Where(n => n != int.MaxValue).Order();

    public static string RouteOf(string levelFile) => RepositoryFolder.Path("tests", "routes", Path.GetFileNameWithoutExtension(levelFile) + ".input");

    private static int NumberOf(string file) =>
        Path.GetFileNameWithoutExtension(file) is var name && name.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(name["Level".Length..], out var n) ? n : int.MaxValue;

    private static bool NeedsRoute(string file)
    {
        var level = JsonNode.Parse(File.ReadAllText(file));
        if (((string?)level?["notes"] ?? "").Contains("[no route]", StringComparison.Ordinal)) return false;
        return level?["objects"]?.AsArray().Any(o => (string?)o?["template"] == "Finish") ?? false;
    }
}

using System.Text.Json.Nodes;

namespace Rollick.Tests.Gameplay;

/// <summary>
/// The level files that must be proven by a route, and where each one's route is. The rule:
/// every Level&lt;N&gt;.json in content/Level, and every file in tests/fixtures/levels that has a
/// `Finish`; the route of a file is tests/routes/&lt;its name&gt;.input.
/// </summary>
public static class LevelFiles
{
    public static IReadOnlyList<string> ToProve()
    {
        var shipped = Directory.GetFiles(RepositoryFolder.Path("content", "Level"), "Level*.json");
        var fixtures = Directory.GetFiles(RepositoryFolder.Path("tests", "fixtures", "levels"), "*.json").Where(HasFinish);
        return shipped.OrderBy(NumberOf).Concat(fixtures.Order(StringComparer.Ordinal)).ToList();
    }

    public static IEnumerable<int> ShippedNumbers() =>
        Directory.GetFiles(RepositoryFolder.Path("content", "Level"), "Level*.json").Select(NumberOf).Order();

    public static string RouteOf(string levelFile) => RepositoryFolder.Path("tests", "routes", Path.GetFileNameWithoutExtension(levelFile) + ".input");

    private static int NumberOf(string file) => int.TryParse(Path.GetFileNameWithoutExtension(file)["Level".Length..], out var n) ? n : int.MaxValue;

    private static bool HasFinish(string file) =>
        JsonNode.Parse(File.ReadAllText(file))?["objects"]?.AsArray().Any(o => (string?)o?["template"] == "Finish") ?? false;
}

using Rollick.Game.Tests.Levels;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>
/// A content folder whose only level is one of the fixture levels in tests/fixtures/levels (as
/// Level1, or as the number given: a boss fixture plays as a boss level's number);
/// the game's tables and fonts are linked in from the real content folder. Deleted when disposed.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    public static readonly string Fixtures = Path.Combine(Path.GetDirectoryName(ContentFolder.Root)!, "tests", "fixtures", "levels");

    public FixtureContent(string fixture, int asLevel = 1)
    {
        Root = Path.Combine(Path.GetTempPath(), $"rollick-fixture-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(Root, "Level"));
        foreach (var shared in new[] { "Data", "fonts" })
            Directory.CreateSymbolicLink(Path.Combine(Root, shared), Path.Combine(ContentFolder.Root, shared));
        File.Copy(PathOf(fixture), Path.Combine(Root, "Level", $"Level{asLevel}.json"));
    }

    public string Root { get; }

    public static string PathOf(string fixture) => Path.Combine(Fixtures, fixture + ".json");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}

using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>The mechanisms development level (its route is played in Rollick.Tests).</summary>
public sealed class MechanismTourTests
{
    // The development level holds one of every mechanism kind the catalogue has.
    [Fact]
    public void The_level_holds_every_mechanism_kind()
    {
        var level = LevelLoader.Load(Path.Combine(Rollick.Game.Tests.Levels.ContentFolder.Root, "Level", "Tour", "Mechanisms.json"));
        var used = level.AllNodes().Select(n => n.Template).ToHashSet();
        var kinds = new LevelKinds();
        Rollick.Game.Mechanisms.MechanismKinds.Register(kinds);
        var missing = kinds.Catalog.All.Select(t => t.Name).Where(name => !used.Contains(name)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }
}

using Rollick.Engine.Platform;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Core;

public sealed class TamperResistantClockTests
{
    private static readonly DateTime NOON = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void SettingTheDeviceClockBackWhileRunningNeitherGivesNorTakes()
    {
        var wall = new ManualWallClock(NOON);
        var clock = new TamperResistantClock(SettingsStore.InMemory(), wall);
        wall.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(NOON.AddMinutes(10), clock.UtcNow);

        wall.UtcNow = NOON.AddDays(-3); // the player winds the clock back
        Assert.Equal(NOON.AddMinutes(10), clock.UtcNow);
        wall.Advance(TimeSpan.FromMinutes(5)); // real time keeps counting
        Assert.Equal(NOON.AddMinutes(15), clock.UtcNow);
    }

    [Fact]
    public void SettingItBackWhileClosedStartsFromTheLatestMomentSeen()
    {
        var store = SettingsStore.InMemory();
        var first = new TamperResistantClock(store, new ManualWallClock(NOON));
        Assert.Equal(NOON, first.UtcNow);

        var earlier = new ManualWallClock(NOON.AddHours(-6));
        var reopened = new TamperResistantClock(store, earlier);
        Assert.Equal(NOON, reopened.UtcNow);
        earlier.Advance(TimeSpan.FromHours(1));
        Assert.Equal(NOON.AddHours(1), reopened.UtcNow);
    }

    [Fact]
    public void MovingItForwardIsFollowed()
    {
        var store = SettingsStore.InMemory();
        _ = new TamperResistantClock(store, new ManualWallClock(NOON)).UtcNow;
        var later = new TamperResistantClock(store, new ManualWallClock(NOON.AddHours(30)));
        Assert.Equal(NOON.AddHours(30), later.UtcNow);
    }
}

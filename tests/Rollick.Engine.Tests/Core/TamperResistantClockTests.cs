using Rollick.Engine.Platform;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Core;

public sealed class TamperResistantClockTests
{
    private static readonly DateTime NOON = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void SettingTheDeviceClockBackALittleWhileRunningNeitherGivesNorTakes()
    {
        var wall = new ManualWallClock(NOON);
        var clock = new TamperResistantClock(SettingsStore.InMemory(), wall);
        wall.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(NOON.AddMinutes(10), clock.UtcNow);

        wall.UtcNow = NOON.AddHours(-20); // the player winds the clock back
        Assert.Equal(NOON.AddMinutes(10), clock.UtcNow);
        wall.Advance(TimeSpan.FromMinutes(5)); // real time keeps counting
        Assert.Equal(NOON.AddMinutes(15), clock.UtcNow);
    }

    // Held at most a day: further back, the device clock is believed (it was set far ahead
    // before, or the stored moment is damaged), and the move is told to whoever stored moments.
    [Theory]
    [InlineData(-25.0, true)]
    [InlineData(-24 * 365 * 74.0, true)] // 74 years
    [InlineData(-23.0, false)]
    public void AClockFoundMoreThanADayBehindIsBelievedAndTheMoveIsTold(double hours, bool believed)
    {
        var wall = new ManualWallClock(NOON);
        var clock = new TamperResistantClock(SettingsStore.InMemory(), wall);
        _ = clock.UtcNow;
        var moves = new List<(DateTime From, DateTime To)>();
        clock.WoundBack += (from, to) => moves.Add((from, to));

        wall.UtcNow = NOON.AddHours(hours);
        Assert.Equal(believed ? NOON.AddHours(hours) : NOON, clock.UtcNow);
        Assert.Equal(believed ? [(NOON, NOON.AddHours(hours))] : [], moves);
        wall.Advance(TimeSpan.FromHours(1));
        Assert.Equal((believed ? NOON.AddHours(hours) : NOON).AddHours(1), clock.UtcNow);
        Assert.Equal(believed ? 1 : 0, moves.Count);
    }

    // A latest moment of 9999 (a damaged store, a clock set to its end) would make every "now +
    // so long" overflow; it is believed back at the first reading, and nothing past 9000 is returned.
    [Theory]
    [InlineData(9999, 2026)]
    [InlineData(2026, 9999)]
    public void NoMomentNearTheEndOfTimeIsReturned(int storedYear, int deviceYear)
    {
        var store = SettingsStore.InMemory();
        store.SetString(TamperResistantClock.LATEST_SEEN_KEY, new DateTime(storedYear, 12, 31, 23, 0, 0, DateTimeKind.Utc).Ticks.ToString());
        var clock = new TamperResistantClock(store, new ManualWallClock(new DateTime(deviceYear, 12, 31, 0, 0, 0, DateTimeKind.Utc)));
        var now = clock.UtcNow;
        Assert.True(now <= TamperResistantClock.LATEST_BELIEVABLE);
        Assert.True(now.AddYears(100) > now);
        if (deviceYear == 2026) Assert.Equal(2026, now.Year);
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

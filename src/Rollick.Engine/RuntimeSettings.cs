using Rollick.Engine.Platform;
using Rollick.Engine.Storage;

namespace Rollick.Engine;

/// <summary>What a host hands the runtime: where things live and how the run should behave.</summary>
public sealed record RuntimeSettings
{
    /// <summary>The folder holding Level/, Data/ and fonts/.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string? DataFolder { get; init; }
    public SettingsStore? Store { get; init; }
    public IWallClock? WallClock { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool Headless { get; init; }
}

using Rollick.Engine.Platform;
using Rollick.Engine.Storage;

namespace Rollick.Engine;

/// <summary>What a host hands the runtime: where things live and how the run should behave.</summary>
public sealed record RuntimeSettings
{
    /// <summary>The content folder copied beside the executable.</summary>
    public static readonly string DEFAULT_CONTENT_ROOT = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder holding Level/, Data/ and fonts/.</summary>
    public string ContentRoot { get; init; } = DEFAULT_CONTENT_ROOT;

    public string? DataFolder { get; init; }
    public SettingsStore? Store { get; init; }
    public IWallClock? WallClock { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool Headless { get; init; }
}

using Rollick.Engine.Hosting;

namespace Rollick;

/// <summary>The command line, parsed.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public double? Seconds { get; init; }
    public int? Level { get; init; }
    public string? InputPath { get; init; }
    public List<ScreenshotRequest> Screenshots { get; init; } = new();

    /// <summary>Development: stored totals written before the game starts (`--set coins=700`).</summary>
    public List<KeyValuePair<string, int>> StoredValues { get; init; } = new();
    public string? ReportPath { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public string? Video { get; init; }

    /// <summary>Development: <see cref="Video"/> holds from this moment of game time; before it no video loads.</summary>
    public double? VideoFromSeconds { get; init; }

    /// <summary>Development: the device clock starts here (UTC) instead of the system's.</summary>
    public DateTime? ClockStart { get; init; }
    public bool? FullScreen { get; init; }
    public bool Mute { get; init; }
    public bool Help { get; init; }
}

namespace Rollick.Engine.Hosting;

/// <summary>A PNG of the virtual screen at a moment of game time, or when the run stops.</summary>
public sealed record ScreenshotRequest(string Path, double? AtSeconds);

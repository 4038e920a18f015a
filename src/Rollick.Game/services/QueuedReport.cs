namespace Rollick.Game.Services;

/// <summary>
/// One report as the main thread queues it for the log's thread: a value, no object of its own.
/// Its parameters are <see cref="Count"/> entries of its batch's parameter list from <see cref="First"/>.
/// </summary>
internal readonly record struct QueuedReport(string Sink, string Kind, string Name, AnalyticsValue Value, DateTime Time, int First, int Count);

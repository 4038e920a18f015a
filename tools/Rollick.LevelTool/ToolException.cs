namespace Rollick.LevelTool;

/// <summary>A command line the tool cannot act on (a missing folder, a level that does not exist).</summary>
public sealed class ToolException(string message) : Exception(message);

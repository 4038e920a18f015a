namespace Rollick.LevelTool.Routes;

/// <summary>One step of a plan: hold a direction (-1 left, 0 none, 1 right), with or without jump, for some frames.</summary>
public readonly record struct RouteStep(int Dir, bool Jump, int Frames);

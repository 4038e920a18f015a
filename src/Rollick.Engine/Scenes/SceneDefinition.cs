namespace Rollick.Engine.Scenes;

/// <summary>A scene as registered: its build index (-1 for named development scenes), name and builder.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);

namespace Rollick.Engine.Scenes;

/// <summary>A scene load in progress: progress to 0.9 while building, 1 once active.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    public SceneDefinition Definition { get; }

    /// <summary>While false the built scene waits at 0.9 progress.</summary>
    public bool AllowActivation { get; set; }

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsAbandoned { get; private set; }
    internal Scene? Scene { get; private set; }

    /// <summary>Raised once the scene is active.</summary>
    public event Action<Scene>? Completed;

    internal void Built(Scene scene)
    {
        Scene = scene;
        Progress = 0.9f;
    }

    internal void Activated()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(Scene!);
    }

    internal void Abandon()
    {
        IsAbandoned = true;
        IsDone = true;
    }
}

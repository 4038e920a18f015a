namespace Rollick.Engine.Scenes;

/// <summary>The component hooks the runtime calls by name, so a thrown error can say which one failed.</summary>
internal enum Hook
{
    Created,
    Enable,
    Start,
    FixedStep,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}

namespace Rollick.Engine.Physics;

/// <summary>Dynamic bodies are moved by forces and contacts; kinematic ones only by their velocity; static ones not at all.</summary>
public enum RigidbodyType
{
    Dynamic,
    Kinematic,
    Static,
}

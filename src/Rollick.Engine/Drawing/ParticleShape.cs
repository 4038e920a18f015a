namespace Rollick.Engine.Drawing;

/// <summary>What a particle looks like when it has no picture.</summary>
public enum ParticleShape
{
    Circle,
    Square,
}

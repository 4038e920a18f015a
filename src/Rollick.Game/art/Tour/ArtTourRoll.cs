using Rollick.Engine.Core;

namespace Rollick.Game.Art;

/// <summary>Turns its object as a rolling ball would (the skeleton keeps the face upright).</summary>
public sealed class ArtTourRoll : Component
{
    private const float DEGREES_PER_SECOND = -180f;

    protected override void Update() => Transform.Rotation += DEGREES_PER_SECOND * Time.UnscaledDeltaTime;
}

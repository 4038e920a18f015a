using Rollick.Engine.Core;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// Slippery ice: the hero standing on it grips little, so he slides on when he lets go and is slow
/// to speed up, and drifts by <see cref="sliderSpeed"/> each physics step. The ice princess does not
/// slide. The effect lives in the ice's <see cref="GroundSurface"/>, which the hero's controller reads.
/// </summary>
public sealed class SlippyIce : Component
{
    public const float GRIP = 0.15f;

    public float sliderSpeed = 0.2f;

    private GroundSurface? surface;

    protected override void OnCreated() => surface = GetComponent<GroundSurface>();

    // Each step, so a character tried in the middle of a run is honoured at once.
    protected override void FixedStep()
    {
        if (surface is null) return;
        var princess = GameData.SelectedCharacter == ResourceDetail.CharacterForzenPrincess;
        surface.grip = princess ? 1f : GRIP;
        surface.push = princess ? 0f : sliderSpeed;
    }
}

using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Home;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Marks an effect as a flash (an explosion's white burst, a hit's blink): each time it comes on,
/// its particles start at <see cref="DIMMED"/> of their brightness while the player asked for less
/// flashing, and at full brightness otherwise.
/// </summary>
public sealed class FlashDimmer : Component
{
    /// <summary>The share of the brightness a dimmed flash keeps.</summary>
    public const float DIMMED = 0.3f;

    private readonly List<ParticleSystem> bursts = new();
    private readonly List<Color> colours = new();

    protected override void OnCreated()
    {
        GameObject.GetComponentsInChildren(bursts, includeInactive: true);
        foreach (var b in bursts) colours.Add(b.StartColor);
    }

    protected override void OnEnable()
    {
        var share = PlayerSettings.LessFlashing ? DIMMED : 1f;
        for (var i = 0; i < bursts.Count; i++) bursts[i].StartColor = colours[i] * share;
    }

    /// <summary>The colour a flash of <paramref name="full"/> shows with the current setting.</summary>
    public static Color Apply(Color full) => PlayerSettings.LessFlashing ? full * DIMMED : full;
}

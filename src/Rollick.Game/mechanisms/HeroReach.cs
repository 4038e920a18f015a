using Rollick.Engine.Core;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// How far across the hero is from a mechanism, and whether he is near enough for it to work.
/// An activity range never falls below the view's half-width plus <see cref="MARGIN"/>, so nothing
/// the player can see stands frozen while he looks at it.
/// </summary>
public static class HeroReach
{
    /// <summary>Beyond the view's edge, so a mechanism wakes before it comes into sight.</summary>
    public const float MARGIN = 2f;

    /// <summary>Half the widest view (zoomed out, 16:9) when there is no camera to ask.</summary>
    public const float HALF_VIEW_FALLBACK = 10.7f;

    /// <summary>The least activity range: the view's half-width plus <see cref="MARGIN"/>.</summary>
    public static float MinimumRange => (CameraMove.instance is { } cam ? cam.ViewWidth / 2 : HALF_VIEW_FALLBACK) + MARGIN;

    /// <summary>Horizontal distance to the hero; infinite with no hero.</summary>
    public static float Across(Component c) =>
        PlayerMovement.instance is { } hero ? MathF.Abs(c.Transform.Position.X - hero.Transform.Position.X) : float.PositiveInfinity;

    /// <summary>Whether the hero is less than <paramref name="range"/> across (raised to <see cref="MinimumRange"/>).</summary>
    public static bool Near(Component c, float range) => Across(c) < MathF.Max(range, MinimumRange);
}

using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// The arena of a boss level is the view at load: the camera never moves there. What a boss
/// places (summoned creatures, falling spikes) is placed from these numbers, so it lands inside
/// the walls whatever width the view has.
/// </summary>
public static class BossArena
{
    /// <summary>How far inside the view's edge the arena's walls stand, and so the least a summoned thing keeps from the edge.</summary>
    public const float WALL = 0.5f;

    /// <summary>The arena's centre along x: the camera's.</summary>
    public static float CentreX => CameraMove.instance?.Transform.Position.X ?? 0f;

    /// <summary>Half the arena's width: half the view's.</summary>
    public static float HalfWidth => (CameraMove.instance?.ViewWidth ?? 16f) / 2;

    /// <summary>An x the level gives as an offset from the arena's centre, kept <paramref name="margin"/> inside its walls.</summary>
    public static float Inside(float offset, float margin)
    {
        var reach = MathF.Max(0f, HalfWidth - WALL - margin);
        return CentreX + Math.Clamp(offset, -reach, reach);
    }

    /// <summary>Whether a point lies between the arena's walls.</summary>
    public static bool Contains(Vector2 at) => MathF.Abs(at.X - CentreX) <= HalfWidth - WALL;
}

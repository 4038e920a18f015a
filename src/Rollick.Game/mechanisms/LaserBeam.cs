using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// One laser beam: a ray cast a step from its origin that kills the hero outright and passes
/// through him to what lies behind; its line and the spark at its end follow what it hits.
/// </summary>
public static class LaserBeam
{
    /// <summary>What a beam stops at: ground, crates, loose objects and the hero (not the view's edge walls, not creatures).</summary>
    public const int MASK = 1 << 0 | 1 << Constants.LAYER.HERO_PASSES | 1 << Constants.LAYER.LAND | 1 << Constants.LAYER.BOX | 1 << Constants.LAYER.HERO;
    public const int NO_PLAYER_MASK = MASK & ~(1 << Constants.LAYER.HERO);

    /// <summary>Casts the beam and draws it; returns its end point.</summary>
    public static Vector2 Cast(PhysicsWorld physics, Vector2 origin, Vector2 direction, float length, LineRenderer? line, GameObject? spark,
        int mask = MASK, int noPlayerMask = NO_PLAYER_MASK)
    {
        var end = origin + direction * length;
        if (physics.Raycast(origin, direction, length, out var hit, mask))
        {
            if (hit.GameObject.CompareTag(Constants.TAG_PLAYER))
            {
                hit.GameObject.GetComponent<PlayerMovement>()?.DieInstant();
                if (physics.Raycast(origin, direction, length, out var behind, noPlayerMask)) end = behind.Point;
            }
            else end = hit.Point;
        }
        if (spark is not null)
        {
            if (!spark.ActiveSelf) spark.SetActive(true);
            spark.Transform.Position = end;
        }
        if (line is not null)
        {
            var points = line.Points;
            if (points.Length != 2) line.Points = points = new Vector2[2];
            points[0] = origin;
            points[1] = end;
        }
        return end;
    }

    public static void Show(LineRenderer? line, GameObject? spark, bool shown)
    {
        if (line is not null) line.Enabled = shown;
        spark?.SetActive(shown);
    }
}

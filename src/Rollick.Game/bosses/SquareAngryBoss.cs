using Microsoft.Xna.Framework;

namespace Rollick.Game.Bosses;

/// <summary>
/// A square thorned boss that tumbles over its bottom corners. A quarter turn never overshoots
/// (the last step of a quarter is cut to what is left of it), so each quarter ends flat and the
/// pivot moves to the next corner. After a sleep (gravity had the body) or a leap (the boss was
/// turned upright in the air) the angle is snapped to the nearest quarter and the pivot put back
/// under the boss, so the roll never drifts off its corners.
/// </summary>
public abstract class SquareAngryBoss : AngryBoss
{
    public float width = 1.8f;
    public float height = 1.8f;
    /// <summary>The corner it turns about.</summary>
    public Vector2 centerPoint;
    /// <summary>Degrees turned since it last lay flat (0 to 90).</summary>
    public float turned;

    /// <summary>Whether it lies flat on a side.</summary>
    public bool IsFlat => turned == 0;

    public override void MoveEnemy(float dt)
    {
        SetDynamic(false);
        if (!canSleep) SetAnim(attack, true);
        if (speed <= 0) return;
        var step = MathF.Min(speed, 90f - turned);
        var degrees = step * flip;
        var r = MathHelper.ToRadians(degrees);
        var (c, s) = (MathF.Cos(r), MathF.Sin(r));
        var v = Transform.Position - centerPoint;
        Transform.Position = centerPoint + new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        Transform.Rotation += degrees;
        turned += step;
        if (turned >= 90f)
        {
            turned = 0;
            Transform.Rotation = Snap(Transform.Rotation);
            centerPoint = new Vector2(centerPoint.X - width * flip, centerPoint.Y);
        }
    }

    protected override void Turn(float sense)
    {
        base.Turn(sense);
        if (turned == 0) centerPoint = new Vector2(Transform.Position.X - width / 2 * flip, centerPoint.Y);
        // Mid-turn it goes back about the same corner; flat again after the angle already turned.
        else turned = 90f - turned;
    }

    protected override void ReAnchor()
    {
        // Only a boss lying still gets a new pivot: mid-turn the one it turns about stays.
        if (turned != 0 && !canSleep) return;
        Transform.Rotation = Snap(Transform.Rotation);
        turned = 0;
        var at = Transform.Position;
        centerPoint = new Vector2(at.X - width / 2 * flip, at.Y - height / 2);
    }

    /// <summary>The nearest whole quarter turn, kept within one turn.</summary>
    public static float Snap(float degrees)
    {
        var q = MathF.Round(degrees / 90f) * 90f % 360f;
        return q < 0 ? q + 360f : q;
    }
}

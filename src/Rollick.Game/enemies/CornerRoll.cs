using Microsoft.Xna.Framework;

namespace Rollick.Game.Enemies;

/// <summary>
/// Tumbling over corners: a block turns about one of its bottom corners by <see cref="Speed"/>
/// degrees a step; after each quarter turn it lies flat again and the pivot moves to the next
/// corner. <see cref="Flip"/> +1 turns counter-clockwise (rolling towards -x), -1 clockwise.
/// Speeds divide 90, so a quarter turn always ends on a step. Reversing mid-turn turns back about
/// the same corner until the block lies flat, then goes on over the other one; reversing while
/// flat moves the pivot to the corner on the new side at once, so the block never turns into the
/// ground. A block that is not square lies on its other side after each quarter turn, so its
/// footprint along x alternates between its width and its height.
/// </summary>
public sealed class CornerRoll
{
    public static readonly IReadOnlyList<int> Speeds = [1, 2, 3, 5, 6, 9, 10, 15, 18, 30, 45, 90];

    public CornerRoll(float width, float height, int speed, int flip = 1)
    {
        if (speed <= 0 || 90 % speed != 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, "a roll speed must divide 90");
        if (flip is not (1 or -1)) throw new ArgumentOutOfRangeException(nameof(flip), flip, "the sense is +1 or -1");
        Width = width;
        Height = height;
        Speed = speed;
        Flip = flip;
    }

    public float Width { get; }
    public float Height { get; }
    public int Speed { get; }
    public int Flip { get; private set; }
    public Vector2 Pivot { get; private set; }

    /// <summary>Degrees turned; a multiple of 90 means the block lies flat.</summary>
    public int FlipCount { get; private set; }

    /// <summary>Quarter turns completed, which decides which side the block lies on.</summary>
    public int Quarters { get; private set; }

    public bool IsFlat => FlipCount % 90 == 0;

    /// <summary>How wide the block stands along x now it lies on its current side.</summary>
    public float Footprint => Quarters % 2 == 0 ? Width : Height;

    private float Upright => Quarters % 2 == 0 ? Height : Width;

    /// <summary>Puts the pivot on the bottom corner on the side the block rolls towards, from its centre.</summary>
    public void SetPivot(Vector2 centre, float offsetY = 0f)
    {
        var half = Upright / 2;
        Pivot = new Vector2(centre.X - Footprint / 2 * Flip, centre.Y - half + offsetY);
    }

    /// <summary>One step: the block's new centre and the degrees it turned (counter-clockwise positive).</summary>
    public float Step(ref Vector2 centre)
    {
        FlipCount += Speed;
        var degrees = Flip * Speed;
        centre = Pivot + Rotate(centre - Pivot, degrees);
        if (FlipCount % 90 == 0)
        {
            Quarters++;
            Pivot = new Vector2(Pivot.X - Footprint * Flip, Pivot.Y);
            FlipCount = 0;
        }
        return degrees;
    }

    /// <summary>Turns the other way from now on. Asking for the sense it already has changes nothing.</summary>
    public void Reverse(int flip)
    {
        if (flip == Flip || flip is not (1 or -1)) return;
        Flip = flip;
        var turned = FlipCount % 90;
        if (turned == 0)
        {
            // Flat: the leading corner is now the one on the other side.
            Pivot = new Vector2(Pivot.X - Footprint * Flip, Pivot.Y);
            FlipCount = 0;
        }
        else
        {
            // Mid-turn: back about the same corner; flat again after the angle already turned.
            FlipCount = 90 - turned;
            // The quarter in progress is undone, not completed: when it ends the block lies as before.
            Quarters--;
        }
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = MathHelper.ToRadians(degrees);
        var (c, s) = (MathF.Cos(r), MathF.Sin(r));
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

namespace Rollick.Game.Bosses;

/// <summary>
/// Where the ice monster's blocks fall from: as many touching slots one block wide as fit between
/// the arena's walls, centred on the arena. A drop takes distinct slots, never more than there are,
/// so a narrow arena gets a smaller drop instead of a search that cannot end.
/// </summary>
public static class IceSlots
{
    // A width that is a whole number of blocks must not lose its last slot to rounding.
    private const float FIT_SLACK = 1e-4f;

    /// <summary>The x of each slot across <paramref name="innerWidth"/> centred on <paramref name="centreX"/>; none when not even one block fits.</summary>
    public static float[] Across(float centreX, float innerWidth, float blockWidth)
    {
        if (blockWidth <= 0 || innerWidth + FIT_SLACK < blockWidth) return [];
        var n = (int)(innerWidth / blockWidth + FIT_SLACK);
        var xs = new float[n];
        var left = centreX - n * blockWidth / 2 + blockWidth / 2;
        for (var i = 0; i < n; i++) xs[i] = left + blockWidth * i;
        return xs;
    }

    /// <summary>
    /// Puts <paramref name="wanted"/> distinct slot indices (at most as many as there are slots) at
    /// the front of <paramref name="order"/>, each drawn uniformly from those not yet taken, and
    /// returns how many. <paramref name="order"/> holds one entry per slot and is reused between drops.
    /// </summary>
    public static int Pick(int[] order, int wanted, Random random)
    {
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var count = Math.Clamp(wanted, 0, order.Length);
        // The first steps of a shuffle: each pick comes from the slots still free.
        for (var i = 0; i < count; i++)
        {
            var j = random.Next(i, order.Length);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return count;
    }
}

namespace Rollick.Game.Mechanisms;

/// <summary>
/// The waypoint order of platforms and saws: 0, 1, ..., n-1, n-2, ..., 0, 1, ...; a single
/// waypoint is held.
/// </summary>
public static class PingPong
{
    public static void Advance(ref int index, ref bool forward, int count)
    {
        if ((index == 0 || forward) && index < count - 1)
        {
            index++;
            forward = true;
        }
        else if (index > 0 && (index == count - 1 || !forward))
        {
            forward = false;
            index--;
        }
    }
}

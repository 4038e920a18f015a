namespace Rollick.Game.Art;

/// <summary>A small seeded sequence for scattering scenery: the same seed draws the same picture on any thread.</summary>
internal struct Dice(uint seed)
{
    private uint state = seed * 2654435761u + 1013904223u;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / 16777216f;
    }

    public float Range(float from, float to) => from + (to - from) * Next();
}

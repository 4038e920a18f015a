namespace Rollick.Game.Sound;

/// <summary>Seeded white noise: the same seed gives the same sound on any thread.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed * 747796405u + 2891336453u;

    /// <summary>A sample in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / 8388608f - 1f;
    }

    public float Range(float from, float to) => from + (to - from) * (Next() * 0.5f + 0.5f);
}

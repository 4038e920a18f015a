namespace Rollick.Engine.Physics;

/// <summary>
/// Which physics layers meet, pair by pair: 32 symmetric rows of bits, runtime-wide and outliving
/// scene loads. A change takes effect at the next physics step of every world (touching pairs that
/// no longer meet get their exits there).
/// </summary>
public sealed class CollisionMatrix
{
    public const int LAYER_COUNT = 32;

    /// <summary>A layer mask with every layer.</summary>
    public const int ALL_LAYERS = -1;

    private readonly uint[] rows = new uint[LAYER_COUNT];

    public CollisionMatrix() => Reset();

    /// <summary>Bumped on every change so that worlds know to re-filter.</summary>
    public int Version { get; private set; }

    public bool GetCollision(int layerA, int layerB)
    {
        Check(layerA);
        Check(layerB);
        return (rows[layerA] & (1u << layerB)) != 0;
    }

    public void SetCollision(int layerA, int layerB, bool collide)
    {
        if (GetCollision(layerA, layerB) == collide) return;
        if (collide)
        {
            rows[layerA] |= 1u << layerB;
            rows[layerB] |= 1u << layerA;
        }
        else
        {
            rows[layerA] &= ~(1u << layerB);
            rows[layerB] &= ~(1u << layerA);
        }
        Version++;
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => SetCollision(layerA, layerB, !ignore);

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public int MaskFor(int layer)
    {
        Check(layer);
        return (int)rows[layer];
    }

    /// <summary>Every layer meets every layer again.</summary>
    public void Reset()
    {
        Array.Fill(rows, uint.MaxValue);
        Version++;
    }

    /// <summary>A layer mask holding the given layers.</summary>
    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            Check(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool MaskHas(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= LAYER_COUNT) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a physics layer is 0 to 31");
    }
}

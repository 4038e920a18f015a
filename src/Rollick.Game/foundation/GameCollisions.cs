using Rollick.Engine.Physics;

namespace Rollick.Game.Foundation;

/// <summary>
/// The game's layer matrix. Every layer meets every layer, except that the hero's ball meets only
/// what it plays against: the default layer, borders, land, crates, enemies and its own layer.
/// Levels start from this matrix (the gameplay scene applies it on every load); a boss or
/// mechanism that changes a pair does it through <see cref="Gameplay.LayerPairOverride"/>, which
/// puts the pair back when it is disabled.
/// </summary>
public static class GameCollisions
{
    /// <summary>What the hero's ball collides with.</summary>
    public static readonly int HeroMeets = CollisionMatrix.MaskOf(
        0, Constants.LAYER.HERO, Constants.LAYER.BORDER, Constants.LAYER.LAND, Constants.LAYER.BOX, Constants.LAYER.ENEMY);

    /// <summary>
    /// The layers an enemy bullet flies on through: the default layer (the hero's ground sensor,
    /// scenery) and the enemies' own. Anything else it enters ends it, the hero (whom it hurts) included.
    /// </summary>
    public static readonly int BulletsPass = CollisionMatrix.MaskOf(0, Constants.LAYER.ENEMY);

    /// <summary>Sets <paramref name="matrix"/> to the game's defaults.</summary>
    public static void ApplyDefaults(CollisionMatrix matrix)
    {
        matrix.Reset();
        for (var layer = 0; layer < CollisionMatrix.LAYER_COUNT; layer++)
            matrix.SetCollision(Constants.LAYER.HERO, layer, CollisionMatrix.MaskHas(HeroMeets, layer));
    }

    /// <summary>Whether <paramref name="matrix"/> is exactly the game's defaults.</summary>
    public static bool IsDefault(CollisionMatrix matrix)
    {
        var expected = new CollisionMatrix();
        ApplyDefaults(expected);
        for (var layer = 0; layer < CollisionMatrix.LAYER_COUNT; layer++)
            if (matrix.MaskFor(layer) != expected.MaskFor(layer)) return false;
        return true;
    }
}

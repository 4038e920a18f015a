using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Changes pairs of the runtime-wide layer matrix for as long as it is enabled, and puts each pair
/// back as it found it when it is disabled (its object switched off, the level unloaded). A boss
/// or mechanism that needs a pair changed adds one of these beside itself instead of writing the
/// matrix, so no change outlives the level that made it.
/// </summary>
public sealed class LayerPairOverride : Component
{
    private readonly List<(int A, int B, bool Before)> changed = new();

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> meet or not until this is disabled.</summary>
    public void Set(int a, int b, bool collide)
    {
        var matrix = Runtime.Collisions;
        if (!changed.Exists(p => (p.A, p.B) == (a, b) || (p.A, p.B) == (b, a))) changed.Add((a, b, matrix.GetCollision(a, b)));
        matrix.SetCollision(a, b, collide);
    }

    /// <summary>Puts every changed pair back now.</summary>
    public void Restore()
    {
        if (GameObject.Scene is not { } scene) return;
        // Back to front, so a pair changed twice ends where it began.
        for (var i = changed.Count - 1; i >= 0; i--) scene.Runtime.Collisions.SetCollision(changed[i].A, changed[i].B, changed[i].Before);
        changed.Clear();
    }

    // Runs when the object is switched off or the level unloads (before OnDestroy).
    protected override void OnDisable() => Restore();
}

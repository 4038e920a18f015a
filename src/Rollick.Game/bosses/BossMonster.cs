using Microsoft.Xna.Framework;

namespace Rollick.Game.Bosses;

/// <summary>
/// The basic monster: it starts against the right wall of the arena, whatever the level says, and
/// walks, hops and shoots (see <see cref="MonsterBoss"/>).
/// </summary>
public sealed class BossMonster : MonsterBoss
{
    /// <summary>From the view's right edge to the monster's centre at the start: one unit inside the wall, as wide as it is.</summary>
    public const float START_INSET = 2f;

    protected override void PlaceAtStart()
    {
        if (Gameplay.CameraMove.instance is null) return;
        Transform.Position = new Vector2(BossArena.CentreX + BossArena.HalfWidth - START_INSET, Transform.Position.Y);
    }
}

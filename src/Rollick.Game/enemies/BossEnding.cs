using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Enemies;

/// <summary>
/// How every boss's fight ends, after its death: the level's rewards show, the explosion takes the
/// boss's look, and the exit door opens at once. Waiting for the next change of the coin total
/// would leave a level whose rewards hold no coin (or a hero who has all he can carry) with a
/// closed door for good, so the door no longer waits for a coin; and with no listener on the
/// coin total nothing of a beaten boss is left to be called once its level is gone.
/// </summary>
public static class BossEnding
{
    /// <summary>Call from a boss's death, while its object is still on.</summary>
    public static void Finish(EnemyBase boss, string explosionLook)
    {
        MapLevel.instance?.items?.GameObject.SetActive(true);
        boss.explore?.SetTrigger(explosionLook);
        MapLevel.instance?.FinishLevelBoss(ResourceType.Coin);
    }
}

using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Enemies;

/// <summary>
/// How every boss's fight ends, after its death: the level's rewards show, the explosion takes the
/// boss's look, and the exit door opens at the next change of the coin total (normally the hero
/// picking up one of the rewards). The listener belongs to the boss and goes with its level.
/// </summary>
public static class BossEnding
{
    /// <summary>Call from a boss's death, while its object is still on.</summary>
    public static void Finish(EnemyBase boss, string explosionLook)
    {
        MapLevel.instance?.items?.GameObject.SetActive(true);
        boss.explore?.SetTrigger(explosionLook);
        OwnedListeners.OnResource(boss, ResourceType.Coin, OpenDoor);
    }

    // Opening an open door changes nothing, so every later change may call it again.
    private static void OpenDoor(ResourceType resource) => MapLevel.instance?.FinishLevelBoss(resource);
}

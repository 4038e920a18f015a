using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Gameplay;

/// <summary>The level-play kinds of this folder, in catalogue order. A new kind here joins this list.</summary>
public static class GameplayKinds
{
    public static void Register(LevelKinds kinds)
    {
        MarkerKinds.Register(kinds);
        PickupKinds.Register(kinds);
        HazardKinds.Register(kinds);
        BodyKinds.Register(kinds);
        SceneryKinds.Register(kinds);
    }
}

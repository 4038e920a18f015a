using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// The level kinds of this folder (traps and mechanisms: lasers, platforms, hazards, switches), in catalogue order. Each kind
/// registers its catalogue entry and its builder side by side from its own file; a new kind joins
/// this list (see docs/gameplay.md, "Adding a kind of level object").
/// </summary>
public static class MechanismKinds
{
    public static void Register(LevelKinds kinds)
    {
        LaserKinds.Register(kinds);
        RidingKinds.Register(kinds);
        PlatformKinds.Register(kinds);
        TrapKinds.Register(kinds);
        ObjectKinds.Register(kinds);
        DoorKinds.Register(kinds);
        SwitchKinds.Register(kinds);
    }
}

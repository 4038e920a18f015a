namespace Rollick.Game.Gameplay.Levels;

public sealed partial class LevelKinds
{
    /// <summary>
    /// The kinds of every folder that owns some, in catalogue order. Each folder's list names its
    /// kinds; a new kind joins its folder's list, and only a new folder joins this one.
    /// </summary>
    private static readonly Action<LevelKinds>[] folders =
    [
        GameplayKinds.Register,
        Shop.ShopKinds.Register,
        Enemies.EnemyKinds.Register,
        Bosses.BossKinds.Register,
        Mechanisms.MechanismKinds.Register,
    ];

    /// <summary>The game's kinds, shared; read it, and make a fresh set with <see cref="CreateStandard"/> to change one.</summary>
    public static LevelKinds Standard { get; } = CreateStandard();

    /// <summary>A fresh set of the game's kinds with their builders.</summary>
    public static LevelKinds CreateStandard()
    {
        var kinds = new LevelKinds();
        foreach (var register in folders) register(kinds);
        return kinds;
    }
}

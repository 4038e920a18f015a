using Rollick.Engine;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Gameplay;

/// <summary>Puts level play into a runtime: the level files with every kind's builder, and the effect templates.</summary>
public static class LevelPlay
{
    /// <summary>Serves "Level/Level&lt;N&gt;" with a fresh set of the game's kinds, which it returns.</summary>
    public static LevelKinds Register(Runtime runtime)
    {
        var kinds = LevelAssets.Register(runtime.Assets, LevelKinds.CreateStandard());
        EffectTemplates.Register(runtime);
        Enemies.EnemyTemplates.Register(runtime);
        Bosses.BossTemplates.Register(runtime);
        // The hero's "PlayerLeave" reaches the proximity sounds it has gone away from.
        runtime.Audio.RegisterCustomEvent(Ui.PlayerRelationSoundController.PLAYER_LEAVE, Engine.Audio.CustomEventReach.BeyondRadius);
        return kinds;
    }

    /// <summary>The level files of the runtime's content folder.</summary>
    public static LevelLibrary Library(Runtime runtime) => LevelLibrary.InContent(runtime.Assets.ContentRoot);

    public static bool Exists(Runtime runtime, int level) => Library(runtime).Exists(level);
}

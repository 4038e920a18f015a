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
        return kinds;
    }

    /// <summary>The level files of the runtime's content folder.</summary>
    public static LevelLibrary Library(Runtime runtime) => LevelLibrary.InContent(runtime.Assets.ContentRoot);

    public static bool Exists(Runtime runtime, int level) => Library(runtime).Exists(level);
}

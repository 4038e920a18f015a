using Rollick.Engine;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Gameplay;

/// <summary>Puts level play into a runtime: the template builders, the effect templates, and the level files for dressing.</summary>
public static class LevelPlay
{
    public static void Register(Runtime runtime, LevelObjectBuilders builders)
    {
        LevelBuilder.RegisterBuilders(builders);
        EffectTemplates.Register(runtime);
    }

    /// <summary>The level files of the runtime's content folder.</summary>
    public static LevelLibrary Library(Runtime runtime) => LevelLibrary.InContent(runtime.Assets.ContentRoot);

    public static bool Exists(Runtime runtime, int level) => Library(runtime).Exists(level);
}

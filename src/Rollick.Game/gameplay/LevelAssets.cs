using Rollick.Engine;
using Rollick.Engine.Assets;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Serves "Level/Level&lt;N&gt;" from content/Level/Level&lt;N&gt;.json: every instantiation reads the
/// file and builds the level afresh. A missing file is a <see cref="MissingAssetException"/> naming the path.
/// </summary>
public static class LevelAssets
{
    public static void Register(Runtime runtime)
    {
        var library = LevelLibrary.InContent(runtime.Assets.ContentRoot);
        runtime.Assets.RegisterProvider("Level/", path => Build(library, path));
        EffectTemplates.Register(runtime);
    }

    public static bool Exists(Runtime runtime, int level) => LevelLibrary.InContent(runtime.Assets.ContentRoot).Exists(level);

    private static GameObject? Build(LevelLibrary library, string path)
    {
        if (LevelLibrary.NumberOfAsset(path) is not { } number) return null;
        LevelFile file;
        try
        {
            file = library.Load(number);
        }
        catch (MissingLevelException e)
        {
            throw new MissingAssetException(path, e.Message);
        }
        return LevelBuilder.Build(file, number);
    }
}

using Rollick.Engine.Assets;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// Serves "Level/Level&lt;N&gt;" from content/Level/Level&lt;N&gt;.json (and the development levels
/// "Level/Tour/&lt;Name&gt;" from content/Level/Tour). A level with no file is a
/// <see cref="MissingAssetException"/> that says which level and which levels exist, so
/// <see cref="AssetRegistry.TryInstantiate"/> logs it instead of the game falling over.
/// </summary>
public static class LevelAssets
{
    /// <summary>Registers the provider building with <paramref name="kinds"/> (a fresh standard set when null), which it returns.</summary>
    public static LevelKinds Register(AssetRegistry assets, LevelKinds? kinds = null)
    {
        var table = kinds ?? LevelKinds.CreateStandard();
        var library = LevelLibrary.InContent(assets.ContentRoot);
        assets.RegisterProvider("Level/", path =>
        {
            LevelFile level;
            try
            {
                if (LevelLibrary.NumberOfAsset(path) is { } number) level = library.Load(number);
                else if (LevelLibrary.TourOfAsset(path) is { } tour) level = library.LoadTour(tour);
                else return null;
            }
            catch (Exception e) when (e is MissingLevelException or FileNotFoundException)
            {
                throw new MissingAssetException(path, e.Message);
            }
            return LevelAssembler.Build(level, table);
        });
        return table;
    }
}

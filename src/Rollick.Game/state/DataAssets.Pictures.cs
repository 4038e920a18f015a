using Rollick.Engine;

namespace Rollick.Game.State;

public static partial class DataAssets
{
    /// <summary>
    /// Every picture the tables name must be one the game draws: a misspelt name would show as a
    /// blank where a character, a prize or a loading screen should be. Runs once the pictures are
    /// registered (after <see cref="LoadAll"/>).
    /// </summary>
    public static void CheckPictures(Runtime runtime)
    {
        var assets = runtime.Assets;
        void Known(string name, string file, string path) =>
            Require(runtime.Pictures.Has(name), file, path, $"no picture is named '{name}'");

        var characters = assets.Load<DataHolder>(DataHolder.AssetPath);
        var i = 0;
        // The table keeps the file's order.
        foreach (var info in characters.characters.Values)
            Known(info.sprite, DataFileSet.CHARACTERS, $"$.characters[{i++}].sprite");
        foreach (var (type, name) in characters.defaultResourceTypeSprites)
            Known(name, DataFileSet.RESOURCE_PICTURES, $"$.defaultResourceTypeSprites.{type}");
        foreach (var (type, list) in characters.resourceSpriteListDictionary)
            for (var j = 0; j < list.sprites.Length; j++)
                Known(list.sprites[j], DataFileSet.RESOURCE_PICTURES, $"$.resourceSpriteListDictionary.{type}.sprites[{j}]");

        var backgrounds = assets.Load<BackgroundData>(BackgroundData.AssetPath).backgrounds;
        for (var j = 0; j < backgrounds.Length; j++) Known(backgrounds[j], DataFileSet.BACKGROUNDS, $"$.backgrounds[{j}]");

        var gifts = assets.Load<GiftData>(GiftData.AssetPath).levels;
        for (var row = 0; row < gifts.Length; row++)
            for (var j = 0; j < gifts[row].resourceItems.Length; j++)
                if (gifts[row].resourceItems[j].spriteUI is { } name)
                    Known(name, DataFileSet.GIFTS, $"$.levels[{row}].resourceItems[{j}].spriteUI");
    }
}

using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>
/// Every picture the game draws, registered by name with a builder that runs on first use. The
/// builders share no state, so any number of them can run at once on different threads.
/// </summary>
public static class GameArt
{
    private static readonly Lazy<IReadOnlyDictionary<string, Func<Picture>>> builders = new(CollectBuilders);

    /// <summary>Every picture name with its builder, in a stable order (characters, themes, objects, UI, icons, effects).</summary>
    public static IReadOnlyDictionary<string, Func<Picture>> Builders => builders.Value;

    public static IReadOnlyList<string> Skins => CharacterLooks.Skins;

    public static void Register(PictureLibrary pictures)
    {
        foreach (var (name, build) in Builders) pictures.Register(name, build);
    }

    /// <summary>
    /// Builds the named pictures now, spread over the cores, and registers them as built: for tools
    /// that want many pictures' pixels at once. The game needs none of this: a window's atlas builds
    /// each picture when it is first drawn, and `PictureLibrary.Prewarm` builds a scene's set together.
    /// </summary>
    public static void RegisterBuilt(PictureLibrary pictures, IEnumerable<string> names)
    {
        var list = names.ToArray();
        var built = new Picture[list.Length];
        Parallel.For(0, list.Length, i => built[i] = Builders[list[i]]());
        for (var i = 0; i < list.Length; i++)
        {
            var picture = built[i];
            pictures.Register(list[i], () => picture);
        }
    }

    private static IReadOnlyDictionary<string, Func<Picture>> CollectBuilders()
    {
        var all = new Dictionary<string, Func<Picture>>(StringComparer.Ordinal);
        foreach (var look in CharacterLooks.All)
        {
            foreach (var part in CharacterParts.PartNames(look))
            {
                var p = part;
                all[$"char/{look.Skin}/{p}"] = () => CharacterParts.Build(look, p);
            }
            all[$"char/{look.Skin}/portrait"] = () => CharacterSheet.Portrait(look);
        }
        foreach (var theme in ThemeLooks.All)
        {
            foreach (var (layer, build) in ThemeArt.Layers(theme)) all[$"theme/{theme.Number}/{layer}"] = build;
            all[$"BG/Theme{theme.Number}"] = () => ThemeScene.MapBackground(theme);
            all[$"loading/world{theme.Number}"] = () => ThemeScene.LoadingBackground(theme);
        }
        foreach (var (name, build) in ObjectArt.All()) all["obj/" + name] = build;
        foreach (var (name, build) in UiArt.All()) all["ui/" + name] = build;
        foreach (var (name, build) in WheelArt.All()) all["ui/" + name] = build;
        foreach (var (name, build) in IconArt.All()) all["icon/" + name] = build;
        foreach (var (name, build) in Effects.All()) all["fx/" + name] = build;
        foreach (var (name, build) in EnemyArtKinds.Pictures()) all[name] = build;
        foreach (var (name, build) in BossArtKinds.Pictures()) all[name] = build;
        foreach (var (name, build) in FactoryIceArtKinds.Pictures()) all[name] = build;
        foreach (var (name, build) in IceMonsterSkeleton.Pictures()) all[name] = build;
        return all;
    }
}

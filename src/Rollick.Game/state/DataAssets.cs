using System.Text.Json;
using System.Text.Json.Serialization;
using Rollick.Engine;
using Rollick.Engine.Assets;

namespace Rollick.Game.State;

/// <summary>
/// Registers the configuration assets ("Data/DataHolder", "Data/GiftData", ...) and loads them
/// from content/Data with a strict reader: an unknown field, a missing required field, a value of
/// the wrong type or a value the game cannot use fails with a <see cref="DataException"/> that
/// names the file, the JSON path and the reason.
/// </summary>
public static partial class DataAssets
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.RegisterData(DataHolder.AssetPath, () => LoadDataHolder(assets));
        assets.RegisterData(LevelRewardData.AssetPath, () => Validated(Read<LevelRewardData>(assets, DataFileSet.LEVEL_REWARDS), DataFileSet.LEVEL_REWARDS, Check));
        assets.RegisterData(GiftData.AssetPath, () => Validated(Read<GiftData>(assets, DataFileSet.GIFTS), DataFileSet.GIFTS, Check));
        assets.RegisterData(LifeRefillData.AssetPath, () => Validated(Read<LifeRefillData>(assets, DataFileSet.LIFE_REFILL), DataFileSet.LIFE_REFILL, Check));
        assets.RegisterData(ReviveData.AssetPath, () => Validated(Read<ReviveData>(assets, DataFileSet.REVIVE), DataFileSet.REVIVE, Check));
        assets.RegisterData(HealthDamageBoosterData.AssetPath, () => Validated(Read<HealthDamageBoosterData>(assets, DataFileSet.BOOSTERS), DataFileSet.BOOSTERS, Check));
        assets.RegisterData(BackgroundData.AssetPath, () => Validated(Read<BackgroundData>(assets, DataFileSet.BACKGROUNDS), DataFileSet.BACKGROUNDS, Check));
    }

    /// <summary>Loads every table once, so that a bad file shows at start rather than when a popup first needs it.</summary>
    public static void LoadAll(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.Load<DataHolder>(DataHolder.AssetPath);
        assets.Load<LevelRewardData>(LevelRewardData.AssetPath);
        assets.Load<GiftData>(GiftData.AssetPath);
        assets.Load<LifeRefillData>(LifeRefillData.AssetPath);
        assets.Load<ReviveData>(ReviveData.AssetPath);
        assets.Load<HealthDamageBoosterData>(HealthDamageBoosterData.AssetPath);
        assets.Load<BackgroundData>(BackgroundData.AssetPath);
    }

    /// <summary>
    /// Reads every table once on another thread, for the reader's own first-use cost (about 100 ms
    /// the first time, mostly compiling it): started with the process, it is over by the time the
    /// start's <see cref="LoadAll"/> reads the tables for real. What it finds wrong is left to that load.
    /// </summary>
    public static Task WarmUp(string contentRoot) => Task.Run(() =>
    {
        void Read<T>(string file) where T : class
        {
            try { Parse<T>(File.ReadAllText(Path.Combine(contentRoot, file)), file); }
            catch (Exception e) when (e is DataException or IOException or UnauthorizedAccessException) { }
        }
        Read<CharacterTableFile>(DataFileSet.CHARACTERS);
        Read<ResourcePicturesFile>(DataFileSet.RESOURCE_PICTURES);
        Read<LevelRewardData>(DataFileSet.LEVEL_REWARDS);
        Read<GiftData>(DataFileSet.GIFTS);
        Read<LifeRefillData>(DataFileSet.LIFE_REFILL);
        Read<ReviveData>(DataFileSet.REVIVE);
        Read<HealthDamageBoosterData>(DataFileSet.BOOSTERS);
        Read<BackgroundData>(DataFileSet.BACKGROUNDS);
    });

    /// <summary>Parses <paramref name="text"/> as <typeparamref name="T"/> with the strict rules; <paramref name="file"/> names it in errors.</summary>
    public static T Parse<T>(string text, string file) where T : class
    {
        try
        {
            var table = JsonSerializer.Deserialize<T>(text, options) ?? throw new DataException(file, "$", "the file holds null");
            CheckEntries(table, file);
            return table;
        }
        catch (JsonException e)
        {
            throw new DataException(file, e.Path ?? "$", Reason(e));
        }
    }

    private static T Read<T>(AssetRegistry assets, string file) where T : class => Parse<T>(assets.ReadText(file), file);

    private static DataHolder LoadDataHolder(AssetRegistry assets)
    {
        var table = Read<CharacterTableFile>(assets, DataFileSet.CHARACTERS);
        Check(table, DataFileSet.CHARACTERS);
        var pictures = Read<ResourcePicturesFile>(assets, DataFileSet.RESOURCE_PICTURES);
        Check(pictures, DataFileSet.RESOURCE_PICTURES);
        var holder = new DataHolder
        {
            defaultResourceTypeSprites = pictures.defaultResourceTypeSprites,
            resourceSpriteListDictionary = pictures.resourceSpriteListDictionary,
        };
        foreach (var info in table.characters) holder.characters[info.detail] = info;
        return holder;
    }

    private static T Validated<T>(T table, string file, Action<T, string> check)
    {
        check(table, file);
        return table;
    }

    // The serializer's message ends with the path and position, which the exception carries apart.
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        var reason = cut > 0 ? message[..cut] : message;
        return e.LineNumber is { } line ? $"{reason} (line {line + 1})" : reason;
    }
}

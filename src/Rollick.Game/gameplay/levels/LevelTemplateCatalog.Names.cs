namespace Rollick.Game.Gameplay.Levels;

public sealed partial class LevelTemplateCatalog
{
    public const string GROUP = "Group";
    public const string COIN = "Coin";
    public const string COIN_LINE = "CoinLine";
    public const string HEART = "Heart";
    public const string KEY = "Key";
    public const string SCORE = "Score";
    public const string CHECK_POINT = "CheckPoint";
    public const string REVIVE_POINT = "RevivePoint";
    public const string FINISH = "Finish";
    public const string WATER = "Water";
    public const string SPIKES = "Spikes";
    public const string THORNS = "Thorns";
    public const string CACTUS = "Cactus";
    public const string BOX = "Box";
    public const string RESCUE_CAGE = "RescueCage";
    public const string ZOOM_AREA = "ZoomArea";
    public const string SIGN = "Sign";
    public const string DECOR = "Decor";
    public const string TRY_FREE_CHARACTER = "TryFreeCharacter";
    /// <summary>The exit door of a boss level, named by the level's "door".</summary>
    public const string EXIT_DOOR = "ExitDoor";

    /// <summary>The characters a level may offer for one run, by their enum names (the hero's own included).</summary>
    // Worked out on each call: the standard catalogue is built from another file's static initializer, before this file's would run.
    public static string[] TryableCharacters() => Enum.GetValues<State.ResourceDetail>()
        .Where(d => d > State.ResourceDetail.CharacterAny)
        .Select(d => d.ToString())
        .ToArray();

    /// <summary>A fresh catalogue of the game's templates (each folder registers its own, see <see cref="LevelKinds"/>).</summary>
    public static LevelTemplateCatalog CreateStandard() => LevelKinds.CreateStandard().Catalog;
}

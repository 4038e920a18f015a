namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The words level files may use: tags, physics layers and terrain styles. The tags and layers
/// are the game's protocol between objects and must match what gameplay code compares against.
/// </summary>
public static class LevelVocabulary
{
    public const string TAG_DEFAULT = "Untagged";
    public const string TAG_LAND = "Land";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_NEXT_LEVEL = "NextLevel";
    public const string TAG_TRAP = "Trap";
    public const string TAG_COMPLETE = "Complete";
    public const string TAG_CHECK_POINT = "CheckPoint";
    public const string TAG_WATER = "Water";
    public const string TAG_DIE = "Die";
    public const string TAG_DOOR = "Door";
    public const string TAG_CACTUS = "Cactus";
    public const string TAG_ZOOM_OUT = "ZoomOut";
    public const string TAG_ZOOM_IN = "ZoomIn";

    public const int LAYER_DEFAULT = 0;
    public const int LAYER_BORDER = 9;
    public const int LAYER_LAND = 10;
    public const int LAYER_BOX = 11;
    public const int LAYER_ENEMY = 15;

    /// <summary>Tags a terrain piece or template may carry.</summary>
    public static readonly IReadOnlyList<string> Tags =
    [
        TAG_DEFAULT, TAG_LAND, TAG_ENEMY, "Foot", "Player", TAG_NEXT_LEVEL, TAG_TRAP, TAG_COMPLETE, TAG_CHECK_POINT,
        "Arrow", TAG_WATER, TAG_DOOR, TAG_DIE, TAG_CACTUS, TAG_ZOOM_OUT, TAG_ZOOM_IN, "HammerCollum", "Meltlce", "Broken",
    ];

    /// <summary>Looks of terrain; each world theme tints them its own way.</summary>
    public static readonly IReadOnlyList<string> Styles = ["grass", "dirt", "stone", "wood", "metal", "snow", "ice", "sand", "water"];

    /// <summary>Layers the hero collides with as ground or walls.</summary>
    public static bool IsSolidLayer(int layer) => layer is LAYER_LAND or LAYER_BORDER or LAYER_BOX or LAYER_DEFAULT;
}

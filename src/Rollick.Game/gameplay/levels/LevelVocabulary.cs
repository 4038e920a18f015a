using Rollick.Game.Foundation;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The words level files may use: tags, physics layers and terrain styles. Tags and layers are
/// the game's protocol between objects, so they come from <see cref="Constants"/>.
/// </summary>
public static class LevelVocabulary
{
    public const string TAG_DEFAULT = Constants.TAG_DEFAULT;
    public const string TAG_LAND = Constants.TAG_LAND;
    public const string TAG_ENEMY = Constants.TAG_ENEMY;
    public const string TAG_NEXT_LEVEL = Constants.TAG_NEXTLEVEL;
    public const string TAG_TRAP = Constants.TAG_TRAP;
    public const string TAG_COMPLETE = Constants.TAG_COMPLETE;
    public const string TAG_CHECK_POINT = Constants.CHECK_POINT;
    public const string TAG_WATER = Constants.TAG_WATER;
    public const string TAG_DIE = Constants.TAG_DIE;
    public const string TAG_DOOR = Constants.TAG_DOOR;
    public const string TAG_CACTUS = Constants.TAG_CACTUS;
    public const string TAG_ZOOM_OUT = Constants.TAG_ZOOM_OUT;
    public const string TAG_ZOOM_IN = Constants.TAG_ZOOM_IN;
    public const string TAG_BORDER = Constants.TAG_BORDER;

    public const int LAYER_DEFAULT = 0;
    public const int LAYER_HERO = Constants.LAYER.HERO;
    public const int LAYER_BORDER = Constants.LAYER.BORDER;
    public const int LAYER_LAND = Constants.LAYER.LAND;
    public const int LAYER_BOX = Constants.LAYER.BOX;
    public const int LAYER_ENEMY = Constants.LAYER.ENEMY;

    /// <summary>Tags a terrain piece or template may carry.</summary>
    public static readonly IReadOnlyList<string> Tags =
    [
        TAG_DEFAULT, TAG_LAND, TAG_ENEMY, Constants.TAG_FOOT, Constants.TAG_PLAYER, TAG_NEXT_LEVEL, TAG_TRAP, TAG_COMPLETE, TAG_CHECK_POINT,
        Constants.TAG_ARRROW, TAG_WATER, TAG_DOOR, TAG_DIE, TAG_CACTUS, TAG_ZOOM_OUT, TAG_ZOOM_IN, Constants.TAG_HAMMER_COLLUM, Constants.TAG_MELTLCE, Constants.TAG_BROKEN, Constants.TAG_BORDER,
    ];

    /// <summary>Looks of terrain; each world theme tints them its own way.</summary>
    public static readonly IReadOnlyList<string> Styles = ["grass", "dirt", "stone", "wood", "metal", "snow", "ice", "sand", "water"];

    /// <summary>Layers the hero collides with as ground or walls.</summary>
    public static bool IsSolidLayer(int layer) => layer is LAYER_LAND or LAYER_BORDER or LAYER_BOX or LAYER_DEFAULT;
}

/*
 * Names each JSON table once, as a path relative to the content root, so that the same constant
 * serves to read the file and to label it in a DataException.
 */
namespace Rollick.Game.State;

/// <summary>The data files under content/Data and the asset each one makes.</summary>
public static class DataFileSet
{
    public const string CHARACTERS = "Data/Characters.json";
    public const string RESOURCE_PICTURES = "Data/ResourcePictures.json";
    public const string LEVEL_REWARDS = "Data/LevelRewards.json";
    public const string GIFTS = "Data/Gifts.json";
    public const string LIFE_REFILL = "Data/LifeRefill.json";
    public const string REVIVE = "Data/Revive.json";
    public const string BOOSTERS = "Data/Boosters.json";
    public const string BACKGROUNDS = "Data/Backgrounds.json";
}

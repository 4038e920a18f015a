/*
 * Holds two lookups keyed by resource type: a single default picture name, and a SpriteArray of
 * several.
 */
namespace Rollick.Game.State;

/// <summary>The shape of content/Data/ResourcePictures.json.</summary>
internal sealed class ResourcePicturesFile
{
    public Dictionary<ResourceType, string> defaultResourceTypeSprites = new();
    public Dictionary<ResourceType, SpriteArray> resourceSpriteListDictionary = new();
}

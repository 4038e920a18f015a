namespace Rollick.Game.State;

/// <summary>A reward pack: a list of items granted together.</summary>
public sealed class ResourceItemCollection
{
    public List<ResourceItem> items = [];
}

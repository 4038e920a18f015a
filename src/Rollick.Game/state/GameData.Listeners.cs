namespace Rollick.Game.State;

public static partial class GameData
{
    // One change event per resource type, made on first registration.
    private static Dictionary<ResourceType, Action<ResourceType>?>? resourceListeners;

    /// <summary>Raised with the detail after every detail write (ownership of a character, mostly).</summary>
    public static event Action<ResourceDetail>? resourceDetailChanged;

    /// <summary>Raised after the stored or the temporary character choice is written.</summary>
    public static event Action? selectedCharacterChanged;

    /// <summary>Adds a listener that receives <paramref name="type"/> when its total changes; registering twice calls it twice.</summary>
    public static void RegisterResourceListener(ResourceType type, Action<ResourceType> action)
    {
        resourceListeners ??= new Dictionary<ResourceType, Action<ResourceType>?>();
        resourceListeners.TryGetValue(type, out var chain);
        resourceListeners[type] = chain + action;
    }

    public static void RemoveResourceListener(ResourceType type, Action<ResourceType> action)
    {
        if (resourceListeners is null || !resourceListeners.TryGetValue(type, out var chain)) return;
        resourceListeners[type] = chain - action;
    }

    public static void RegisterResourceDetailChangedListener(Action<ResourceDetail> action) => resourceDetailChanged += action;

    public static void RemoveResourceDetailChangedListener(Action<ResourceDetail> action) => resourceDetailChanged -= action;

    private static void RaiseResourceChanged(ResourceType type)
    {
        if (resourceListeners is not null && resourceListeners.TryGetValue(type, out var chain)) chain?.Invoke(type);
    }

    private static void ResetListeners()
    {
        resourceListeners = null;
        resourceDetailChanged = null;
        selectedCharacterChanged = null;
    }
}

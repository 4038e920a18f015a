using Rollick.Engine;

namespace Rollick.Game.Foundation;

/// <summary>
/// Base of configuration assets that exist once, loaded from "Data/" followed by the type's name.
/// A missing asset is logged and leaves the slot empty, so the next access tries again.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    private static T? _instance;
    private static Runtime? loadedFrom;

    public static string AssetPath => "Data/" + typeof(T).Name;

    public static T? Instance
    {
        get
        {
            var runtime = GameRuntime.Current;
            if (_instance is not null && ReferenceEquals(loadedFrom, runtime)) return _instance;
            _instance = runtime.Assets.TryLoad<T>(AssetPath);
            loadedFrom = _instance is null ? null : runtime;
            return _instance;
        }
    }
}

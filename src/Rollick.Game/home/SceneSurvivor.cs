using Rollick.Engine.Core;

namespace Rollick.Game.Home;

/// <summary>
/// Keeps one copy of its object across scene loads: the first one made survives, and the copy the
/// home scene brings on every later visit destroys itself at once. Each kind keeps its own survivor.
/// </summary>
public abstract class SceneSurvivor<TSelf> : Component where TSelf : SceneSurvivor<TSelf>
{
    public static TSelf? existInstance;

    protected override void OnCreated()
    {
        if (existInstance is { IsDestroyed: false } other && other.Scene?.Runtime == Runtime)
        {
            GameObject.Destroy();
            return;
        }
        Runtime.DontDestroyOnLoad(GameObject);
        existInstance = (TSelf)this;
    }
}

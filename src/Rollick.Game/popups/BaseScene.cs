using Rollick.Game.Foundation;

namespace Rollick.Game.Popups;

/// <summary>
/// The root screen object of a scene: it receives the back key when no popup is open, and the
/// pause key (P, pad Start) whenever the popup stack has nothing that stops it.
/// </summary>
public abstract class BaseScene : EnhancedComponent
{
    /// <summary>The back key with no box open: the gameplay screen pauses, the home screen does nothing.</summary>
    public virtual void OnEscapeWhenStackBoxEmpty() { }

    /// <summary>The pause key with no box open; screens that can pause override it.</summary>
    public virtual void OnPauseWhenStackBoxEmpty() { }
}

using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Game.Foundation;

/// <summary>A component that can run an action some game seconds later on itself.</summary>
public abstract class EnhancedComponent : Component
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this component is disabled or destroyed first.</summary>
    public Routine StartActionInSeconds(Action action, float seconds) => StartRoutine(Helper.StartAction(action, seconds));
}

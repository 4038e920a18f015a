using Rollick.Engine.Core;

namespace Rollick.Engine.Routines;

/// <summary>
/// An action waiting for a moment of game time (or of real time), held by value in the scheduler's list. It fires
/// only if its owner's routines were not stopped since it was started (the owner's
/// <see cref="Component.RoutineLife"/> is still the one recorded).
/// </summary>
internal readonly record struct DelayedAction(Component Owner, int OwnerLife, Action Action, double Deadline, bool RealTime)
{
    public bool Cancelled => Owner.RoutineLife != OwnerLife;
}

/*
 * Lists the kinds of wait, with NextFrame as the zero default.
 */
namespace Rollick.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    Routine,
    FixedStep,
    EndOfFrame,
}

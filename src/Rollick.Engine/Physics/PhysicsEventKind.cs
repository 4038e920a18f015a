/*
 * Selects which component hook Deliver calls for a queued event.
 */
namespace Rollick.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactEnter,
    /// <summary>
    /// Deliver's default arm: a kind without its own arm arrives as OnContactExit.
    /// </summary>
    ContactExit,
}

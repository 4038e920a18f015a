/*
 * Tells which field of a RemoteValue is in use, and which JSON type Parse accepts for a key.
 */
namespace Rollick.Game.Services;

public enum RemoteValueKind
{
    Number,
    Boolean,
    Text,
}

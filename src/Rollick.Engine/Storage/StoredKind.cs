/*
 * Tells which field of a StoredValue counts: Integer, Real or Text.
 */
namespace Rollick.Engine.Storage;

internal enum StoredKind
{
    Int,
    Float,
    String,
}

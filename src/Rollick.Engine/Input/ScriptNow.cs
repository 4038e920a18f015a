using Microsoft.Xna.Framework;
using Rollick.Engine.Timing;

namespace Rollick.Engine.Input;

/// <summary>What a trigger may look at in the frame it is asked: the clocks and what the script's positional triggers follow (null when nothing).</summary>
public readonly record struct ScriptNow(FrameTime Time, IScriptSubject? Subjects)
{
    /// <summary>Where the script's subject is (<paramref name="name"/> empty) or the thing it names; null when there is none.</summary>
    public Vector2? PlaceOf(string name) => name.Length == 0 ? Subjects?.Position : Subjects?.PlaceOf(name);
}

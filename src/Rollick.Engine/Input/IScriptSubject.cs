using Microsoft.Xna.Framework;

namespace Rollick.Engine.Input;

/// <summary>What a script's positional triggers follow (the game's hero): where it is now, or null while there is none.</summary>
public interface IScriptSubject
{
    Vector2? Position { get; }
}

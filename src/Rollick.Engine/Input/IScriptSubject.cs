using Microsoft.Xna.Framework;

namespace Rollick.Engine.Input;

/// <summary>
/// What a script's positional triggers follow (the game's hero): where it is now, or null while
/// there is none; and where the other things the game names for its scripts are (`@boss.x>=N`).
/// </summary>
public interface IScriptSubject
{
    Vector2? Position { get; }

    /// <summary>Where the thing called <paramref name="name"/> is now; null while there is none (or the game names nothing so).</summary>
    Vector2? PlaceOf(string name) => null;
}

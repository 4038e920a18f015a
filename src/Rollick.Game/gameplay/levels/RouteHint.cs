using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One place a route through the level must pass on its way to the finish, in the order given by
/// the level file's optional `route` list: a point `[x, y]`, or the name of an object (a switch,
/// a key) to reach. The game ignores it; the route finder heads for each in turn.
/// </summary>
public sealed record RouteHint(Vector2? Place, string? Node)
{
    public override string ToString() => Node ?? $"[{Place!.Value.X}, {Place.Value.Y}]";
}

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// How the level tool draws a field's value over the level picture, so a new kind's paths,
/// ranges and sweeps show without drawing code of its own. Node-name fields are always drawn as
/// links.
/// </summary>
public enum FieldDrawing
{
    /// <summary>Not drawn (sizes are drawn as the node's footprint anyway).</summary>
    None,

    /// <summary>An [x, y] relative to the node: where the node goes (a lift's lower stop, a door's open place).</summary>
    Place,

    /// <summary>A list of [x, y] relative to the node: the stops or points of a path, in order.</summary>
    Path,

    /// <summary>A distance across from the node: how near the hero must be for it to act.</summary>
    Range,

    /// <summary>An angle in degrees: the fan a beam or a swing sweeps, centred on the node's facing.</summary>
    Sweep,

    /// <summary>A length along the node's facing: how far a beam or a shot reaches.</summary>
    Reach,
}

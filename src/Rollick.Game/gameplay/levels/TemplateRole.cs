namespace Rollick.Game.Gameplay.Levels;

/// <summary>What a template is to the level's checks and to its picture.</summary>
public enum TemplateRole
{
    /// <summary>An empty container for children.</summary>
    Group,

    /// <summary>Something the hero takes by touching it (coins, hearts, keys).</summary>
    Pickup,

    /// <summary>Something that hurts or kills (spikes, thorns, water).</summary>
    Hazard,

    /// <summary>An area that changes something when the hero enters it (checkpoint, zoom).</summary>
    Trigger,

    /// <summary>The finish: the "Complete" area and the "NextLevel" trigger.</summary>
    Finish,

    /// <summary>The cage of the level's friend.</summary>
    Cage,

    /// <summary>A body of its own that the hero can stand on or push (a loose box).</summary>
    Body,

    /// <summary>Scenery and signs with no effect on play.</summary>
    Decor,

    /// <summary>Creatures that move and fight back.</summary>
    Enemy,

    /// <summary>Traps and mechanisms that move, switch or carry.</summary>
    Mechanism,
}

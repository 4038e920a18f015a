namespace Rollick.Engine.Audio;

/// <summary>Which subscribed receivers a custom event reaches, measured against each receiver's hearing radius.</summary>
public enum CustomEventReach
{
    /// <summary>Receivers whose hearing radius holds the origin (distance at most the radius).</summary>
    WithinRadius,

    /// <summary>Receivers farther than their hearing radius (the "it has gone away" half of a pair of events).</summary>
    BeyondRadius,

    /// <summary>Every subscribed receiver, wherever it is.</summary>
    Everyone,
}

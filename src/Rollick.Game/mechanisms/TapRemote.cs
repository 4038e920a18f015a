using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A floor button that holds its doors open while anything stands on it (the hero, a crate), or
/// for good with <see cref="oncePush"/>. The button's cap sinks while it is pressed.
/// </summary>
public sealed class TapRemote : Component
{
    public const float TRAVEL = 0.32f;

    public OpenDoor[] openDoors = [];
    /// <summary>The doors' node names, resolved when the level comes alive.</summary>
    public string[] doorNames = [];
    public bool oncePush;
    public bool enter;
    public Transform? cap;

    private int inside;

    // The whole level is attached by now, so the named doors can be found.
    protected override void OnCreated()
    {
        if (openDoors.Length == 0) openDoors = Gameplay.LevelLinks.FindAll<OpenDoor>(this, doorNames);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        inside++;
        if (enter) return;
        enter = true;
        foreach (var door in openDoors) door.Open();
        if (cap is not null) cap.LocalPosition = new Vector2(0, -TRAVEL / 2);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsTrigger) return;
        inside = Math.Max(0, inside - 1);
        if (inside > 0 || oncePush || !enter) return;
        enter = false;
        foreach (var door in openDoors) door.Close();
        if (cap is not null) cap.LocalPosition = Vector2.Zero;
    }
}

using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay;

/// <summary>Marks a loose crate (on the box layer) that the hero can shove and climb.</summary>
public sealed class Box : Component
{
}

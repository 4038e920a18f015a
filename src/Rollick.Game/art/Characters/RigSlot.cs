namespace Rollick.Game.Art;

/// <summary>The parts of the rig in drawing order, back to front.</summary>
internal enum RigSlot { Back, Body, Shade, Eyes, Mouth, Front }

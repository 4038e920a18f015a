using Microsoft.Xna.Framework;

namespace Rollick.Engine.Input;

/// <summary>One pointer this frame, in virtual-screen pixels (y down): the mouse, one finger or a scripted pointer.</summary>
public readonly record struct PointerInput(int Id, PointerKind Kind, Vector2 Position, bool IsDown, bool Pressed, bool Released);

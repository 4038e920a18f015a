using Microsoft.Xna.Framework;

namespace Rollick.Engine.Core;

/// <summary>Something with a tint that tweens can change (sprites, shapes, images, text). Alpha is the colour's A.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

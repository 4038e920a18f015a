using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay;

/// <summary>Scenery that takes its picture from the world's theme: one of the theme's four props.</summary>
public sealed class DecorLook : Component
{
    public int Prop { get; set; }

    public SpriteRenderer? Sprite { get; set; }

    public void Apply(int theme)
    {
        if (Sprite is not null) Sprite.Picture = $"theme/{theme}/deco_{Prop}";
    }
}

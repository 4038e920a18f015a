using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay;

/// <summary>A picture taken from the world's theme: one of the theme's four props, or a named theme picture (the pools' water).</summary>
public sealed class DecorLook : Component
{
    public int Prop { get; set; }

    /// <summary>A theme picture by name ("water"); null takes the prop.</summary>
    public string? ThemePicture { get; set; }

    public SpriteRenderer? Sprite { get; set; }

    public void Apply(int theme)
    {
        if (Sprite is not null) Sprite.Picture = ThemePicture is null ? $"theme/{theme}/deco_{Prop}" : $"theme/{theme}/{ThemePicture}";
    }
}

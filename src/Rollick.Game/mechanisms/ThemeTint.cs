using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Art;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// Gives a mechanism's marked shapes the colours of the level's world when the level comes alive:
/// warning bands and seats in the world's accent, planks in its soil, clouds a lilac glow by night.
/// The steel, the beams and the red of danger stay the same everywhere, so they read alike.
/// </summary>
public sealed class ThemeTint : Component
{
    public enum Part { Accent, Plank, Cloud }

    public ShapeRenderer[] shapes = [];
    public Part part;

    protected override void Start()
    {
        var theme = Math.Clamp(MapLevel.instance?.theme ?? 1, 1, ThemeLooks.All.Count);
        var look = ThemeLooks.Get(theme);
        Color? colour = part switch
        {
            Part.Accent => ToColor(look.Accent),
            Part.Plank => ToColor(look.Soil),
            _ => look.Night ? new Color(215, 200, 255) : null,
        };
        if (colour is not { } c) return;
        foreach (var shape in shapes) shape.Color = new Color(c.R, c.G, c.B, shape.Color.A);
    }

    private static Color ToColor(SkiaSharp.SKColor c) => new(c.Red, c.Green, c.Blue);

    /// <summary>Marks <paramref name="shapes"/> on <paramref name="o"/> to take the world's colour for <paramref name="part"/>.</summary>
    internal static void Mark(GameObject o, Part part, params ShapeRenderer[] shapes)
    {
        var tint = o.AddComponent<ThemeTint>();
        tint.part = part;
        tint.shapes = shapes;
    }
}

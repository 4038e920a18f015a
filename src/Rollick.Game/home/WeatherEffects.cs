/*
 * Maps a world number to a weather template and registers the builders of those templates. Build
 * makes a canvas with a fixed number of images and hands them, with velocity and spin, to a
 * WeatherFall, which scatters and moves them from then on. No flake is created or destroyed while
 * the weather runs, so the count given here is the whole cost.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>The map's three weather effects, as templates: a screen-wide canvas of falling pictures above the map.</summary>
public static class WeatherEffects
{
    public const string RAIN = "Fx/Rain2D";
    public const string LEAVES = "Fx/BlowingLeaves";
    public const string SNOW = "Fx/SnowSpinny";

    /// <summary>
    /// World 2, and any number not listed, has no weather and gives null, which callers must
    /// handle.
    /// </summary>
    public static string? ForWorld(int world) => world switch
    {
        0 => RAIN,
        1 => LEAVES,
        3 => SNOW,
        _ => null,
    };

    public static void Register(Runtime runtime)
    {
        runtime.Assets.RegisterTemplate(RAIN, () => Build("Rain2D", "fx/rain", 120, new Vector2(-160, 1500), new Vector2(20, 90), 0, new Color(225, 238, 255, 200)));
        runtime.Assets.RegisterTemplate(LEAVES, () => Build("BlowingLeaves", "fx/leaf", 26, new Vector2(-380, 160), new Vector2(44, 44), 120, Color.White));
        runtime.Assets.RegisterTemplate(SNOW, () => Build("SnowSpinny", "fx/snowflake", 60, new Vector2(-40, 170), new Vector2(34, 34), 90, Color.White));
    }

    /// <summary>
    /// Velocity is in canvas units a second with positive Y downwards, and spin in degrees a
    /// second. WeatherFall scales both by 0.6 to 1.4 for each flake, so rain at 1500 falls at 900
    /// to 2100.
    /// </summary>
    private static GameObject Build(string name, string picture, int count, Vector2 velocity, Vector2 size, float spin, Color tint)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = "UI";
        canvas.SortingOrder = 5;
        canvas.Navigable = false;
        root.AddComponent<UiRect>().Stretch();
        var fall = root.AddComponent<WeatherFall>();
        fall.velocity = velocity;
        fall.spin = spin;
        // Must be full before WeatherFall starts: it sizes its own arrays from this length and
        // uses every entry.
        fall.flakes = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var o = new GameObject("Flake");
            o.Transform.SetParent(root.Transform, keepWorld: false);
            // The zero position is only a placeholder; WeatherFall writes the anchored position on
            // every update.
            o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, size, new Vector2(0.5f));
            var image = o.AddComponent<Image>();
            image.Picture = picture;
            image.RaycastTarget = false;
            image.Color = tint;
            // Streaks that do not spin lean into the wind they fall with.
            if (spin == 0) o.Transform.LocalRotation = MathHelper.ToDegrees(MathF.Atan2(-velocity.X, velocity.Y));
            fall.flakes[i] = image;
        }
        return root;
    }
}

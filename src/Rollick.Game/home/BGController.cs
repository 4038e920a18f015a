using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// A world's backdrop on the map: its theme picture ("BG/Theme&lt;n&gt;", numbered from 1) laid
/// once per screen across the section. The current world's section
/// also rolls for weather on entry: 4 chances in 29 of rain (world 1), blowing leaves (world 2)
/// or snow (world 4); rain and snow darken the backdrop.
/// </summary>
public sealed class BGController : Component
{
    public static readonly Color WEATHER_TINT = new(0.7490196f, 0.72156864f, 0.72156864f, 1f);

    public int world;
    public string spritesBg = "";
    public readonly List<Image> backdrops = new();

    /// <summary>The weather this section started, or null.</summary>
    public string? Weather { get; private set; }

    // Start, not creation: the map adds this while it builds the section, and sets world after.
    protected override void Start()
    {
        spritesBg = $"BG/Theme{world + 1}";
        for (var i = 0; i < MapLayout.SECTION_SCREENS; i++)
        {
            var image = HomeWidgets.Picture(GameObject, $"Backdrop{i + 1}", new Vector2(960 + i * 1920, 540), new Vector2(1920, 1080), spritesBg);
            image.Transform.SetAsFirstSibling();
            backdrops.Add(image);
        }
        if (world == (GameData.LevelUnlock - 1) / Rollick.Game.Foundation.Constants.LEVEL_PER_WORLD) RollWeather();
    }

    private void RollWeather()
    {
        if (GameData.selectedLevelBonus != 0) return;
        var roll = Runtime.Random.Next(1, 30);
        if (roll > 4) return;
        Weather = WeatherEffects.ForWorld(world);
        if (Weather is null) return;
        Rollick.Engine.Diagnostics.Log.Info($"map weather: {Weather}");
        var effect = Runtime.Assets.Instantiate(Weather);
        effect.Name = Weather[(Weather.IndexOf('/') + 1)..];
        if (world is 0 or 3)
            for (var i = 0; i < backdrops.Count; i++) backdrops[i].Color = WEATHER_TINT;
    }
}

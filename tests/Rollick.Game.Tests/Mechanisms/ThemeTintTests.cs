using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Mechanisms take their accents from the level's world.</summary>
public sealed class ThemeTintTests
{
    // Lasers.json is the ice world (accent 4C9BFF), Hazards.json the canyon (FF5C8A), Rides.json the night.
    [Theory]
    [InlineData("Lasers", "fixed", 0x4C, 0x9B, 0xFF)]
    [InlineData("Hazards", "hammer", 0xFF, 0x5C, 0x8A)]
    [InlineData("Rides", "cloud", 215, 200, 255)]
    public void A_mechanism_wears_its_worlds_colours(string fixture, string name, int r, int g, int b)
    {
        using var play = new MechanismPlay(fixture);
        play.Play.Step(2);
        var tint = play.Object(name).GetComponentsInChildren<ThemeTint>()[0];
        Assert.All(tint.shapes, s => Assert.Equal(new Color(r, g, b), new Color(s.Color.R, s.Color.G, s.Color.B)));
    }
}

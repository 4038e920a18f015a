/*
 * Stands the hero at x = 5 in the Praise level, waits 0.3 s, and checks that a PlayFxUI object has
 * appeared whose image is one of the pictures named after Effects.PraiseWords.
 */
using Rollick.Engine.UI;
using Rollick.Game.Art;
using Rollick.Game.Ui;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>The praise spot of tests/fixtures/levels/Praise.json.</summary>
public sealed class PraiseSpotTests
{
    [Fact]
    public void Reaching_a_praise_spot_slides_in_a_banner_that_carries_a_word()
    {
        using var play = new MechanismPlay("Praise");
        play.StandAt(5);
        play.Seconds(0.3f);

        var fx = play.Find<PlayFxUI>();
        Assert.NotNull(fx);
        var picture = fx.GameObject.GetComponent<Image>()!.Picture;
        Assert.Contains(picture, Effects.PraiseWords.Select(w => $"fx/praise_{w}"));
    }
}

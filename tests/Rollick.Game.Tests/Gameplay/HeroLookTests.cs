using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

public sealed class HeroLookTests
{
    [Theory]
    [InlineData(ResourceDetail.CharacterBigBomb, ResourceDetail.None, "BigBomb")]
    [InlineData(ResourceDetail.CharacterGrumbloo, ResourceDetail.CharacterRobox, "Robox")] // tried for this run
    public void The_hero_wears_the_selected_or_tried_character(ResourceDetail selected, ResourceDetail tried, string skin)
    {
        using var play = new PlayFixture(1, before: () =>
        {
            GameData.ClaimCharacter(selected);
            GameData.SelectedCharacter = selected;
            GameData.TemporarySelectedCharacter = tried;
        });
        Assert.Equal(skin, PlayFixture.Hero.anim!.Skin);
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
    }

    [Fact]
    public void A_tried_character_lasts_one_run()
    {
        using var play = new PlayFixture(1, before: () => GameData.TemporarySelectedCharacter = ResourceDetail.CharacterRobox);
        PlayFixture.Controller.StartGamePlay("popup_failed", isRestart: true);
        Assert.Equal(ResourceDetail.None, GameData.TemporarySelectedCharacter);
        Assert.Equal(ResourceDetail.CharacterGrumbloo, GameData.SelectedCharacter);
    }
}

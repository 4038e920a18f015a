/*
 * Checks which character the hero is drawn as: the one tried for this run if there is one,
 * otherwise the selected one. Both choices are static state in GameData, so they are set in
 * PlayFixture's before callback, ahead of the level's start. The tests look at the hero at the
 * start, at the choice after a restart, and at the look when the tried character is cleared in
 * mid-scene.
 */
using Rollick.Game.Gameplay;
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
            // Claimed first, so that the selection names a character the player owns.
            GameData.ClaimCharacter(selected);
            GameData.SelectedCharacter = selected;
            GameData.TemporarySelectedCharacter = tried;
        });
        Assert.Equal(skin, PlayFixture.Hero.anim!.Skin);
        // The choice is static and would otherwise still be set when the next test starts.
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
    }

    [Fact]
    public void A_tried_character_lasts_one_run()
    {
        using var play = new PlayFixture(1, before: () => GameData.TemporarySelectedCharacter = ResourceDetail.CharacterRobox);
        PlayFixture.Controller.StartGamePlay("popup_failed", isRestart: true);
        Assert.Equal(ResourceDetail.None, GameData.TemporarySelectedCharacter);
        // Nothing was selected here, so this is the default character, which the trial must leave
        // alone.
        Assert.Equal(ResourceDetail.CharacterGrumbloo, GameData.SelectedCharacter);
    }

    // A revive that goes on in the same scene (the boss arenas) must not keep a cleared tried look.
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // cleared by a death: the look changes only once the hero is back
    public void Clearing_the_tried_character_mid_scene_brings_the_own_look_back(bool byDeath)
    {
        using var play = new PlayFixture(1, before: () => GameData.TemporarySelectedCharacter = ResourceDetail.CharacterRobox);
        var hero = PlayFixture.Hero;
        var hud = UIGameController.instance!;
        Assert.Equal("Robox", hero.anim!.Skin);
        if (byDeath)
        {
            // Dying clears the tried character, but the skin must stay the same for as long as
            // checkDie is set.
            hero.Die();
            play.Step();
            Assert.Equal("Robox", hero.anim.Skin);
            // Brings the hero back by hand, without going through the revive offer.
            hero.checkDie = false;
        }
        else GameData.TemporarySelectedCharacter = ResourceDetail.None;
        play.Step();
        var own = GameData.SelectedCharacterInfo!;
        // The skin on the hero and the picture in the HUD must both follow the change.
        Assert.Equal(own.skinName, hero.anim.Skin);
        Assert.Equal(own.sprite, hud.character!.Picture);
    }
}

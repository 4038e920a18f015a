using Microsoft.Xna.Framework;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>Hearts, coin bags and keys are there once: a reload of the level does not put them back.</summary>
public sealed class PickupRecordTests
{
    private static List<T> Live<T>(PlayFixture play) where T : class
    {
        var found = new List<T>();
        play.Runtime.Scenes.FindObjectsOfType(found);
        return found;
    }

    private static void Take(PlayFixture play, Engine.Core.Component pickup) =>
        play.Teleport(pickup.Transform.Position, frames: 3);

    private static void ReloadLevel(PlayFixture play)
    {
        play.Runtime.Scenes.Load(Constants.SCENE.SCENE_GAMEPLAY);
        play.Step(3);
    }

    // A heart taken, then the level restarted (pause, RESTART) gave another life each time.
    [Fact]
    public void A_heart_taken_is_not_built_again_when_the_level_restarts()
    {
        using var play = new PlayFixture(5);
        var hearts = Live<HeartObject>(play);
        var heart = hearts[0];
        var id = heart.score!.objectId;
        var lives = GameData.Life;
        Take(play, heart);
        Assert.Equal(lives + 1, GameData.Life);

        PlayFixture.Controller.StartGamePlay("pause_restart", isRestart: true);
        play.Step(3);
        var again = Live<HeartObject>(play);
        Assert.Equal(hearts.Count - 1, again.Count);
        Assert.DoesNotContain(again, h => h.score!.objectId == id);
        Assert.Equal(lives + 1, GameData.Life);
    }

    // After a death the scene is reloaded with the run kept (a declined or a paid revive):
    // the key the run holds was put back and counted again.
    [Fact]
    public void A_key_the_run_holds_is_left_out_of_the_reloaded_level_and_counts_once()
    {
        using var play = new PlayFixture(6);
        var keys = Live<KeyObject>(play);
        Take(play, keys[0]);
        Assert.Equal(1, GameData.curKey);

        ReloadLevel(play);
        var again = Live<KeyObject>(play);
        Assert.Equal(keys.Count - 1, again.Count);
        Take(play, again[0]);
        Assert.Equal(2, GameData.curKey);
        Assert.Equal(2, GameData.RunKeysTaken(6).Count());

        // A fresh run of the level puts every key back.
        PlayFixture.Controller.StartGamePlay("pause_restart", isRestart: true);
        play.Step(3);
        Assert.Equal(keys.Count, Live<KeyObject>(play).Count);
        Assert.Equal(0, GameData.curKey);
    }
}

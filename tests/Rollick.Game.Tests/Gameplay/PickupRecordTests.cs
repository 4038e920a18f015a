using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.State;
using Rollick.Game.Tests.Flow;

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

    // "No thanks" on the revive offer reloads the level with the run kept: the key the run holds
    // was put back and counted again.
    [Fact]
    public void After_a_declined_revive_the_key_the_run_holds_is_left_out_and_counts_once()
    {
        using var flow = new FlowFixture(level: 6);
        var keys = new List<KeyObject>();
        flow.Runtime.Scenes.FindObjectsOfType(keys);
        var first = flow.Controller;
        PlayFixture.Hero.PlaceAt(keys[0].Transform.Position);
        flow.Step(3);
        Assert.Equal(1, GameData.curKey);

        flow.Die();
        flow.StepUntil(() => UIPopupRevive.instance is { IsOpen: true }, what: "the revive offer");
        UIPopupRevive.instance!.NoThanksClick();
        flow.StepUntil(() => GameController.instance is { } c && c != first, what: "the level reloaded");
        flow.Step(2);
        var again = new List<KeyObject>();
        flow.Runtime.Scenes.FindObjectsOfType(again);
        Assert.Equal(keys.Count - 1, again.Count);
        Assert.Equal(1, GameData.curKey);
        PlayFixture.Hero.PlaceAt(again[0].Transform.Position);
        flow.Step(3);
        Assert.Equal(2, GameData.curKey);

        // A fresh run of the level puts every key back.
        flow.Controller.StartGamePlay("pause_restart", isRestart: true);
        flow.Step(3);
        var fresh = new List<KeyObject>();
        flow.Runtime.Scenes.FindObjectsOfType(fresh);
        Assert.Equal(keys.Count, fresh.Count);
        Assert.Equal(0, GameData.curKey);
    }
}

/*
 * Changes shared state from inside a level and checks what is left of it once the next level has
 * loaded. The layer matrix belongs to the runtime and the listeners sit in static stores, so
 * neither goes away with a scene by itself. InLevel hangs a new object under the current level,
 * and LoadLevel moves the game to another level and waits until it is built.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>What a level may change for the time it runs, and nothing longer: the layer matrix and listeners in the static stores.</summary>
public sealed class LevelRulesTests
{
    /// <summary>
    /// Counts the calls it gets; the test keeps the object, so the counts can still be read after
    /// its level is gone.
    /// </summary>
    private sealed class Listener : Component
    {
        public int coins;
        public int events;
    }

    private static void LoadLevel(PlayFixture play, int level)
    {
        var before = PlayFixture.Controller;
        // Must be set before StartGamePlay, which loads the level it names.
        GameData.LevelUnlock = level;
        PlayFixture.Controller.StartGamePlay("popup_level_complete", isRestart: true);
        // The old controller stays in place until the scene changes, so the wait is for a
        // different one whose level is built.
        play.StepUntil(() => GameController.instance is { } c && c != before && c.Level is not null);
        play.Step(2);
    }

    private static GameObject InLevel(string name) =>
        PlayFixture.Controller.Level!.Scene!.Add(new GameObject(name), PlayFixture.Controller.Level.Transform);

    [Fact]
    public void A_level_starts_from_the_games_layer_matrix_whatever_the_last_one_changed()
    {
        using var play = new PlayFixture(1);
        // The same matrix object is read again after the next load, so the reset has to happen in
        // place.
        var matrix = play.Runtime.Collisions;
        Assert.True(GameCollisions.IsDefault(matrix));
        // One change through the override that is put back when the changer goes, one written straight into the matrix.
        var changer = InLevel("Changer").AddComponent<LayerPairOverride>();
        changer.Set(Constants.LAYER.HERO, Constants.LAYER.LAND, false);
        changer.Set(Constants.LAYER.ENEMY, Constants.LAYER.ENEMY, false);
        matrix.SetCollision(Constants.LAYER.BOX, Constants.LAYER.LAND, false);
        // Set as hero and land but read as land and hero: a pair holds in both orders.
        Assert.False(matrix.GetCollision(Constants.LAYER.LAND, Constants.LAYER.HERO));

        // Switching the changer off puts back its own two pairs at once; the pair written straight
        // into the matrix stays off until the next level loads.
        changer.GameObject.SetActive(false);
        Assert.True(matrix.GetCollision(Constants.LAYER.HERO, Constants.LAYER.LAND));
        Assert.True(matrix.GetCollision(Constants.LAYER.ENEMY, Constants.LAYER.ENEMY));
        Assert.False(matrix.GetCollision(Constants.LAYER.BOX, Constants.LAYER.LAND));

        LoadLevel(play, 2);
        Assert.True(GameCollisions.IsDefault(matrix));
        // The hero stands on the new level's ground again.
        play.StepUntil(() => PlayFixture.Hero.controller2D.m_Grounded, 3f);
    }

    [Fact]
    public void The_hero_alone_answers_a_query_for_the_heros_layer()
    {
        using var play = new PlayFixture(1);
        var at = PlayFixture.Hero.Transform.Position;
        var found = new List<Collider>();

        // The shift makes a mask with only the hero's layer in it, and triggers are included so
        // that a trigger on that layer would be found too.
        play.Runtime.Scenes.Active.Physics.OverlapCircleAll(at, 2f, found, 1 << Constants.LAYER.HERO, includeTriggers: true);

        // The list must hold exactly one entry, so a second collider on this layer, even one of
        // the hero's own, would fail here.
        Assert.Equal([PlayFixture.Hero.GameObject], found.Select(c => c.GameObject));
        Assert.False(play.Runtime.Collisions.GetCollision(Constants.LAYER.HERO, 20));
        Assert.Equal(Constants.TAG_BORDER, Camera.MainOf(play.Runtime)!.Transform.Find("BorderL")!.GameObject.Tag);
        Assert.Equal(Constants.TAG_BORDER, PlayFixture.Controller.Level!.Transform.Find("PosMax")!.GameObject.Tag);
    }

    [Fact]
    public void Listeners_of_a_level_never_fire_after_the_next_level_loads()
    {
        using var play = new PlayFixture(1);
        var listener = InLevel("Listener").AddComponent<Listener>();
        // The component passed first owns the listener, which ends with it.
        OwnedListeners.OnResource(listener, ResourceType.Coin, _ => listener.coins++);
        OwnedListeners.OnEvent(listener, EventID.LifeRefillCountdown, _ => listener.events++);
        // A beaten boss registers after switching itself off; its listener belongs to it all the same.
        var boss = InLevel("Boss").AddComponent<Listener>();
        boss.GameObject.SetActive(false);
        OwnedListeners.OnResource(boss, ResourceType.Coin, _ => boss.coins++);
        // Setting the coins is what calls the resource listeners, one call for each change.
        GameData.Coins += 1;
        EventDispatcher.Instance.PostEvent(EventID.LifeRefillCountdown, 5L);
        Assert.Equal((1, 1, 1), (listener.coins, listener.events, boss.coins));

        LoadLevel(play, 2);
        // Two coin changes and one event follow the load, so a listener that survived it would
        // show 3 coins or 2 events instead of 1.
        GameData.Coins += 1;
        GameData.Coins += 1;
        EventDispatcher.Instance.PostEvent(EventID.LifeRefillCountdown, 4L);

        Assert.Equal((1, 1, 1), (listener.coins, listener.events, boss.coins));
    }
}

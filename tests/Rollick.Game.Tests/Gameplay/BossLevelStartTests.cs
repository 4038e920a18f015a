/*
 * Plays a boss level headless from a temporary copy of the content folder and follows one run from
 * the booster offer, through double health, to a revive. The copy must be made before the arena is
 * written over its level 15, and PlayFixture must come last, since its constructor already starts
 * the level. The controller, the health bar and the camera position are kept from before the
 * revive, so the later checks compare the same run with itself.
 */
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>The start of a boss level, on a one-screen arena of its own (no boss level is built yet).</summary>
public sealed class BossLevelStartTests
{
    /// <summary>
    /// The ground box starts at y -6 and is 6 high, so its top lies at y 0 and the hero starts 0.6
    /// above it at x -5, the x that the last check looks for.
    /// </summary>
    private const string BOSS_ARENA = """
        {
          "version": 1,
          "theme": 1,
          "notes": "A test arena: one flat screen.",
          "posStartPlayer": [-5, 0.6],
          "posMin": [-8, 0],
          "posMax": [8, 0],
          "levelBoss": true,
          "door": "ExitDoor",
          "items": "Rewards",
          "rescueCharacter": 103,
          "scoreComplete": 0,
          "terrain": [ { "kind": "box", "rect": [-10, -6, 20, 6], "style": "grass" } ],
          "objects": [ { "template": "ExitDoor", "name": "ExitDoor", "position": [6, 1.2] }, { "template": "Group", "name": "Rewards", "position": [0, 1] } ]
        }
        """;

    [Fact]
    public void A_boss_level_opens_the_booster_offer_and_double_health_shows_the_six_segment_bar()
    {
        using var content = new TempFolder();
        CopyTree(System.IO.Path.Combine(AppContext.BaseDirectory, "content"), content.Path);
        // Boss levels are every 15th.
        File.WriteAllText(System.IO.Path.Combine(content.Path, "Level", "Level15.json"), BOSS_ARENA);
        // The coins are set after the game is installed and before the level starts, so the coin
        // offers below begin from a balance of 5000.
        using var play = new PlayFixture(15, contentRoot: content.Path, before: () => GameData.Coins = 5000);
        var health = Health.instance!;
        // Read before the booster is taken, so the change to the six-segment pictures below has a
        // baseline.
        Assert.Equal((Health.BAR_3, Health.BAR_3_EMPTY), (health.processHealth!.Picture, health.healthEmpty!.Picture));

        Assert.Null(PlayFixture.Controller.LoadError);
        Assert.True(PopupBooster.instance is { IsOpen: true });
        Assert.False(UIPopupStartLevel.instance is { IsOpen: true });
        // The open offer holds time at 0; once it is closed the scale must be back at 1.
        Assert.Equal(0f, play.Runtime.Time.TimeScale);

        PopupBooster.instance!.SetDoubleHealthCoins();
        PopupBooster.instance.Close();
        play.Step();

        // Double health turns 3 into 6, in the current health and in the value for each life, and
        // the revive must come back to both.
        Assert.Equal((6, 6), (PlayFixture.Controller.realHealth, GameData.healthPerLife));
        Assert.Equal((Health.BAR_6, Health.BAR_6_EMPTY), (health.processHealth.Picture, health.healthEmpty.Picture));
        // If the two bars shared one picture, the checks around this one would pass without any
        // change on screen.
        Assert.NotEqual(Health.BAR_3, Health.BAR_6);
        Assert.True(PlayFixture.Controller.fx2Health!.ActiveSelf);
        Assert.Equal(1f, play.Runtime.Time.TimeScale);

        // A revive on the arena keeps the booster and the still camera, and brings the hero back at the start.
        var run = PlayFixture.Controller;
        var camera = CameraMove.instance!.Transform.Position;
        // From x -5 to 3 is 8 units, so the hero can only pass the last range check if the revive
        // moves him back.
        play.Teleport(new Microsoft.Xna.Framework.Vector2(3, 0.6f));
        // Taking all the health that is left, 6 here, is what leads to the revive offer.
        health.LoseHealth(run.realHealth);
        play.StepUntil(() => UIPopupRevive.instance is { IsOpen: true }, 4);
        UIPopupRevive.instance!.ReviveCoinsClick();
        play.Step(2);

        // The same controller means that the run went on in its scene instead of loading the level
        // again.
        Assert.Same(run, GameController.instance);
        Assert.Equal((6, 6), (run.realHealth, GameData.healthPerLife));
        Assert.Equal(camera, CameraMove.instance.Transform.Position);
        Assert.InRange(PlayFixture.Hero.Transform.Position.X, -5.3f, -4.7f);
    }

    private static void CopyTree(string from, string to)
    {
        // Folders come first, because File.Copy fails when the target folder does not exist.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), overwrite: true);
    }
}

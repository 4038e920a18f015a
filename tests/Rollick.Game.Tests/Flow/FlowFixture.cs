using Microsoft.Xna.Framework.Input;
using Rollick.Engine;
using Rollick.Engine.UI;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Flow;

/// <summary>
/// The whole game installed in a headless runtime, started straight into the gameplay scene at a
/// chosen level with a chosen stock of lives and coins; steps frames and works buttons the way
/// the input script's click does.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    public FlowFixture(int level = 1, int lives = 3, int coins = 0, string video = "ready", Engine.Storage.SettingsStore? store = null)
    {
        Game = new GameFixture(store);
        RollickGame.Install(Runtime, new GameLaunch { Video = video });
        GameData.LevelUnlock = level;
        GameData.Life = lives;
        GameData.Coins = coins;
        Runtime.Scenes.Load(RollickGame.SCENE_GAMEPLAY);
        Step(2);
    }

    public GameFixture Game { get; }
    public Runtime Runtime => Game.Runtime;
    public float TimeScale => Runtime.Time.TimeScale;
    public GameController Controller => GameController.instance ?? throw new InvalidOperationException("no level run controller");

    /// <summary>The ids of the open popups, bottom first.</summary>
    public string[] Popups => BoxController.Instance.Stack.Select(b => b.iDPopup).ToArray();

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="seconds"/> of frames.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 15, string? what = null)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && !condition(); i++) Step();
        Assert.True(condition(), $"waited {seconds} s for {what ?? "the condition"}; popups: [{string.Join(", ", Popups)}]");
    }

    /// <summary>Clicks a button by its object name (front-most first), then runs a frame.</summary>
    public void Click(string name)
    {
        var control = Runtime.Ui.FindClickable(name);
        Assert.True(control is Button, $"no usable button '{name}'; popups: [{string.Join(", ", Popups)}]");
        ((Button)control!).Click();
        Step();
    }

    public void Tap(Keys key)
    {
        Runtime.Input.TapKey(key);
        Step(2);
    }

    /// <summary>Loses the rest of this life; the run's decision follows 1.85 s of game time later.</summary>
    public void Die()
    {
        Health.instance!.LoseHealth(Controller.realHealth);
        Step();
    }

    /// <summary>Finishes the level the way touching the finish does.</summary>
    public void Finish()
    {
        Controller.FinishLevel();
        Step();
    }

    public void Dispose() => Game.Dispose();
}

using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>
/// The game installed in a headless runtime and started straight into a level, as `--level N`
/// does; stepped frame by frame.
/// </summary>
public sealed class PlayFixture : IDisposable
{
    /// <param name="contentRoot">Another content folder (a fixture level's, see <see cref="FixtureContent"/>); the game's own when null.</param>
    public PlayFixture(int level, int lives = 3, Action? before = null, string? video = null, string? contentRoot = null)
    {
        Game = new GameFixture(contentRoot: contentRoot);
        var launch = new GameLaunch { Level = level, Video = video };
        RollickGame.Install(Runtime, launch);
        GameData.Life = lives;
        before?.Invoke();
        RollickGame.Start(Runtime, launch);
        Step(2);
    }

    public GameFixture Game { get; }
    public Runtime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;

    public static GameController Controller => GameController.instance ?? throw new InvalidOperationException("no gameplay scene");
    public static PlayerMovement Hero => PlayerMovement.instance ?? throw new InvalidOperationException("no hero");

    public double GameTime => Runtime.Time.GameTime;

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FRAME_SECONDS));

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="maxSeconds"/> of frames.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = (int)(maxSeconds / HeadlessHost.FRAME_SECONDS);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"condition not met within {maxSeconds} s");
    }

    /// <summary>Moves the hero (its body follows at the next step) and lets the physics see it.</summary>
    public void Teleport(Vector2 at, int frames = 3)
    {
        Hero.PlaceAt(at);
        Step(frames);
    }

    public void Dispose() => Game.Dispose();
}

using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Hosting;
using Rollick.Engine.Platform;
using Rollick.Engine.Storage;
using Rollick.Game.Enemies;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Enemies;

/// <summary>
/// The real gameplay scene on a small flat development level holding the creatures a test names,
/// written into a copy of the content folder. The hero starts at x 0 on ground whose top is y 0;
/// tests place him and step the frames. The cage and the finish every level needs stand far right.
/// </summary>
public sealed class EnemyArena : IDisposable
{
    public const string NAME = "Arena";
    private readonly string content;

    /// <param name="objects">The level's "objects" entries, as JSON.</param>
    /// <param name="root">More root fields, as JSON ending with a comma (a boss level's door and rewards).</param>
    public EnemyArena(string objects, string terrain = "", string root = "") : this(NAME, objects, terrain, root)
    {
    }

    private EnemyArena(string level, string? objects, string terrain, string root)
    {
        content = Directory.CreateTempSubdirectory("rollick-arena-").FullName;
        Copy(Levels.ContentFolder.Root, content);
        var tour = Path.Combine(content, "Level", "Tour");
        Directory.CreateDirectory(tour);
        if (objects is not null) File.WriteAllText(Path.Combine(tour, NAME + ".json"), $$"""
            {
              "version": 1, "theme": 1, "notes": "test arena",
              "posStartPlayer": [0, 0.6], "posMin": [-30, 0], "posMax": [60, 0],
              "rescueCharacter": 102, "scoreComplete": 100, {{root}}
              "terrain": [ { "kind": "box", "rect": [-40, -6, 120, 6], "style": "grass" }{{terrain}} ],
              "objects": [ {{objects}},
                { "template": "RescueCage", "position": [52, 0.9] }, { "template": "Finish", "position": [56, 2] } ]
            }
            """);
        GameData.ResetRunRecord();
        Runtime = new Runtime(new RuntimeSettings
        {
            Store = SettingsStore.InMemory(),
            WallClock = new ManualWallClock(GameFixture.START_UTC),
            Seed = 1,
            Headless = true,
            ContentRoot = content,
        });
        Host = new HeadlessHost(Runtime, new RunLimits());
        RollickGame.Install(Runtime, new GameLaunch());
        Runtime.Scenes.RegisterNamed(NAME, scene =>
        {
            GameplayScene.Build(scene);
            foreach (var root in scene.Roots)
                if (root.GetComponent<GameController>() is { } c) c.levelAsset = Game.Gameplay.Levels.LevelLibrary.TOUR_PREFIX + level;
        });
        Runtime.Scenes.Load(NAME);
        Step(3);
    }

    /// <summary>The development level content/Level/Tour/<paramref name="name"/>.json as it ships.</summary>
    public static EnemyArena Tour(string name) => new(name, null, "", "");

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }

    public static PlayerMovement Hero => PlayerMovement.instance ?? throw new InvalidOperationException("no hero");

    public GameObject Level => GameController.instance?.Level ?? throw new InvalidOperationException($"no level: {LoadError}");

    /// <summary>The first component of that type in the level, active or not.</summary>
    public T Get<T>() where T : class => Level.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the arena");

    /// <summary>Why the level did not load, when it did not.</summary>
    public string? LoadError => GameController.instance?.LoadError;

    public double GameTime => Runtime.Time.GameTime;

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FRAME_SECONDS));

    /// <summary>Steps until <paramref name="condition"/> holds; the game time it took, or a failure after <paramref name="maxSeconds"/>.</summary>
    public double StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var start = GameTime;
        var frames = (int)(maxSeconds / HeadlessHost.FRAME_SECONDS);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return GameTime - start;
            Step();
        }
        Assert.Fail($"condition not met within {maxSeconds} s");
        return 0;
    }

    /// <summary>Puts the hero there at rest, frozen in place so he stays for as long as the test wants.</summary>
    public void Pin(Vector2 at)
    {
        Hero.PlaceAt(at);
        Hero.Body.BodyType = Engine.Physics.RigidbodyType.Kinematic;
        Step(2);
    }

    public void Teleport(Vector2 at, int frames = 3)
    {
        Hero.PlaceAt(at);
        Step(frames);
    }

    public int Health => GameController.instance?.realHealth ?? -1;

    public void Dispose()
    {
        GameData.ResetRunRecord();
        Runtime.Dispose();
        try { Directory.Delete(content, recursive: true); }
        catch (IOException) { }
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}

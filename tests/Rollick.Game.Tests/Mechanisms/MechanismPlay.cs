/*
 * Starts a fixture level for the mechanism tests and gives them short ways to find objects, place
 * the hero and pass time. The constructor prepares the level's content and runs a PlayFixture on
 * it, and the lookups then search the loaded MapLevel. Hero and Dead are static and read through
 * PlayFixture, so use them only while a play is open, and dispose each play before starting the
 * next.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>A fixture level of tests/fixtures/levels played headless, with its objects found by name.</summary>
public sealed class MechanismPlay : IDisposable
{
    private readonly FixtureContent content;

    public MechanismPlay(string fixture, Action? before = null)
    {
        // Content comes first because the play is given its root folder.
        content = new FixtureContent(fixture);
        Play = new PlayFixture(1, contentRoot: content.Root, before: before);
    }

    public PlayFixture Play { get; }

    public static PlayerMovement Hero => PlayFixture.Hero;

    public static bool Dead => Hero.checkDie;

    public T Named<T>(string name) where T : Component =>
        LevelLinks.Find<T>(MapLevel.instance!, name) ?? throw new InvalidOperationException($"no {typeof(T).Name} named {name}");

    /// <summary>The level's object named <paramref name="name"/>.</summary>
    public GameObject Object(string name) => Under(MapLevel.instance!.Transform, name) ?? throw new InvalidOperationException($"no object named {name}");

    private static GameObject? Under(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        // Depth first: a branch without the name yields null and the search goes on to the next
        // sibling, so the first match in tree order wins.
        foreach (var child in t.Children)
            if (Under(child, name) is { } found) return found;
        return null;
    }

    public T Find<T>() where T : Component => Play.Runtime.Scenes.FindObjectOfType<T>()!;

    /// <summary>Physics steps of 0.02 s, by frames until that much game time has passed.</summary>
    public void Seconds(float seconds) => Play.StepSeconds(seconds);

    public void StandAt(float x, float y = 0.6f)
    {
        // A teleport may leave the hero in the air, so wait up to 2 s for the ground before the
        // test goes on.
        Play.Teleport(new Vector2(x, y));
        Play.StepUntil(() => Hero.controller2D.m_Grounded, 2f);
    }

    public void Dispose()
    {
        // The play goes before the content it was started from.
        Play.Dispose();
        content.Dispose();
    }
}

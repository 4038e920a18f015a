/*
 * Builds bare popups for tests to register under an asset path, and keeps what the game hands them
 * in static fields that a test can read or call.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Popups;

namespace Rollick.Game.Tests.Flow;

/// <summary>Stand-ins for popups other screens own, built with the shared kit: a panel with one close button ("StubClose").</summary>
public static class StubBoxes
{
    /// <summary>
    /// Returns a factory: nothing is built until it is called, and each call makes a fresh object
    /// tree.
    /// </summary>
    public static Func<GameObject> Plain<T>(string name) where T : BaseBox, new() => () =>
    {
        var root = PopupKit.Root(name);
        var box = root.AddComponent<T>();
        var panel = PopupKit.Panel(root, new Vector2(600, 400));
        box.mainPanel = panel;
        PopupKit.PrimaryButton(panel, "StubClose", "OK", Vector2.Zero, box.Close);
        return root;
    };
}

public sealed class StubShortfall : BaseBox, INotEnoughCoinsBox
{
    /// <summary>
    /// Static, so a test needs no reference to the box; the value stays until the next SetMissing.
    /// </summary>
    public static int Missing;

    public void SetMissing(int coins) => Missing = coins;
}

public sealed class StubLifeRefill : BaseBox, ILifeRefillBox
{
    public static Action? Continue;

    public void SetContinue(Action onContinue) => Continue = onContinue;
}

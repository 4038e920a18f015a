using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Finds the objects a level node names in its fields (the doors a button opens, a button's
/// partner). Names are unique within a level file and the loader has checked that each names a
/// node of the right template, so a lookup by name under the level's root is exact.
/// </summary>
public static class LevelLinks
{
    /// <summary>The <typeparamref name="T"/> on the object named <paramref name="name"/> in <paramref name="from"/>'s level, or null.</summary>
    public static T? Find<T>(Component from, string name) where T : Component =>
        FindUnder(RootOf(from.Transform), name)?.GetComponent<T>();

    /// <summary>Every named object's <typeparamref name="T"/>, in the order given; names that find nothing are left out.</summary>
    public static T[] FindAll<T>(Component from, IReadOnlyList<string> names) where T : Component
    {
        var found = new List<T>(names.Count);
        foreach (var name in names)
            if (Find<T>(from, name) is { } item) found.Add(item);
        return found.ToArray();
    }

    // The level's root carries the MapLevel; a tree built without one (a test, a tool) ends at its top.
    private static Transform RootOf(Transform t)
    {
        while (t.Parent is { } parent && t.GameObject.GetComponent<MapLevel>() is null) t = parent;
        return t;
    }

    private static GameObject? FindUnder(Transform under, string name)
    {
        for (var i = 0; i < under.ChildCount; i++)
        {
            var child = under.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindUnder(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}

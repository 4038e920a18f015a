/*
 * Finds the hero by walking the active scene depth first, parents before children, and caches the
 * transform. Hero returns the cached one until its object is destroyed or has no scene, then
 * searches again.
 */
using Rollick.Engine.Core;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>Where the hero is, for sounds that play only near it: the first live object tagged "Player".</summary>
public static class HeroLocator
{
    private static Transform? cached;

    public static Transform? Hero
    {
        get
        {
            // A failed search caches null, which never matches here, so each read walks the scene
            // again until a hero exists.
            if (cached is { GameObject.IsDestroyed: false, GameObject.Scene: not null }) return cached;
            cached = GameRuntime.IsBound ? FindTagged(GameRuntime.Current.Scenes.Active.Roots) : null;
            return cached;
        }
    }

    private static Transform? FindTagged(IReadOnlyList<GameObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.CompareTag(Constants.TAG_PLAYER) && !o.IsDestroyed) return o.Transform;
            var children = o.Transform.Children;
            for (var k = 0; k < children.Count; k++)
            {
                var found = FindTaggedIn(children[k]);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static Transform? FindTaggedIn(Transform t)
    {
        // A destroyed match is passed over, but its children are still searched.
        if (t.GameObject.CompareTag(Constants.TAG_PLAYER) && !t.GameObject.IsDestroyed) return t;
        for (var k = 0; k < t.ChildCount; k++)
        {
            var found = FindTaggedIn(t.GetChild(k));
            if (found is not null) return found;
        }
        return null;
    }
}

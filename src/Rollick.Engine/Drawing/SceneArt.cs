using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// The pictures a scene may draw, by name: its world's sprites and terrain, switched on or not, and
/// what every <see cref="IPictureSet"/> may show later (a freed friend's cheer, a broken cage,
/// pooled effects, a creature's other poses). The drawing pass prewarms them at a scene's first
/// frame; a window's start builds them ahead, before that frame.
/// </summary>
public static class SceneArt
{
    /// <summary>
    /// Adds the names of the art under <paramref name="o"/> to <paramref name="world"/>. Under a
    /// screen canvas only what says it may show counts; <paramref name="shownImages"/>, when given,
    /// also takes the images of shown canvases that are switched on (a hidden popup's wait until it opens).
    /// </summary>
    internal static void Name(Core.GameObject o, List<string> world, List<string>? shownImages, bool underScreenCanvas = false, bool canvasShown = false)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is UI.Canvas { Space: UI.CanvasSpace.Screen } canvas)
            {
                underScreenCanvas = true;
                canvasShown = canvas.Enabled && canvas.Alpha > 0;
            }
            if (!underScreenCanvas)
            {
                switch (component)
                {
                    case SpriteRenderer { Picture: { } p }: world.Add(p); break;
                    case TerrainRenderer t:
                        if (t.FillPicture is { } fill) world.Add(fill);
                        if (t.EdgePicture is { } edge) world.Add(edge);
                        break;
                }
            }
            else if (shownImages is not null && canvasShown && o.ActiveInHierarchy && component is UI.Image { Enabled: true, Picture: { Length: > 0 } picture })
            {
                shownImages.Add(picture);
            }
            if (component is IPictureSet set)
            {
                try { set.NamePictures(world); }
                catch (Exception e) { Log.Warn($"the pictures of {component} could not be named: {e.Message}"); }
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Name(children[i].GameObject, world, shownImages, underScreenCanvas, canvasShown);
    }

    /// <summary>
    /// Builds the pixels of every picture <paramref name="scene"/> will draw at its first frame,
    /// on every core, and leaves them in the library for the atlas to upload. The window's start
    /// does this on its start-up thread while the waiting card shows, so that the game's first
    /// frame only uploads them. A picture that fails is left to that frame, which reports it.
    /// </summary>
    public static void BuildAhead(Runtime runtime, Scenes.Scene scene)
    {
        var names = new List<string>();
        foreach (var root in scene.Roots) Name(root, names, names);
        var distinct = names.Distinct(StringComparer.Ordinal).Where(runtime.Pictures.Has).ToArray();
        Parallel.ForEach(distinct, name =>
        {
            try { runtime.Pictures.Get(name); }
            catch (Exception e) { Log.Debug($"picture '{name}' was not built ahead ({e.Message})"); }
        });
    }
}

using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.UI;

namespace Rollick.Game.Popups;

/// <summary>
/// The pictures a popup may show, for a level's prewarm: those of its template's images, hidden
/// parts included, and whatever its pieces that switch pictures name (<see cref="IPictureSet"/>:
/// a box that puts a portrait up as it opens, a burst). A popup is built from its template when
/// it first opens, so the drawing pass of the scene cannot see it; the template is built here,
/// detached (no scene, no hooks run), only to read the names, and left to the collector.
/// </summary>
public static class PopupPictureNames
{
    /// <summary>Adds the names of the popup at <paramref name="path"/>; nothing when no template is registered there.</summary>
    public static void Name(Runtime runtime, string path, ICollection<string> names)
    {
        if (!runtime.Assets.HasTemplate(path)) return;
        NameTree(runtime.Assets.Build(path), names);
    }

    /// <summary>Adds the names of a popup's tree (built from its template, in a scene or not).</summary>
    public static void NameTree(GameObject root, ICollection<string> names) => NameObject(root, names);

    private static void Add(ICollection<string> names, string? picture)
    {
        if (!string.IsNullOrEmpty(picture)) names.Add(picture);
    }

    private static void NameObject(GameObject o, ICollection<string> names)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Picture: { Length: > 0 } picture }: names.Add(picture); break;
                case Toggle toggle:
                    Add(names, toggle.OnPicture);
                    Add(names, toggle.OffPicture);
                    break;
                case Slider slider:
                    Add(names, slider.TrackPicture);
                    Add(names, slider.FillPicture);
                    Add(names, slider.HandlePicture);
                    break;
            }
            if (components[i] is IPictureSet set) set.NamePictures(names);
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) NameObject(children[i].GameObject, names);
    }
}

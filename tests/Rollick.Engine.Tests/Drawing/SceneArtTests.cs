/*
 * Checks which pictures SceneArt.BuildAhead makes for a scene that is built but has not run a
 * frame. The registered builders note their names in a list, and the scene holds one picture for
 * each case: shown by a sprite, named by a component, shown on a canvas, inside an inactive popup,
 * and under a fully faded canvas.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.Drawing;

/// <summary>A window's start builds its first scene's pictures on its start-up thread, before the scene's first frame.</summary>
public sealed class SceneArtTests
{
    /// <summary>
    /// Names a picture that no renderer shows, so only IPictureSet can bring it in.
    /// </summary>
    private sealed class Poses : Component, IPictureSet
    {
        public void NamePictures(ICollection<string> names) => names.Add("hero/cheer");
    }

    [Fact]
    public void Building_ahead_makes_the_pictures_the_scene_shows_or_names_and_leaves_a_hidden_popups_to_its_opening()
    {
        using var t = new TestRuntime();
        var built = new List<string>();
        foreach (var name in new[] { "world/tree", "hero/cheer", "ui/backdrop", "ui/popup", "ui/off" })
            t.Runtime.Pictures.Register(name, () =>
            {
                // Locked because the builders may be called from more than one thread.
                lock (built) built.Add(name);
                return new Picture(4, 4, new byte[4 * 4 * 4]);
            });
        t.Runtime.Scenes.Register(1, "Home", s =>
        {
            var tree = s.CreateObject("tree");
            tree.AddComponent(new SpriteRenderer { Picture = "world/tree" });
            tree.AddComponent(new Poses());
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            s.CreateObject("backdrop", canvas.Transform).AddComponent<Image>().Picture = "ui/backdrop";
            // A disabled image with no picture set: it must be passed over without trouble.
            s.CreateObject("switched off", canvas.Transform).AddComponent<Image>().Enabled = false;
            var popup = s.CreateObject("popup", canvas.Transform);
            popup.SetActive(false);
            s.CreateObject("panel", popup.Transform).AddComponent<Image>().Picture = "ui/popup";
            var faded = s.CreateObject("faded");
            // Alpha 0 hides everything below this canvas, so ui/off must not be built although its
            // objects are active.
            faded.AddComponent<Canvas>().Alpha = 0;
            s.CreateObject("under fade", faded.Transform).AddComponent<Image>().Picture = "ui/off";
        });
        t.Runtime.Scenes.Load(1);

        // BuildPending hands over the loaded scene; the runtime is not stepped before or after.
        SceneArt.BuildAhead(t.Runtime, t.Runtime.Scenes.BuildPending()!);

        // Sorted, as the build order is not part of the rule. A picture built twice would show up
        // as an extra entry.
        Assert.Equal(["hero/cheer", "ui/backdrop", "world/tree"], built.Order(StringComparer.Ordinal));
        // The pixels must still be held afterwards, or the first frame would have to build them
        // again.
        Assert.All(built, name => Assert.True(t.Runtime.Pictures.HoldsPixels(name)));
    }
}

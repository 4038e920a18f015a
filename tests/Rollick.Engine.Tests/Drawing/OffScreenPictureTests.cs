/*
 * Follows pictures from registration to the texture atlas to see which get built, when and on
 * which thread. The first test registers builders that record their calls, places one picture on
 * screen, one near and one far, and draws frames until the near one is in the atlas. The second
 * feeds an atlas two widths from either side of the limit for sharing a page.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Tests.Drawing;

/// <summary>Pictures off screen cost nothing; those just off it are readied in the background; wide ones get their own texture.</summary>
[Collection(WindowCollection.NAME)]
public sealed class OffScreenPictureTests
{
    /// <summary>
    /// The background build has no fixed finishing frame, so the test polls up to this many frames
    /// before giving up.
    /// </summary>
    private const int MAX_FRAMES = 600;

    [DisplayFact]
    public void A_picture_off_screen_is_not_built_and_one_near_the_screen_is_built_in_the_background()
    {
        var builds = new Dictionary<string, int>();
        var buildThreads = new Dictionary<string, int>();
        var drawThread = -1;
        SceneRenderer? renderer = null;
        var onScreenAtFirstFrame = false;
        var nearReadyAt = -1;

        SharedWindow.Run((runtime, device, target, n) =>
        {
            if (n == 1)
            {
                // The callback runs on the thread that draws; the near picture's builder must
                // report another.
                drawThread = Environment.CurrentManagedThreadId;
                foreach (var name in new[] { "seen", "near", "far" })
                    runtime.Pictures.Register($"offscreen/{name}", () =>
                    {
                        // Builders run on the drawing thread and in the background, so both
                        // dictionaries are guarded by one lock.
                        lock (builds)
                        {
                            builds[name] = builds.GetValueOrDefault(name) + 1;
                            buildThreads[name] = Environment.CurrentManagedThreadId;
                        }
                        return new Picture(64, 64, Enumerable.Repeat((byte)200, 64 * 64 * 4).ToArray());
                    });
                // The shared runtime keeps registered scenes, so the name is registered only if it
                // is not there yet.
                if (!runtime.Scenes.Has("offscreen")) runtime.Scenes.RegisterNamed("offscreen", scene =>
                {
                    var o = scene.CreateObject("pictures");
                    // On screen; a quarter of a view to the right of it; two views to the right.
                    o.AddComponent(new FixedPictures(
                        ("offscreen/seen", new RectF(100, 100, 64, 64)),
                        ("offscreen/near", new RectF(Display.VIRTUAL_WIDTH + Display.VIRTUAL_WIDTH / 4, 100, 64, 64)),
                        ("offscreen/far", new RectF(3 * Display.VIRTUAL_WIDTH, 100, 64, 64))));
                });
                runtime.Scenes.Load("offscreen");
                renderer = new SceneRenderer(runtime);
                renderer.LoadContent(device);
                return false;
            }
            renderer!.Draw(device, target);
            // Frame 2 is the first one drawn. A visible picture must be in the atlas as soon as
            // that Draw returns, not some frames later.
            if (n == 2) onScreenAtFirstFrame = renderer.Atlas!.TryFind("offscreen/seen", out _);
            // Keeps the first frame on which the near picture is found; -1 means not yet, and
            // still stands after a timeout.
            if (nearReadyAt < 0 && renderer.Atlas!.TryFind("offscreen/near", out _)) nearReadyAt = n;
            if (nearReadyAt < 0 && n < MAX_FRAMES) return false;
            renderer.Dispose();
            // Leaves the shared window on an empty scene for the next test.
            if (!runtime.Scenes.Has("empty-offscreen")) runtime.Scenes.RegisterNamed("empty-offscreen", _ => { });
            runtime.Scenes.Load("empty-offscreen");
            return true;
        });

        Assert.True(onScreenAtFirstFrame, "a picture on screen was not on the card in the frame that drew it");
        Assert.True(nearReadyAt > 0, "a picture just off screen never reached the card");
        Assert.NotEqual(drawThread, buildThreads["near"]);
        // The background build must be used as it is, not repeated on the drawing thread.
        Assert.Equal(1, builds["near"]);
        // Its left edge lies two full views beyond the right edge of the screen, against a quarter
        // view for the near one.
        Assert.False(builds.ContainsKey("far"), "a picture far off screen was built");
    }

    [DisplayFact]
    public void A_picture_too_wide_to_pair_on_a_page_row_gets_a_texture_of_its_own()
    {
        // A library of its own, so the atlas syncs just these two pictures and nothing from the
        // shared runtime.
        var library = new PictureLibrary();
        library.Register("pairs", () => new Picture(TextureAtlas.LARGE_SIDE, 16, new byte[TextureAtlas.LARGE_SIDE * 16 * 4]));
        library.Register("alone", () => new Picture(TextureAtlas.PAGE_SIZE / 2, 16, new byte[TextureAtlas.PAGE_SIZE / 2 * 16 * 4]));
        SharedWindow.Run(device =>
        {
            using var atlas = new TextureAtlas(device);
            atlas.Sync(library);
            // The limit is inclusive: a picture exactly LARGE_SIDE wide still goes on a shared
            // page.
            Assert.True(atlas.TryGet("pairs", out var pairs) && !pairs.OwnTexture, "the widest picture two of which fit a row was not put on a page");
            Assert.True(atlas.TryGet("alone", out var alone) && alone.OwnTexture, "a half-page-wide picture was put on a page row of its own");
        });
    }

    /// <summary>Draws named pictures over fixed virtual-screen rectangles.</summary>
    private sealed class FixedPictures : RenderableComponent
    {
        private readonly (string Name, RectF Rect)[] pictures;

        public FixedPictures(params (string Name, RectF Rect)[] pictures)
        {
            this.pictures = pictures;
            // Screen space makes the rectangles virtual pixels, so no camera can move them in or
            // out of view.
            Space = RenderSpace.Screen;
        }

        public override void Draw(Painter painter)
        {
            // Asks for every picture on each draw, wherever it lies, so leaving out the far one is
            // up to the engine and not to this component.
            foreach (var (name, rect) in pictures) painter.Picture(name, rect, Color.White);
        }
    }
}

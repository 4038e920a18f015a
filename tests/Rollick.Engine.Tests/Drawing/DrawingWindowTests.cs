/*
 * Draws the showcase scene in a real window and judges the pixels that come out. SharedWindow.Run
 * calls the lambda once a frame with a frame number, until it returns true. Frame 1 loads the
 * scene and the renderer, later frames draw, and the last one copies the results into locals that
 * are asserted after the run.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Drawing.Showcase;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Tests.Drawing;

[Collection(WindowCollection.NAME)]
public sealed class DrawingWindowTests
{
    /// <summary>
    /// Must be above 4, so that the picture registered on that frame has been drawn by the time the
    /// results are read.
    /// </summary>
    private const int FRAMES = 12;

    [DisplayFact]
    public void A_window_draws_sprites_shapes_and_text_into_its_frame()
    {
        SceneRenderer? renderer = null;
        var errorsBefore = 0;
        var errorsAfter = 0;
        var lastDrawn = 0;
        var hasFont = false;
        int? lateWidth = null;
        Color[]? frame = null;
        (int, int) frameSize = default;

        SharedWindow.Run((runtime, device, target, n) =>
        {
            if (n == 1)
            {
                // The runtime is shared with other tests, so errors are compared with this
                // starting count and not with zero.
                errorsBefore = runtime.UnhandledErrors;
                DrawingShowcase.Register(runtime);
                runtime.Scenes.Load(DrawingShowcase.SCENE_NAME);
                renderer = new SceneRenderer(runtime);
                renderer.LoadContent(device);
                return false;
            }
            // A picture registered once the window runs is drawn like any other.
            if (n == 4)
            {
                // 3 by 3 pixels of 4 bytes each make the 36 bytes, all 255.
                runtime.Pictures.Register("late/dot", () => new Picture(3, 3, Enumerable.Repeat((byte)255, 36).ToArray()));
                runtime.Scenes.Active.CreateObject("late dot").AddComponent(new SpriteRenderer { Picture = "late/dot", Space = RenderSpace.Screen, Size = new Vector2(30, 30) });
            }
            renderer!.Draw(device, target);
            if (n < FRAMES) return false;
            lastDrawn = renderer.LastDrawn;
            hasFont = renderer.HasFont;
            // Stays null if the atlas lacks the picture, which fails the width check below.
            if (renderer.Atlas!.TryFind("late/dot", out var late)) lateWidth = late.Bounds.Width;
            frameSize = (target.Width, target.Height);
            frame = new Color[target.Width * target.Height];
            // Pixels arrive row by row, so (x, y) is found at y * width + x.
            target.GetData(frame);
            errorsAfter = runtime.UnhandledErrors;
            // Released inside the callback, while the window and its device still exist.
            renderer.Dispose();
            // Leaves the shared window on an empty scene for the next test.
            if (!runtime.Scenes.Has("empty")) runtime.Scenes.RegisterNamed("empty", _ => { });
            runtime.Scenes.Load("empty");
            return true;
        });

        Assert.Equal(errorsBefore, errorsAfter);
        Assert.True(hasFont, "the bundled font was not found under content/fonts");
        Assert.True(lastDrawn > 20, $"only {lastDrawn} renderables were drawn");
        Assert.Equal(3, lateWidth);
        Assert.Equal((Display.VIRTUAL_WIDTH, Display.VIRTUAL_HEIGHT), frameSize);

        // A blank or single-colour frame has a handful of colours; the showcase has thousands (edges, text, pictures).
        var colours = new HashSet<uint>();
        // The centre pixel serves as the reference that other samples are compared with.
        var background = frame![540 * frameSize.Item1 + 960];
        var differing = 0;
        // Each third pixel both ways gives 640 * 360 = 230,400 samples on a 1920 by 1080 frame, so
        // 10,000 differing ones is a little over 4 percent.
        for (var y = 0; y < frameSize.Item2; y += 3)
            for (var x = 0; x < frameSize.Item1; x += 3)
            {
                var p = frame[y * frameSize.Item1 + x];
                colours.Add(p.PackedValue);
                if (p != background) differing++;
            }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours in the frame");
        Assert.True(differing > 10000, $"only {differing} sampled pixels differ from the centre's");
    }
}

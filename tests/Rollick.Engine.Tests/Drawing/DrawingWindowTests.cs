using Rollick.Engine.Drawing;
using Rollick.Engine.Drawing.Showcase;
using Rollick.Engine.Hosting;
using SkiaSharp;

namespace Rollick.Engine.Tests.Drawing;

[Collection(WindowCollection.NAME)]
public sealed class DrawingWindowTests
{
    [DisplayFact]
    public void A_window_draws_sprites_shapes_and_text_into_its_screenshot()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"rollick-drawing-{Environment.ProcessId}.png");
        File.Delete(shot);
        using var runtime = new Runtime(new RuntimeSettings { Seed = 3 });
        DrawingShowcase.Register(runtime);
        runtime.Scenes.Load(DrawingShowcase.SCENE_NAME);
        var renderer = new SceneRenderer(runtime);
        runtime.DrawPass = renderer;
        // A picture registered after the atlas was built joins it on the next frame.
        runtime.FrameEnded += () =>
        {
            if (runtime.Time.FrameCount == 4) runtime.Pictures.Register("late/dot", () => new Picture(3, 3, Enumerable.Repeat((byte)255, 36).ToArray()));
        };

        using (var host = new WindowHost(runtime, new RunLimits { MaxFrames = 12 }, new WindowHostOptions { Screenshots = [new ScreenshotRequest(shot, null)] }))
            host.Run();

        Assert.Equal(0, runtime.UnhandledErrors);
        Assert.True(renderer.HasFont, "the bundled font was not found under content/fonts");
        Assert.True(renderer.LastDrawn > 20, $"only {renderer.LastDrawn} renderables were drawn");
        Assert.True(renderer.Atlas!.TryGet("late/dot", out var late) && late.Bounds.Width == 3, "a picture registered late is not in the atlas");
        Assert.True(File.Exists(shot), "no screenshot was written");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((Display.VIRTUAL_WIDTH, Display.VIRTUAL_HEIGHT), (bitmap.Width, bitmap.Height));

        // A blank or single-colour frame has a handful of colours; the showcase has thousands (edges, text, pictures).
        var colours = new HashSet<uint>();
        var background = bitmap.GetPixel(960, 540);
        var differing = 0;
        for (var y = 0; y < bitmap.Height; y += 3)
            for (var x = 0; x < bitmap.Width; x += 3)
            {
                var p = bitmap.GetPixel(x, y);
                colours.Add((uint)p);
                if (p != background) differing++;
            }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours in the screenshot");
        Assert.True(differing > 10000, $"only {differing} sampled pixels differ from the centre's");
        File.Delete(shot);
    }
}

/*
 * Times the engine's drawing pass in a real window for two scenes, one per process. The first
 * process draws the sprites, then starts a copy of itself with an environment variable set, and
 * that copy draws only the showcase. For each scene, Measure fills a runtime, installs a
 * MeasuredPass around the real renderer and runs the window for a fixed number of frames. The
 * wrapper gathers totals once the warm-up is over, and Measure divides them into per-frame figures
 * when the window has closed.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;
using SkiaSharp;

namespace Rollick.Bench;

/// <summary>
/// The drawing pass under a real window (run it under xvfb-run on a machine without a display):
/// 2,000 sprites of a dozen pictures, sorted over four layers, drawn for a few hundred frames; then
/// the drawing showcase (text, shapes, terrain, particles) the same way. Prints the pass's milliseconds and managed bytes per frame (budget 0), and those of whole frames.
/// </summary>
public static class DrawPassMeasurement
{
    private const int SPRITES = 2000;
    private const int PICTURES = 12;
    private const int WARM_UP = 300;
    private const int FRAMES = 600;

    /// <summary>
    /// Set to "1" only on the child process. The branch that tests it returns before the code that
    /// starts a child, which keeps the copies from starting further copies.
    /// </summary>
    private const string SHOWCASE_SWITCH = "ROLLICK_BENCH_DRAW_SHOWCASE";

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(SHOWCASE_SWITCH) == "1")
        {
            // The showcase adds text with outlines, shapes, lines, terrain and particles to the count.
            Measure("drawing showcase", runtime =>
            {
                Engine.Drawing.Showcase.DrawingShowcase.Register(runtime);
                runtime.Scenes.Load(Engine.Drawing.Showcase.DrawingShowcase.SCENE_NAME);
            });
            return;
        }
        // False means no window opened, so the child, which needs one too, is not started.
        if (!Measure("2,000 sprites", BuildSprites)) return;
        // One window per process: the second scene runs in a fresh copy of this process.
        var self = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Under the dotnet host the first command-line entry is the program's dll, which the child
        // needs, so nothing is skipped. Started from its own executable, that entry is the program
        // itself, already given as the file to start, so it is dropped. Both ways the child
        // receives the same command and lands in Run again.
        foreach (var arg in Environment.GetCommandLineArgs().Skip(Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal) ? 0 : 1)) self.ArgumentList.Add(arg);
        self.Environment[SHOWCASE_SWITCH] = "1";
        using var child = Process.Start(self);
        // The child writes to the same console, so waiting keeps its figures inside this command's
        // output.
        child?.WaitForExit();
    }

    private static void BuildSprites(Runtime runtime)
    {
        for (var i = 0; i < PICTURES; i++)
        {
            // Lambdas share a for loop's variable, so a builder called after the loop would see i
            // as 12. The copy gives each picture its own number, with sizes from 32 to 208 pixels.
            var index = i;
            runtime.Pictures.Register($"bench/{i}", () => Disc(32 + 16 * index, index));
        }
        runtime.Scenes.RegisterNamed("bench", scene =>
        {
            scene.CreateObject("Main Camera").AddComponent(new Camera { Size = 4.5f });
            // The fixed seed repeats the same scene on each run, which keeps figures comparable.
            // Adding, removing or reordering the random calls below changes every sprite after
            // that point.
            var random = new Random(5);
            string[] layers = ["Background", "Default", "Player", "Foreground"];
            for (var i = 0; i < SPRITES; i++)
            {
                var o = scene.CreateObject($"sprite{i}");
                o.Transform.LocalPosition = new Vector2((float)(random.NextDouble() * 16 - 8), (float)(random.NextDouble() * 9 - 4.5));
                o.Transform.LocalRotation = (float)(random.NextDouble() * 360);
                o.AddComponent(new SpriteRenderer
                {
                    Picture = $"bench/{random.Next(PICTURES)}",
                    Size = new Vector2((float)(0.2 + random.NextDouble() * 0.6)),
                    SortingLayer = layers[random.Next(layers.Length)],
                    SortingOrder = random.Next(4),
                });
            }
        });
        runtime.Scenes.Load("bench");
    }

    private static bool Measure(string what, Action<Runtime> build)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        build(runtime);
        // The wrapper has to be in place before the host runs, and the reference is kept because
        // the totals are read from it afterwards.
        var pass = new MeasuredPass(new SceneRenderer(runtime), WARM_UP);
        runtime.DrawPass = pass;
        try
        {
            // The limit includes the warm-up: of 900 frames the first 300 are drawn but not
            // counted.
            using var host = new WindowHost(runtime, new RunLimits { MaxFrames = WARM_UP + FRAMES }, new WindowHostOptions { PauseOnFocusLoss = static () => false });
            host.Run();
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or PlatformNotSupportedException || e.GetType().Name.Contains("SDL", StringComparison.Ordinal))
        {
            // SDL failures are recognised by their type's name; an exception outside the filter
            // still ends the bench.
            Console.WriteLine($"draw: no window could be opened ({e.Message}); run under xvfb-run");
            return false;
        }

        // Keeps the divisions below valid when the run ended before any frame was counted.
        var frames = Math.Max(1, pass.Frames);
        Console.WriteLine($"draw, {what}: {pass.LastDrawn} renderables, {pass.Frames} frames after {WARM_UP} of warm-up");
        Console.WriteLine($"draw pass: {pass.Ticks * 1000.0 / Stopwatch.Frequency / frames:0.000} ms/frame (CPU side), {pass.DrawCalls / (double)frames:0.#} draw calls/frame");
        Console.WriteLine($"draw pass managed bytes per frame: {pass.Bytes / (double)frames:0.###} (budget 0)");
        // Whole frames are timed from the start of one draw to the start of the next, so 600
        // counted draws span 599 intervals, hence one less in the divisor.
        Console.WriteLine($"whole frames: {pass.WholeTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, frames - 1):0.000} ms/frame, managed bytes per frame: {pass.WholeBytes / (double)Math.Max(1, frames - 1):0.###}");
        return true;
    }

    private static Picture Disc(int size, int hue) => Picture.Draw(size, size, c =>
    {
        // Neighbouring numbers lie 30 degrees apart in hue, so twelve pictures get twelve colours.
        // Number 3, for example, is an 80-pixel rounded square at hue 90; even numbers are discs.
        using var fill = new SKPaint { IsAntialias = true, Color = SKColor.FromHsv(hue * 30 % 360, 70, 95) };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size / 16f, Color = new SKColor(40, 30, 60) };
        if (hue % 2 == 0) c.DrawCircle(size / 2f, size / 2f, size * 0.45f, fill);
        else c.DrawRoundRect(new SKRoundRect(new SKRect(size * 0.08f, size * 0.08f, size * 0.92f, size * 0.92f), size * 0.2f), fill);
        c.DrawCircle(size / 2f, size / 2f, size * 0.45f, line);
    });

    /// <summary>Wraps the drawing pass and counts its time and allocation, and those of whole frames, after the warm-up.</summary>
    private sealed class MeasuredPass(SceneRenderer inner, int warmUp) : IDrawPass
    {
        private int seen;
        private long wholeStartTicks;
        private long wholeStartBytes;

        public int Frames { get; private set; }
        public long Ticks { get; private set; }
        public long Bytes { get; private set; }
        public long DrawCalls { get; private set; }
        public int LastDrawn => inner.LastDrawn;
        public long WholeTicks { get; private set; }
        public long WholeBytes { get; private set; }

        public void LoadContent(GraphicsDevice device) => inner.LoadContent(device);

        public void Draw(GraphicsDevice device, RenderTarget2D target)
        {
            // Counts before comparing, so with a warm-up of 300 the 301st call is the first one
            // measured.
            if (++seen <= warmUp)
            {
                inner.Draw(device, target);
                return;
            }
            // This counter covers only the calling thread, so allocations made on other threads do
            // not appear in the figures.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            if (Frames == 0)
            {
                // The first measured draw only fixes the baseline, as no whole frame has passed
                // yet.
                wholeStartTicks = start;
                wholeStartBytes = bytes;
            }
            else
            {
                // Assigned, not added: the distance from the baseline already covers all earlier
                // frames, including the work done between draws. The pass's own totals below are
                // sums instead.
                WholeTicks = start - wholeStartTicks;
                WholeBytes = bytes - wholeStartBytes;
            }
            inner.Draw(device, target);
            Ticks += Stopwatch.GetTimestamp() - start;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            DrawCalls += inner.LastDrawCalls;
            Frames++;
        }

        public void Dispose() => inner.Dispose();
    }
}

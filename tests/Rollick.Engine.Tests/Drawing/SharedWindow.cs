using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Tests.Drawing;

/// <summary>
/// The one window of the test process: a second window in the same process crashes it (SDL and the
/// GL context), so every window test runs as a job inside this window's drawing pass, on its thread,
/// against its runtime. A job is called once per drawn frame until it says it is done; the window
/// stays open until the process ends.
/// </summary>
internal static class SharedWindow
{
    private static readonly BlockingCollection<Job> queue = new();
    private static readonly Lazy<Runtime> runtime = new(Open);

    /// <summary>Runs <paramref name="step"/> each frame (frame number from 1) until it returns true; rethrows what it threw.</summary>
    public static void Run(Func<Runtime, GraphicsDevice, RenderTarget2D, int, bool> step)
    {
        _ = runtime.Value;
        var job = new Job(step);
        queue.Add(job);
        try { job.Done.Task.GetAwaiter().GetResult(); }
        catch (Exception e) { ExceptionDispatchInfo.Throw(e); }
    }

    /// <summary>Runs <paramref name="once"/> in one frame with the live device.</summary>
    public static void Run(Action<GraphicsDevice> once) => Run((_, device, _, _) =>
    {
        once(device);
        return true;
    });

    private static Runtime Open()
    {
        var shared = new Runtime(new RuntimeSettings { Seed = 1 });
        shared.DrawPass = new Switchboard(shared);
        var opened = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            using var host = new WindowHost(shared, new RunLimits(), new WindowHostOptions { PauseOnFocusLoss = static () => false });
            opened.SetResult();
            host.Run();
        }) { IsBackground = true, Name = "test window" };
        thread.Start();
        opened.Task.GetAwaiter().GetResult();
        return shared;
    }

    private sealed class Job(Func<Runtime, GraphicsDevice, RenderTarget2D, int, bool> step)
    {
        public Func<Runtime, GraphicsDevice, RenderTarget2D, int, bool> Step { get; } = step;
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public int Frame { get; set; }
    }

    private sealed class Switchboard(Runtime shared) : IDrawPass
    {
        private Job? current;

        public void LoadContent(GraphicsDevice device) { }

        public void Draw(GraphicsDevice device, RenderTarget2D target)
        {
            device.Clear(Microsoft.Xna.Framework.Color.Black);
            if (current is null && !queue.TryTake(out current)) return;
            try
            {
                if (!current.Step(shared, device, target, ++current.Frame)) return;
                current.Done.SetResult();
            }
            catch (Exception e)
            {
                current.Done.SetException(e);
            }
            current = null;
        }

        public void Dispose() { }
    }
}

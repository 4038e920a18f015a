using System.Diagnostics;
using System.Globalization;
using Rollick.Engine;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;

namespace Rollick.Bench;

/// <summary>
/// Resident memory and managed heap of window runs (run it under xvfb-run): a bare window with no
/// drawing pass, an empty scene through the drawing pass, the plain start (the loading screen for
/// about 6 s, then level 1 for a new player: 10 s, so the settled figure is the level's), the art tour, level 1 and the home map, with OpenAL's null sound device
/// unless the environment names another.
/// Each case runs in a fresh copy of this process (one window per process) with a sampler thread
/// reading /proc/self/status; prints peak and settled figures against the 200 MB budget, and how
/// much of the settled resident set is anonymous memory (heaps, textures in Mesa's software
/// renderer) rather than mapped library code.
/// </summary>
public static class MemoryMeasurement
{
    private const double BUDGET_MB = 200;
    private const double SECONDS = 6;
    private const double SETTLED_TAIL_SECONDS = 1.5;
    private const string CASE_SWITCH = "ROLLICK_BENCH_MEMORY_CASE";
    private const string RESULT_PREFIX = "memory-result ";

    private static readonly (string Name, string[] Args)[] cases =
    [
        ("bare window", []),
        ("empty scene", []),
        ("plain start", ["--seconds", "10"]),
        ("--scene art", ["--scene", "art", "--seconds", "6"]),
        ("--level 1", ["--level", "1", "--seconds", "6"]),
        ("home map", ["--scene", "Home", "--seconds", "6"]),
    ];

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(CASE_SWITCH) is { } which)
        {
            RunCase(int.Parse(which, CultureInfo.InvariantCulture));
            return;
        }
        Console.WriteLine($"{"case",-14} {"peak RSS",10} {"settled RSS",12} {"peak heap",10} {"settled heap",13} {"of which anon",14}   (MB; budget {BUDGET_MB:0} MB resident)");
        for (var i = 0; i < cases.Length; i++)
        {
            var line = RunChild(i);
            if (line is null)
            {
                Console.WriteLine($"{cases[i].Name,-14} failed (no figures; is a display there? use xvfb-run)");
                continue;
            }
            var f = line.Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            static string Verdict(double mb) => mb <= BUDGET_MB ? "within" : "OVER";
            Console.WriteLine($"{cases[i].Name,-14} {f[0],10:0} {f[1],12:0} {f[2],10:0} {f[3],13:0} {f[4],14:0}   peak {Verdict(f[0])}, settled {Verdict(f[1])} budget");
        }
    }

    private static string? RunChild(int index)
    {
        var self = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in Environment.GetCommandLineArgs().Skip(Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal) ? 0 : 1)) self.ArgumentList.Add(arg);
        self.Environment[CASE_SWITCH] = index.ToString(CultureInfo.InvariantCulture);
        // OpenAL's null device: the sounds are made and played as with a real one, heard by nobody.
        self.Environment.TryAdd("ALSOFT_DRIVERS", "null");
        using var child = Process.Start(self)!;
        _ = child.StandardError.ReadToEndAsync();
        string? result = null;
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(RESULT_PREFIX, StringComparison.Ordinal)) result = line[RESULT_PREFIX.Length..];
        child.WaitForExit();
        return result;
    }

    private static void RunCase(int index)
    {
        var (name, args) = cases[index];
        // As the game's Program.Main does first thing.
        Rollick.Engine.Platform.MemorySettler.PrepareNativeHeap();
        using var sampler = new Sampler();
        var dataDir = Directory.CreateTempSubdirectory("rollick-memory-").FullName;
        try
        {
            if (name == "bare window" || name == "empty scene") RunEmpty(withDrawPass: name == "empty scene");
            else Rollick.Launcher.Run([.. args, "--data-dir", dataDir, "--mute"]);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
        var (peakRss, settledRss, peakHeap, settledHeap, settledAnon) = sampler.Finish();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{RESULT_PREFIX}{peakRss:0.0} {settledRss:0.0} {peakHeap:0.0} {settledHeap:0.0} {settledAnon:0.0}"));
    }

    /// <summary>A window on a scene with a camera and nothing else; with or without the drawing pass (atlas, fonts, batch).</summary>
    private static void RunEmpty(bool withDrawPass)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        runtime.Scenes.Register(0, "Empty", scene => scene.CreateObject("Main Camera").AddComponent(new Camera()));
        runtime.Scenes.Load(0);
        if (withDrawPass) runtime.DrawPass = new SceneRenderer(runtime);
        using var host = new WindowHost(runtime, new RunLimits { MaxGameSeconds = SECONDS }, new WindowHostOptions { PauseOnFocusLoss = static () => false });
        host.Run();
    }

    /// <summary>Reads this process's resident set (and its high-water mark) and managed heap every 20 ms.</summary>
    private sealed class Sampler : IDisposable
    {
        private readonly List<(long Ticks, double Rss, double Heap, double Anon)> samples = new();
        private readonly Thread thread;
        private readonly ManualResetEventSlim stop = new();

        public Sampler()
        {
            thread = new Thread(Loop) { IsBackground = true, Name = "memory sampler" };
            thread.Start();
        }

        private void Loop()
        {
            // This thread only samples; waiting on the stop signal is its 20 ms pause.
            do
            {
                var sample = (Stopwatch.GetTimestamp(), StatusMegabytes("VmRSS:"), GC.GetTotalMemory(false) / 1048576.0, StatusMegabytes("RssAnon:"));
                lock (samples) samples.Add(sample);
            } while (!stop.Wait(20));
        }

        /// <summary>Peak RSS (the kernel's high-water mark), settled RSS and heap (medians over the run's last stretch), peak heap.</summary>
        public (double PeakRss, double SettledRss, double PeakHeap, double SettledHeap, double SettledAnon) Finish()
        {
            stop.Set();
            thread.Join();
            var end = samples[^1].Ticks;
            // The last samples are taken while the window closes; the stretch before that is the settled state.
            var tail = samples.Where(s => s.Ticks > end - (long)((SETTLED_TAIL_SECONDS + 0.5) * Stopwatch.Frequency) && s.Ticks < end - Stopwatch.Frequency / 2).ToList();
            if (tail.Count == 0) tail = samples;
            return (StatusMegabytes("VmHWM:"), Median(tail.Select(s => s.Rss)), samples.Max(s => s.Heap), Median(tail.Select(s => s.Heap)), Median(tail.Select(s => s.Anon)));
        }

        public void Dispose()
        {
            stop.Set();
            thread.Join();
            stop.Dispose();
        }

        private static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        }

        private static double StatusMegabytes(string field)
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            return 0;
        }
    }
}

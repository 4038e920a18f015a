using System.Runtime.InteropServices;
using Rollick.Engine;
using Rollick.Engine.Diagnostics;

namespace Rollick;

/// <summary>
/// SIGINT and SIGTERM end the run the orderly way: the frame finishes, the store commits and the
/// report is written, and the exit code is 128 + the signal's number. A second signal while that
/// is under way ends the process at once, as it would without us.
/// </summary>
public sealed class StopSignals : IDisposable
{
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Runtime runtime;
    private string? received;

    private StopSignals(Runtime runtime) => this.runtime = runtime;

    /// <summary>The signal that asked the run to stop, if one did.</summary>
    public string? Received => Volatile.Read(ref received);

    public static StopSignals Listen(Runtime runtime)
    {
        var signals = new StopSignals(runtime);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            signals.registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, c => signals.Stop(c, "SIGINT", SIGINT)));
            signals.registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => signals.Stop(c, "SIGTERM", SIGTERM)));
        }
        return signals;
    }

    // Runs on a thread of its own, while the main thread plays on.
    private void Stop(PosixSignalContext context, string name, int number)
    {
        if (Interlocked.CompareExchange(ref received, name, null) is not null) return;
        context.Cancel = true;
        Log.Info($"{name}: stopping after this frame");
        runtime.RequestQuit(128 + number);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}

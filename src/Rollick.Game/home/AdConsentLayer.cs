using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Home;

/// <summary>
/// The ad layer's consent flow, started once at the end of launch. No data leaves the machine
/// (the local event log has its own switch in the settings), so there is nothing to ask: the
/// flow records that it ran and shows nothing.
/// </summary>
public static class AdConsentLayer
{
    /// <summary>How many times the flow was started in this process.</summary>
    public static int StartCount { get; private set; }

    public static void StartConsentFlow()
    {
        StartCount++;
        Log.Info("ad consent flow: nothing leaves this machine, no question to ask");
    }
}

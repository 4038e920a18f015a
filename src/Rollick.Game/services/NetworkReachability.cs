using System.Net.NetworkInformation;

namespace Rollick.Game.Services;

/// <summary>
/// Whether the device has a network, as last seen. Asking the system walks its interfaces (tens of
/// KB and a read of the system's files), too much for a frame of play, so it is asked on another
/// thread when the services are bound and again whenever the system says availability changed;
/// reports read the last answer (true until the first one arrives).
/// </summary>
internal static class NetworkReachability
{
    private static volatile bool available = true;
    private static bool listening;

    public static bool Available => available;

    /// <summary>Asks again in the background (and from then on follows the system's change notices).</summary>
    public static void Refresh()
    {
        if (!listening)
        {
            listening = true;
            try { NetworkChange.NetworkAvailabilityChanged += static (_, e) => available = e.IsAvailable; }
            catch (PlatformNotSupportedException) { }
        }
        _ = Task.Run(static () =>
        {
            try { available = NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { }
        });
    }
}

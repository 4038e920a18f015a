using System.Diagnostics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Platform;

/// <summary>Opens a page in the system browser. Only https addresses are opened, and the address goes to
/// the opener as one argument, never through a shell, so no address can run a command.</summary>
public static class WebPage
{
    /// <summary>Where the last address went; tests and headless runs read it instead of a browser.</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>When false (headless runs, tests), addresses are recorded but no browser starts.</summary>
    public static bool LaunchBrowser { get; set; } = true;

    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warn($"refused to open '{address}': only https addresses are opened");
            return false;
        }
        LastOpened = uri.AbsoluteUri;
        if (!LaunchBrowser)
        {
            Log.Info($"would open {uri.AbsoluteUri}");
            return true;
        }
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = "rundll32";
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            }
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(start);
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"no browser could open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

using System.ComponentModel;
using System.Diagnostics;
using Trials.Platform.Diagnostics;

namespace Trials.Desktop.Hosting;

/// <summary>Opens web addresses in the system browser, handing the address to the opener as one argument and never to a shell.</summary>
static class AddressOpener
{
    public static void Open(Uri address, DevLog log)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log.Write($"Not opening '{address}': only http and https addresses are opened.");
            return;
        }
        var start = new ProcessStartInfo(SystemOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    static string SystemOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

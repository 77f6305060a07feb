using System.ComponentModel;
using System.Diagnostics;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Opens web addresses in the system browser, handing the address to the opener as one argument and never to a
/// shell; what cannot be opened is reported for the player to see.
/// </summary>
static class AddressOpener
{
    public static void Open(Uri address, Action<string> report)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            report($"Not opening '{address}': only http and https addresses are opened.");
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
            report($"The page {address.AbsoluteUri} could not be opened: no web browser could be started ({e.Message}).");
        }
    }

    static string SystemOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

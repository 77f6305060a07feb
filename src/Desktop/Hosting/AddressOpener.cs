using System.ComponentModel;
using System.Diagnostics;
using Trials.Platform.Services;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Opens web addresses in the system browser, handing the address to the opener as one argument and never to a
/// shell; what cannot be opened is said to the player plainly, and why in the log.
/// </summary>
static class AddressOpener
{
    public static void Open(Uri address, Engine engine)
    {
        if (!PageAddresses.IsWebAddress(address))
        {
            engine.Notify("That page cannot be opened: its address is not a web address.");
            engine.Log.Write($"Not opening '{address}': only http and https addresses are opened.");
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
            engine.Notify("That page could not be opened: no web browser could be started.");
            engine.Log.Write($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    static string SystemOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

using System.Runtime.InteropServices;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Whether a window can be had at all. The window library crashes the process when it finds no display, so the
/// game asks the display server itself first.
/// </summary>
static partial class DisplayCheck
{
    const string Xlib = "libX11.so.6";

    public static bool Available()
    {
        // The library's windows on Linux and the BSDs are X11 windows; elsewhere it fails cleanly.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib the library cannot open a window either.
            return false;
        }
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}

using System.Runtime.InteropServices;

namespace Trials.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver with glFlush. Software GL rasterises on worker threads
/// only what has been handed over, so flushing in between lets them fill one part of the frame while this
/// thread still prepares the next, instead of waiting for the whole frame at the swap. Harmless on hardware.
/// </summary>
static unsafe class RasterStart
{
    static readonly string[] Libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
    static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Flushes what has been drawn; the caller has drawn raylib's pending batch first when it matters.</summary>
    public static void Now()
    {
        if (Flush != null) Flush();
    }

    static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export))
                return (delegate* unmanaged<void>)export;
        return null;
    }
}

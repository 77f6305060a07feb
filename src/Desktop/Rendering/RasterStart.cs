namespace Trials.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver with glFlush. Software GL rasterises on worker threads
/// only what has been handed over, so flushing in between lets them fill one part of the frame while this
/// thread still prepares the next, instead of waiting for the whole frame at the swap. Harmless on hardware.
/// </summary>
static class RasterStart
{
    /// <summary>Flushes what has been drawn; the caller has drawn raylib's pending batch first when it matters.</summary>
    public static void Now() => Gl.Flush();
}

using Trials.Desktop.Rendering;

namespace Trials.Desktop.Hosting;

/// <summary>
/// What is on screen saved as a PNG, read from the GL a band of rows at a time: a whole copy of the window, as
/// raylib's own export makes (twice over, then compressed in memory), would be the process's largest allocation.
/// </summary>
static unsafe class ScreenShot
{
    const int BandRows = 64;

    /// <summary>Saves the frame drawn so far; the caller ends the frame afterwards. False, with the reason printed, when it cannot be written.</summary>
    public static bool Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder != null) Directory.CreateDirectory(folder);
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            using var png = new PngWriter(stream, width, height);
            int stride = width * 4;
            var band = new byte[stride * BandRows];
            fixed (byte* pixels = band)
                for (int top = 0; top < height; top += BandRows)
                {
                    int rows = Math.Min(BandRows, height - top);
                    // The GL counts rows from the bottom; the picture from the top.
                    int bottom = height - top - rows;
                    Gl.ReadPixels(0, bottom, width, rows, Gl.Rgba, Gl.UnsignedByte, pixels);
                    for (int i = 0; i < rows; i++)
                    {
                        var row = band.AsSpan((rows - 1 - i) * stride, stride);
                        // The window's alpha is what blending left there, not a transparency, as raylib's export also has it.
                        for (int a = 3; a < stride; a += 4) row[a] = 255;
                        png.WriteRow(row);
                    }
                }
            png.Finish();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PlaygroundTrials: the screenshot could not be written to '{file}': {e.Message}");
            return false;
        }
    }
}

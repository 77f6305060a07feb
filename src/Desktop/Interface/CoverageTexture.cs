using System.Runtime.InteropServices;

namespace Trials.Desktop.Interface;

/// <summary>
/// Makes a one-channel texture sample as white with that channel for alpha, as a font atlas needs; raylib shows
/// such a texture as opaque grey and has no call to change it, so the GL is asked directly.
/// </summary>
static partial class CoverageTexture
{
    const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;
    static readonly int[] WhiteWithRedAsAlpha = { One, One, One, Red };

    /// <summary>The drawing thread only, with the GL current.</summary>
    public static void ShowAsWhite(uint texture)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteriv(Texture2D, SwizzleRgba, WhiteWithRedAsAlpha);
        glBindTexture(Texture2D, 0);
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteriv(int target, int name, int[] values);
}

using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>
/// Makes a one-channel texture sample as white with that channel for alpha, as a font atlas needs; raylib shows
/// such a texture as opaque grey and has no call to change it, so the GL is asked directly.
/// </summary>
static unsafe class CoverageTexture
{
    /// <summary>The drawing thread only.</summary>
    public static void ShowAsWhite(uint texture)
    {
        int* whiteWithRedAsAlpha = stackalloc[] { Gl.One, Gl.One, Gl.One, Gl.Red };
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexParameteriv(Gl.Texture2D, Gl.TextureSwizzleRgba, whiteWithRedAsAlpha);
        Gl.BindTexture(Gl.Texture2D, 0);
    }
}

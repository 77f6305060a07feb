namespace Trials.Desktop.Rendering;

/// <summary>
/// The sky gradient behind everything, written without blending and with the plain shader:
/// it covers every pixel of the view, so each saved step counts.
/// </summary>
static class SkyPainter
{
    public static void Draw(PlainShader plain, SceneLook look, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        FrameTally.Add(2);
        plain.Begin();
        Raylib.DrawRectangleGradientV(0, 0, width, height, RayConvert.ToRay(look.SkyTop), RayConvert.ToRay(look.SkyHorizon));
        plain.End();
        Rlgl.EnableColorBlend();
    }
}

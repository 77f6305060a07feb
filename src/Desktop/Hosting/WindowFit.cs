namespace Trials.Desktop.Hosting;

/// <summary>The portrait window's size on a monitor, and how the interface canvas fits the window.</summary>
static class WindowFit
{
    public const int RequestedWidth = 1020;
    public const int RequestedHeight = 1980;
    // Room for the title bar, borders and panels the desktop adds around the window.
    const int MarginX = 40;
    const int MarginY = 100;

    /// <summary>The requested size, scaled down keeping its shape when the monitor is smaller.</summary>
    public static (int Width, int Height) ForMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (RequestedWidth, RequestedHeight);
        float k = MathF.Min(1f, MathF.Min((monitorWidth - MarginX) / (float)RequestedWidth, (monitorHeight - MarginY) / (float)RequestedHeight));
        k = MathF.Max(k, 0.1f);
        return ((int)MathF.Round(RequestedWidth * k), (int)MathF.Round(RequestedHeight * k));
    }

    /// <summary>Pixels per canvas unit: the reference canvas fits the window along its tighter side.</summary>
    public static float CanvasScale(int width, int height) =>
        MathF.Min(Math.Max(width, 1) / InterfaceSystem.ReferenceWidth, Math.Max(height, 1) / InterfaceSystem.ReferenceHeight);

    /// <summary>The canvas in reference units: one side exactly the reference, the other as long as the window allows.</summary>
    public static Vector2 CanvasSize(int width, int height)
    {
        float scale = CanvasScale(width, height);
        return new Vector2(Math.Max(width, 1) / scale, Math.Max(height, 1) / scale);
    }
}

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

    /// <summary>
    /// Pixels per canvas unit: the window's smaller side holds the reference width, so the interface is sized alike
    /// in a tall window and a wide one (fitting a wide window by its height shrank everything to a third). A window
    /// near square is sized so that its longer side still holds the reference height: the canvas is then always at
    /// least 1080 x 1920 standing or 1920 x 1080 lying, and the interface has one layout for each.
    /// </summary>
    public static float CanvasScale(int width, int height)
    {
        float shorter = Math.Max(Math.Min(width, height), 1), longer = Math.Max(Math.Max(width, height), 1);
        return MathF.Min(shorter / InterfaceSystem.ReferenceWidth, longer / InterfaceSystem.ReferenceHeight);
    }

    /// <summary>The canvas in reference units, the window's shape: at least the reference width across its smaller side and the reference height along its longer.</summary>
    public static Vector2 CanvasSize(int width, int height)
    {
        float scale = CanvasScale(width, height);
        return new Vector2(Math.Max(width, 1) / scale, Math.Max(height, 1) / scale);
    }
}

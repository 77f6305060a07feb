namespace Trials.Desktop.Hosting;

/// <summary>The game's icon on its window, from the picture shipped beside the executable.</summary>
static class WindowIcon
{
    public const string FileName = "icon.png";

    /// <summary>After the window opens. macOS shows the bundle's icon instead; a build without the file keeps the system's.</summary>
    public static void Show()
    {
        string file = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(file)) return;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image)) return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}

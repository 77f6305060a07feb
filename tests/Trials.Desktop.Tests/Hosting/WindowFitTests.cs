using Trials.Desktop.Hosting;

namespace Trials.Desktop.Tests.Hosting;

public class WindowFitTests
{
    [Fact]
    public void ForMonitor_LargeMonitor_KeepsTheRequestedSize()
    {
        Assert.Equal((1020, 1980), WindowFit.ForMonitor(2560, 2880));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(800, 2400)]
    public void ForMonitor_SmallMonitor_ShrinksKeepingShapeAndFits(int monitorWidth, int monitorHeight)
    {
        var (w, h) = WindowFit.ForMonitor(monitorWidth, monitorHeight);
        Assert.True(w <= monitorWidth && h <= monitorHeight, $"{w}x{h} does not fit {monitorWidth}x{monitorHeight}");
        // Whole pixels cannot keep the ratio exactly, hence the tolerance.
        Assert.Equal(1020f / 1980f, w / (float)h, 0.003f);
    }

    // The smaller side holds the reference width, so a wide window draws the interface as large as a tall one; a
    // window near square is held to the reference height along its longer side, so that a standing layout or a
    // lying one always fits.
    [Theory]
    [InlineData(1020, 1980, 1080, 2096.5)]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1260, 600, 2268, 1080)]
    [InlineData(800, 600, 1920, 1440)]
    [InlineData(1000, 1000, 1920, 1920)]
    public void CanvasSize_AnyWindow_SizedByItsSmallerSideAndMatchesTheWindowShape(int w, int h, float canvasW, float canvasH)
    {
        var size = WindowFit.CanvasSize(w, h);
        Assert.Equal(canvasW, size.X, 0.6f);
        Assert.Equal(canvasH, size.Y, 0.6f);
        Assert.Equal(w, size.X * WindowFit.CanvasScale(w, h), 1);
    }
}

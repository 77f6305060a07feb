/*
 * Checks the window size picked for a monitor and the canvas laid out for a window. ForMonitor
 * keeps 1020 x 1980 where it fits and otherwise shrinks it in proportion, while CanvasSize holds
 * all of 1080 x 1920 in the window's own shape.
 */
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

    [Theory]
    [InlineData(1020, 1980)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void CanvasSize_AnyWindow_HoldsTheWholeReferenceCanvasAndMatchesTheWindowShape(int w, int h)
    {
        var size = WindowFit.CanvasSize(w, h);
        Assert.True(size.X >= 1079.9f && size.Y >= 1919.9f, $"canvas {size} cuts off part of 1080 x 1920");
        // For 1920 x 1080 the height stays 1920 and the width grows to about 3413; for 1020 x 1980
        // the width stays 1080 and the height grows to about 2096.
        Assert.True(MathF.Abs(size.X - 1080f) < 0.1f || MathF.Abs(size.Y - 1920f) < 0.1f, "one side should be the reference");
        Assert.Equal(w / (float)h, size.X / size.Y, 3);
        Assert.Equal(w, size.X * WindowFit.CanvasScale(w, h), 1);
    }
}

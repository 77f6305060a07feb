using System.Diagnostics;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Holds the loop to a frame rate by deadlines rather than by each frame's length, so that a late wake-up
/// is made up by the next frame instead of slowing the whole run; a loop that falls far behind starts afresh.
/// </summary>
sealed class FramePacer
{
    // Sleeping is coarse; the last stretch before a deadline is waited out by yielding.
    const double SpinSeconds = 0.002;
    // The first second is the start's: loading, not pacing.
    const int SettlingFrames = 60;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double next;
    int waits;

    /// <summary>Frames after the first second that reached their wait past the deadline: each one a frame shown late.</summary>
    public int Late { get; private set; }

    public void Wait(int framesPerSecond)
    {
        double period = 1.0 / Math.Max(framesPerSecond, 1);
        double now = clock.Elapsed.TotalSeconds;
        next += period;
        if (waits < SettlingFrames) waits++;
        else if (now > next) Late++;
        if (now > next + period)
        {
            next = now;
            return;
        }
        double sleep = next - now - SpinSeconds;
        if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep));
        while (clock.Elapsed.TotalSeconds < next) Thread.Yield();
    }
}

using Trials.Game.Scenes;

namespace Trials.Tests;

/// <summary>Playing a scene through an autopilot frame by frame, as a test watches it.</summary>
public static class PilotRuns
{
    /// <summary>
    /// Plays <paramref name="pilot"/> until its round is over, or until <paramref name="until"/> holds when given;
    /// false if that did not come within <paramref name="maxSeconds"/>.
    /// </summary>
    public static bool PlayOut(this TestHost host, Autopilot pilot, double maxSeconds, Func<bool>? until = null)
    {
        until ??= () => pilot.RoundOver(host.Engine);
        int frames = (int)(maxSeconds / TestHost.FrameSeconds);
        for (int i = 0; i < frames && !until(); i++)
        {
            pilot.Play(host.Engine);
            host.Frames(1);
        }
        return until();
    }
}

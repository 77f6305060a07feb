using Trials.Platform.Haptics;

namespace Trials.Desktop.Hosting;

/// <summary>Haptic pulses on the first gamepad's rumble motors, while one is connected.</summary>
static class GamepadRumble
{
    const int Pad = 0;
    static readonly Action<Rumble> play = Play;

    /// <summary>Points the game's pulses at the gamepad when one is connected, at nothing when none is.</summary>
    public static void Attach(HapticFeedback haptics) => haptics.Device = Raylib.IsGamepadAvailable(Pad) ? play : null;

    static void Play(Rumble r)
    {
        // Builds of raylib without rumble support warn on every call; a pulse every few frames would flood the log.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetGamepadVibration(Pad, r.Heavy, r.Light, r.Seconds);
        Raylib.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
    }
}

using System.Runtime.InteropServices;

namespace Trials.Desktop.Hosting;

/// <summary>
/// A system shutting down (SIGTERM) or a terminal closing (SIGHUP) asks the game to leave as closing its window
/// does, so the run under way is kept and the save flushed, instead of the process just ending.
/// </summary>
sealed class ShutdownSignals : IDisposable
{
    readonly List<PosixSignalRegistration> taken = new();

    public ShutdownSignals(Action leave)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                taken.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    leave();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without that signal never sends it.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in taken) registration.Dispose();
    }
}

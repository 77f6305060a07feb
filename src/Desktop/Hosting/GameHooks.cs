using System.Reflection;

namespace Trials.Desktop.Hosting;

/// <summary>
/// What the window asks of the game beyond the engine: whether a round's end screen is up, where its pause card may
/// lead out of the scene (and under what name), and where its code lives.
/// </summary>
sealed record GameHooks(Func<Engine, bool> RoundOver, Assembly GameCode)
{
    public Func<Engine, bool> PauseExitOffered { get; init; } = static _ => false;
    public Action<Engine> PauseExit { get; init; } = static _ => { };
    public string PauseExitLabel { get; init; } = "";
}

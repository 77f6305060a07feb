using System.Reflection;

namespace Trials.Desktop.Hosting;

/// <summary>
/// What the window asks of the game beyond the engine: whether a round's end screen is up, where its pause card may
/// lead out of the scene (and under what name), and where its code lives.
/// </summary>
sealed record GameHooks(Func<Engine, bool> RoundOver, Assembly GameCode)
{
    /// <summary>Whether the scene's round has begun (its start card, menu or ad gone): a replay opens there.</summary>
    public Func<Engine, bool> RoundUnderway { get; init; } = static _ => true;
    public Func<Engine, bool> PauseExitOffered { get; init; } = static _ => false;
    public Action<Engine> PauseExit { get; init; } = static _ => { };
    public string PauseExitLabel { get; init; } = "";
}

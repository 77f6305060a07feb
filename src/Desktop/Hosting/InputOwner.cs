namespace Trials.Desktop.Hosting;

/// <summary>Who has the window's keys, pad and mouse this frame; the first that applies, in this order, has them.</summary>
enum InputOwner
{
    /// <summary>A clip is being written: nothing reaches anyone, and what is held waits to be let go.</summary>
    Clip,
    /// <summary>A replay on show: its own controls, and the live game beneath hears nothing.</summary>
    Replay,
    /// <summary>The records card over the live game, held still beneath.</summary>
    Records,
    /// <summary>The settings screen over the live game (or over the pause card), held still beneath.</summary>
    Settings,
    /// <summary>The host's pause card: its settings and way out, then the game's own keys, which the pause holds.</summary>
    PauseCard,
    /// <summary>The live game, with the offer to watch or clip a finished round, and a full-screen ad's own rule.</summary>
    Game,
}

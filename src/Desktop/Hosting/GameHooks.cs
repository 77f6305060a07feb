using System.Reflection;

namespace Trials.Desktop.Hosting;

/// <summary>What the window asks of the game beyond the engine: whether a round's end screen is up, and where its code lives.</summary>
sealed record GameHooks(Func<Engine, bool> RoundOver, Assembly GameCode);

namespace Trials.Game.Levels.GlassBridge;

/// <summary>Which world a glass bridge scene belongs to, and so what its cards' buttons do.</summary>
public enum BridgeWorld
{
    /// <summary>The fifth numbered level: next level and retry through the level flow.</summary>
    Numbered,
    /// <summary>The main world's "level7": its win booked and paid, its retry through the menu.</summary>
    Main,
}

namespace Trials.Game.Levels.GlassBridge;

/// <summary>Whether a panel of the bridge holds or breaks.</summary>
public enum glass_type
{
    true_glass = 0,
    wrong_glass = 1,
}

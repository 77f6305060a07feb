namespace Trials.Platform.Haptics;

/// <summary>What a haptic pulse tells the player.</summary>
public enum HapticKind
{
    /// <summary>A light tick: things are going well.</summary>
    Success,
    /// <summary>A heavy buzz: something is about to go wrong.</summary>
    Failure,
}

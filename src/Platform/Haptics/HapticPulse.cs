namespace Trials.Platform.Haptics;

/// <summary>One pulse asked for: its kind, what the device made of it, and the scaled time it was asked at.</summary>
public readonly record struct HapticPulse(HapticKind Kind, HapticOutput Output, double Time);

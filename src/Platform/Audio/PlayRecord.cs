namespace Trials.Platform.Audio;

/// <summary>One start of a sound: which clip, from which object, at which scaled time.</summary>
public readonly record struct PlayRecord(string Clip, string Source, double Time);

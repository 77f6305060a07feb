namespace Trials.Platform.Audio;

/// <summary>The wave shape of a synthesised tone.</summary>
public enum Wave { Sine, Square, Triangle, Saw }

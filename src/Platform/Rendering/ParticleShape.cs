namespace Trials.Platform.Rendering;

/// <summary>How hosts draw each particle.</summary>
public enum ParticleShape { Cube, Flake, Streak }

using System.Numerics;

namespace Trials.Platform.Physics;

/// <summary>A half-line in game coordinates; <see cref="Direction"/> has unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

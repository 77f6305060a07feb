using System.Numerics;

namespace Trials.Platform.Rendering;

/// <summary>One part of a ghost, a see-through copy of a character, in one frame: its mesh and where it stands in the world.</summary>
public readonly record struct GhostPart(Mesh Mesh, Matrix4x4 World);

namespace Trials.Desktop.Rendering;

/// <summary>A surface that passed culling: the copy of its mesh to draw, where, and how it looks.</summary>
readonly record struct MeshDraw(RayMesh Mesh, bool Cull, Matrix4x4 RayMatrix, Material Material);

namespace Trials.Desktop.Rendering;

/// <summary>A surface that passed culling: the copy of its mesh to draw, where, how it looks, and how far from the eye (squared).</summary>
readonly record struct MeshDraw(RayMesh Mesh, bool Cull, Matrix4x4 RayMatrix, Material Material, float Distance);

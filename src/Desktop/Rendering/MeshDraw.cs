namespace Trials.Desktop.Rendering;

/// <summary>
/// A surface that passed culling: the copy of its mesh to draw, where, how it looks, how far from the eye (squared)
/// and whether fog can reach it.
/// </summary>
readonly record struct MeshDraw(RayMesh Mesh, bool Cull, Matrix4x4 RayMatrix, Material Material, float Distance, bool Fogged);

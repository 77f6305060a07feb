namespace Trials.Desktop.Rendering;

/// <summary>A see-through renderer waiting to be drawn, with its distance from the eye for back-to-front order.</summary>
readonly record struct TransparentDraw(MeshRenderer Renderer, float Distance);

using Trials.Platform.Objects;

namespace Trials.Platform.Rendering;

/// <summary>A perspective camera; the scene's first enabled one is the main camera.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 500f;
    /// <summary>0 to 1: a black veil over the picture, for fades at camera cuts.</summary>
    public float Fade;
}

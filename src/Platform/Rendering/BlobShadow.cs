using Trials.Platform.Objects;

namespace Trials.Platform.Rendering;

/// <summary>A soft dark disc on the ground under its object.</summary>
public sealed class BlobShadow : Component
{
    public float Radius = 0.5f;
    public float Opacity = 0.35f;
    /// <summary>Height of the ground the disc lies on.</summary>
    public float GroundY;
}

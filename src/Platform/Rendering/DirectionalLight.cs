using Trials.Platform.Objects;

namespace Trials.Platform.Rendering;

/// <summary>Sunlight along its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = new(1f, 0.96f, 0.88f);
    public float Intensity = 1f;
}

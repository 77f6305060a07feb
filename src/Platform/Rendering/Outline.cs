using Trials.Platform.Objects;

namespace Trials.Platform.Rendering;

/// <summary>A coloured rim round every mesh of its object and its children, drawn while the component is enabled.</summary>
public sealed class Outline : Component
{
    public Color Color = Color.FromHex(0xff2a2a);
    /// <summary>How far the rim stands out from the surface, in metres.</summary>
    public float Width = 0.035f;
}

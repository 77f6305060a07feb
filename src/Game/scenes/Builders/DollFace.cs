namespace Trials.Game.Scenes.Builders;

/// <summary>The doll's animated parts: the eye material (dark at rest) and the head joint that turns about y.</summary>
public sealed class DollFace
{
    public Material Eyes = null!;
    public GameObject Head = null!;
}

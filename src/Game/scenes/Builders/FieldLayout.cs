namespace Trials.Game.Scenes.Builders;

/// <summary>Where the field's lines and ends lie along z, and how wide it is, in metres; <see cref="Opening"/> is left out of the grass around it.</summary>
public sealed record FieldLayout(float Width = 40f, float StartZ = 5f, float FinishZ = 90f, float DollZ = 96f, float Length = 110f,
    GroundOpening? Opening = null)
{
    /// <summary>The back wall stands this far behind the start line, leaving room for the camera.</summary>
    public float BackZ => StartZ - 20f;
}

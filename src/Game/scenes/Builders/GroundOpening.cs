namespace Trials.Game.Scenes.Builders;

/// <summary>A rectangle of the ground, in world x and z, left open for a pit beside the field.</summary>
public sealed record GroundOpening(float MinX, float MaxX, float MinZ, float MaxZ);

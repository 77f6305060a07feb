namespace Trials.Game.Levels.Marbles;

/// <summary>The marble's make, and the lane it is seen against: size, mass and drags decide how far a shot carries.</summary>
public sealed record MarbleMake(float Radius, float Mass, float Drag, float SpinDrag, float SleepSpeed, float LaneTop, float LaneHalfWidth);

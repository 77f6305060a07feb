namespace Trials.Game.Levels.Marbles;

/// <summary>Where a shot goes from the needle's place on the power bar.</summary>
public enum ShotZone { Left, Straight, Right }

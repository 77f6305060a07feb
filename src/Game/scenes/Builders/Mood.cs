namespace Trials.Game.Scenes.Builders;

/// <summary>The expressions a character's face can show.</summary>
public enum Mood { Neutral, Fear, Joy }

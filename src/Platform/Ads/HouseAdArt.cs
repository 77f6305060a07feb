namespace Trials.Platform.Ads;

/// <summary>The picture a house ad paints: the game mode it advertises.</summary>
public enum HouseAdArt { Field, Glass, Missions, Challenges }

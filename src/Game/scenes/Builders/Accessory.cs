namespace Trials.Game.Scenes.Builders;

/// <summary>The one extra piece a character wears, in its trim colour.</summary>
public enum Accessory { None, Cap, Backpack, Scarf, Headphones, Bow, Visor }

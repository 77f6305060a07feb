namespace Trials.Game.Frontend;

/// <summary>What the menu's side buttons open: the daily rewards, the free-coin offers and the studio's other games.</summary>
public sealed record MenuExtras(Action Daily, Action FreeCoins, Action MoreGames);

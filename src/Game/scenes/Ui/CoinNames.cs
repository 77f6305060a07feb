namespace Trials.Game.Scenes.Ui;

/// <summary>
/// The two balances' names as the player reads them: the main game's coins (gold coin) and the challenges' own
/// coins (teal star), which two different worlds keep and spend.
/// </summary>
public static class CoinNames
{
    public const string Main = "COINS", Challenge = "CHALLENGE COINS";
}

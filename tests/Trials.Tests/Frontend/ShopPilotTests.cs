using Trials.Game.Frontend.CharacterShop;
using Trials.Game.Scenes;
using Trials.Platform.Randomness;

namespace Trials.Tests.Frontend;

public sealed class ShopPilotTests
{
    // Dice seeds that send the pilot to each playable character: the first, one for sale with enough coins, one
    // owned, and one too dear (it pages back to the owned one).
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(13, 2)]
    [InlineData(2, 2)]
    public void ShopPilot_OpenedFromTheMenu_LeavesWithAnOwnedCharacterInPlay(int dice, int expected)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1);
        host.Prefs.SetInt("Coins", 10000);
        host.Prefs.SetInt("Karakter3", 1);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click("ShopButton");
        var pilot = new ShopPilot { Dice = new GameRandom(dice) };
        host.Engine.Pilot = pilot.Play;
        Assert.True(host.RunUntil(() => pilot.RoundOver(host.Engine), 30), "the pilot left the shop");
        host.Frames(2);

        Assert.True(host.Find("MenuUi").ActiveSelf, "back at the menu");
        Assert.Equal(expected, host.Prefs.GetInt("KarakterSelect"));
        Assert.Equal("Karakter" + (expected + 1), host.Scene.FindWithTag("Player")!.Name);
    }
}

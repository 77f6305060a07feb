/*
 * Checks when EscapeRoute leaves the Escape key to the game. One test builds a tiny scene around a
 * back button and spoils one condition per case; the other goes through the real menu into the
 * character shop, where the back control is hidden and Escape is still the game's. Both run frames
 * on a TestHost before asking.
 */
using Trials.Desktop.Hosting;
using Trials.Platform.Hosting;
using Trials.Platform.Input;
using Trials.Platform.Interface;

namespace Trials.Desktop.Tests.Hosting;

public class EscapeRouteTests
{
    public enum Case { Usable, NotInteractable, Inactive, ImageDisabled, OtherKey, NoButton }

    [Theory]
    [InlineData(Case.Usable, true)]
    [InlineData(Case.NotInteractable, false)]
    [InlineData(Case.Inactive, false)]
    [InlineData(Case.ImageDisabled, false)]
    [InlineData(Case.OtherKey, false)]
    [InlineData(Case.NoButton, false)]
    public void GameTakes_EscapeButton_OnlyWhenTheGameCouldClickIt(Case setup, bool expected)
    {
        var scenes = new SceneList().Add("Pause", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // Leaves a canvas with nothing on it that could take the key.
            if (setup == Case.NoButton) return;
            var go = scene.Create("Back", canvas);
            var image = go.AddComponent<UIImage>();
            var button = go.AddComponent<UIButton>();
            // Each case departs from the usable button in one respect, so a wrong answer points to
            // the condition that was missed.
            button.Shortcut = setup == Case.OtherKey ? Key.Enter : Key.Escape;
            button.Interactable = setup != Case.NotInteractable;
            image.Enabled = setup != Case.ImageDisabled;
            if (setup == Case.Inactive) go.SetActive(false);
        });
        var host = new TestHost(scenes).Load("Pause");
        host.Frames(1);
        Assert.Equal(expected, EscapeRoute.GameTakes(host.Engine));
    }

    // With the back control away (a character not owned on show), Esc points at the way out instead of pausing over the shop.
    [Fact]
    public void Shop_OnACharacterNotOwned_KeepsEscapeForTheGame_WhichPointsAtTheWayOut()
    {
        var host = new TestHost(Trials.Game.Scenes.GameScenes.Create()).Load(Trials.Game.Scenes.GameScenes.Sample);
        host.Frames(2);
        host.Click(Trials.Game.Frontend.MenuKit.OpenShop);
        host.Click(Trials.Game.Frontend.CharacterShop.ShopKit.Next);
        host.Frames(1);
        Assert.False(host.Find(Trials.Game.Frontend.CharacterShop.ShopKit.Leave).ActiveSelf, "no back control on a character not owned");
        Assert.True(EscapeRoute.GameTakes(host.Engine), "Esc is the game's, not the pause's");
        var hint = host.Find("LeaveHintText").GetComponent<UIText>()!;
        // Read before the key goes down, as the later comparison needs the hint's resting colour.
        var calm = hint.Color;
        host.HoldKey(Key.Escape);
        host.Frames(1);
        Assert.NotEqual(calm, hint.Color);
        Assert.True(host.Find(Trials.Game.Frontend.CharacterShop.ShopKit.Screen).ActiveInHierarchy, "still in the shop");
    }
}

/*
 * Builds a scene with at most one button, runs a frame and asks EscapeRoute.GameTakes whether the
 * game takes Escape. The answer must be true only when the button is active and interactable, its
 * image is enabled and its shortcut is Escape.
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
            if (setup == Case.NoButton) return;
            var go = scene.Create("Back", canvas);
            var image = go.AddComponent<UIImage>();
            var button = go.AddComponent<UIButton>();
            // Each case that has a button spoils one condition and leaves the rest as in Usable,
            // so a wrong answer points at that condition.
            button.Shortcut = setup == Case.OtherKey ? Key.Enter : Key.Escape;
            button.Interactable = setup != Case.NotInteractable;
            image.Enabled = setup != Case.ImageDisabled;
            if (setup == Case.Inactive) go.SetActive(false);
        });
        var host = new TestHost(scenes).Load("Pause");
        host.Frames(1);
        Assert.Equal(expected, EscapeRoute.GameTakes(host.Engine));
    }
}

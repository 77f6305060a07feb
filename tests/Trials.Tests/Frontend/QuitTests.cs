/*
 * Drives the quit prompt on the hub and on the main scene's menu, both built by the real scene
 * list. Esc opens the question, a second Esc closes it, and Enter accepts, which sets
 * QuitRequested on the engine and leaves the scene loaded. Between those steps the test checks
 * that the prompt covers the buttons beneath it.
 */
using Trials.Game.Frontend;
using Trials.Game.Scenes;

namespace Trials.Tests.Frontend;

public sealed class QuitTests
{
    // The hub the game opens on and the main scene's menu: both leave the game on Esc, once the player says yes.
    [Theory]
    [InlineData("Menu")]
    [InlineData(GameScenes.Sample)]
    public void Menu_Escape_AsksBeforeQuitting_CoversEverything_AndOnlyTheYesQuits(string scene)
    {
        var host = new TestHost(GameScenes.Create());
        host.Load(scene);
        host.Frames(2);
        // Collected before the prompt opens; otherwise its own buttons would be in the list and
        // would prove nothing about covering the others.
        var beneath = host.Scene.AllComponents.OfType<UIButton>().Where(b => b.Clickable).Select(b => b.ScreenRect.Center).ToList();

        host.Tap(Key.Escape);
        host.Run(0.3);
        Assert.True(host.Find(QuitKit.Prompt).ActiveSelf, "Esc on the menu asks whether to leave");
        host.Tap(Key.Escape);
        Assert.False(host.Find(QuitKit.Prompt).ActiveSelf, "Esc again stays in the game");

        host.Tap(Key.Escape);
        host.Run(0.3);
        var question = host.Find(QuitKit.Prompt).Transform;
        // A point where nothing is hit fails as well, because Within returns false for null.
        foreach (var at in beneath)
            Assert.True(Within(host.Engine.Interface.HitTest(at)?.Transform, question), $"a press at {at} reaches something under the question");
        host.Tap(Key.Enter);
        Assert.True(host.Engine.QuitRequested, "the yes asks the host to close the game");
        host.Frames(2);
        Assert.Equal(scene, host.Scene.Name);
    }

    /// <summary>
    /// Walks up the parents from t, and root itself counts as inside.
    /// </summary>
    static bool Within(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}

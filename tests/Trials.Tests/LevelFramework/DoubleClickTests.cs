using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;

namespace Trials.Tests.LevelFramework;

public sealed class DoubleClickTests
{
    // A tenth of a second between the two presses, as a quick player's double click or double Enter.
    const int Gap = 6;

    /// <summary>The round played to its end, its card up for a second, the run on its third level with no chance spent.</summary>
    internal static TestHost Ended(string scene, string end)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1,
            new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 1, ["level"] = 2, ["live"] = 0 }));
        host.Load(scene);
        var script = new PressScript([end]);
        host.Engine.Pilot = script.Apply;
        Assert.True(host.RunUntil(() => script.StepsOver, 200), $"{scene} was played to a {end}");
        host.Engine.Pilot = null;
        host.Run(1);
        return host;
    }

    // The second press lands on the next scene's start card: the left of the end card's button lies over the start
    // card's way back to the hub, its middle over START.
    [Theory]
    [InlineData("Level3", "win", LevelPanels.NextButton, "Level4", 0)]
    [InlineData("Level3", "lose", LevelPanels.RetryButton, "Level3", 1)]
    [InlineData("level3", "lose", LevelPanels.RetryButton, "level3", 0)]
    public void EndCardButton_PressedTwiceQuickly_LoadsOneSceneThatWaitsOnItsStartCard(string scene, string end, string button, string next, int live)
    {
        foreach (var press in new[] { "left", "middle", "Enter" })
        {
            var host = Ended(scene, end);
            var rect = host.Engine.Interface.FindButton(button)!.ScreenRect;
            var at = press == "left" ? new Vector2(rect.X + 40, rect.Center.Y) : rect.Center;
            for (int i = 0; i < 2; i++)
            {
                if (press == "Enter") host.HoldKey(Key.Enter);
                else host.PointerDown(at);
                host.Frames(2);
                if (press == "Enter") host.ReleaseKey(Key.Enter);
                else host.PointerUp();
                host.Frames(Gap);
            }
            host.Run(1);

            Assert.True(next == host.Scene.Name, $"{scene}, {press} twice: on to {next}, not {host.Scene.Name}");
            Assert.True(host.Find("StartPanel").ActiveSelf, $"{scene}, {press} twice: {next} waits on its start card");
            Assert.True(live == host.Prefs.GetInt("live"), $"{scene}, {press} twice: {live} chances spent");
        }
    }

    // The interstitial before a lose card closes on Enter; a double Enter to be rid of it must not also press RETRY
    // on the card beneath, unseen, and spend a chance.
    [Fact]
    public void Interstitial_ClosedByADoubleEnter_LeavesTheLoseCardUnpressed()
    {
        var host = new TestHost(GameScenes.Create(), seed: 1,
            new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 1, ["level"] = 3, ["live"] = 0 }));
        host.Load("Level4");
        host.Frames(2);
        host.Click(LevelPanels.StartButton);
        host.Get<Trials.Game.LevelFramework.UiManager>().t = 0.5f;
        Assert.True(host.RunUntil(() => host.Engine.Ads.OnScreen is { CanClose: true }, 60), "the interstitial over the lose card can be closed");
        for (int i = 0; i < 2; i++)
        {
            host.HoldKey(Key.Enter);
            host.Frames(2);
            host.ReleaseKey(Key.Enter);
            host.Frames(Gap);
        }
        host.Run(1);

        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.True(host.HasButton(LevelPanels.RetryButton), "the lose card is up, for the player to read");
        Assert.True(host.Prefs.GetInt("live") == 0, "no chance spent by the second Enter");
    }
}

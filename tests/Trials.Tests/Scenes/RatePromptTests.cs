using Trials.Game.DollRun;
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

public sealed class RatePromptTests
{
    // A lost run at the cycle's second position, retried by Enter: the reload brings the rate-us prompt, and the
    // player's next Enter, meant for PLAY on the menu they expected, must not rate the game unseen.
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.6, false)]
    [InlineData(0.9, false)]
    [InlineData(1.3, true)]
    public void Prompt_AfterARetryByEnter_TakesNoEnterOfTheSameMoment(double gap, bool rated)
    {
        var host = SampleSceneTests.Start(p => p.SetInt("LevelsNew", 2), ads: false);
        host.Run(1.1);
        host.Find("RateUsPrompt").SetActive(false);
        SampleSceneTests.Choose(host, "GameModeBase");
        host.HoldKey(Key.Space);
        Assert.True(host.RunUntil(() => host.Get<Baby>().dondumu, 30), "the doll began to watch");
        host.Frames(1);
        host.ReleaseKey(Key.Space);
        Assert.True(host.RunUntil(() => host.Find("Failed").ActiveSelf, 3), "the failed screen");
        host.Run(1);

        host.Tap(Key.Enter);
        host.Run(gap);
        Assert.True(host.Find("RateUsPrompt").ActiveSelf, "the retry brought the prompt");
        host.Tap(Key.Enter);
        host.Run(0.5);
        Assert.True(rated != host.Find("RateUsPrompt").ActiveSelf, rated ? "once it has been seen, Enter rates" : "the prompt waits to be read");
    }
}

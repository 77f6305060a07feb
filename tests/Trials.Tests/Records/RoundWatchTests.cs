/*
 * Plays scripted rounds to their end and checks what RoundWatch reports: one FinishedRound per
 * round, with its level, result, mission and time. Play polls the watch after each frame and
 * gathers what it returns. The coin test needs no scene and changes the saved balances directly
 * between calls.
 */
using Trials.Game.Records;
using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Tests.Records;

public sealed class RoundWatchTests
{
    static List<FinishedRound> Play(string scene, string[] steps, double seconds, Action<TestHost>? before = null)
    {
        var host = new TestHost(GameScenes.Create(), seed: 4);
        before?.Invoke(host);
        host.Load(scene);
        var script = new PressScript(steps);
        host.Engine.Pilot = script.Apply;
        var watch = new RoundWatch();
        var rounds = new List<FinishedRound>();
        // Counts 60 frames to the second, so 90 seconds are 5400 polls. The loop does not stop
        // when the script is over, so a round reported twice would fail Assert.Single.
        for (int i = 0; i < seconds * 60; i++)
        {
            host.Frames(1);
            if (watch.Poll(host.Engine) is { } r) rounds.Add(r);
        }
        return rounds;
    }

    [Fact]
    public void Poll_ARaceWonAfterWaitingOnTheStartCard_CountsOnlyFromTheFirstStep()
    {
        var rounds = Play(Trials.Game.Levels.DollRun.Level1DollRun.Name, ["wait:5", "btnstart", "win", "wait:3"], 90);
        var round = Assert.Single(rounds);
        Assert.True(round.Won, "the round was won");
        Assert.True(round.Seconds is > 5 and < 70, $"the time left out the start card and the card after: {round.Seconds}");
    }

    [Theory]
    [InlineData("PlayButton,GameModeBase,lose", "SampleScene", false)]
    [InlineData("PlayButton,GameModeCam,lose", RecordLevels.SampleGlass, false)]
    [InlineData("btnstart,win", "Level4", true)]
    public void Poll_ARoundToItsEnd_IsBookedOnceUnderItsLevel(string steps, string level, bool won)
    {
        // SampleGlass is a level to the records but is played inside SampleScene; the other names
        // serve as both level and scene.
        string scene = level == RecordLevels.SampleGlass ? "SampleScene" : level;
        var rounds = Play(scene, steps.Split(','), 100);
        var round = Assert.Single(rounds);
        Assert.Equal((level, won), (round.Level, round.Won));
    }

    [Fact]
    public void Poll_AMissionWon_NamesTheMissionPlayed()
    {
        var round = Assert.Single(Play(RecordLevels.Missions, ["btnstart", "win"], 120));
        Assert.True(round is { Won: true, Mission: 1 }, $"the first mission, won: {round}");
    }

    [Fact]
    public void TakeCoinsGained_CountsRisesInEitherWorldButNotSpending()
    {
        var host = new TestHost(GameScenes.Create());
        var watch = new RoundWatch();
        Assert.Equal(0, watch.TakeCoinsGained(host.Engine));
        SaveKeys.Add(host.Prefs, SaveKeys.Coins, 500);
        SaveKeys.Add(host.Prefs, SaveKeys.Coin, 20);
        Assert.Equal(520, watch.TakeCoinsGained(host.Engine));
        SaveKeys.Add(host.Prefs, SaveKeys.Coins, -300);
        // Spending must give 0, not -300.
        Assert.Equal(0, watch.TakeCoinsGained(host.Engine));
        SaveKeys.Add(host.Prefs, SaveKeys.Coins, 100);
        // The watch has to follow the balance down: from 500 to 200, then up to 300 is a gain of
        // 100. Measured against the earlier 500 it would be none.
        Assert.Equal(100, watch.TakeCoinsGained(host.Engine));
    }
}

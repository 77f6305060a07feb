/*
 * Checks the press script in its two uses: as a list of steps or an autoplay that drives a running
 * game, and as a check of a list before anything runs. The driving tests hand the script's Apply
 * to the engine as its pilot, let the game run and then read the rounds the script counted. The
 * checking tests only ask Problem, which answers null for a list that can run and otherwise a
 * message.
 */
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

public sealed class PressScriptTests
{
    /// <summary>Runs the steps through the press script on a fresh game until they are over.</summary>
    static (TestHost Host, PressScript Script) Play(string scene, string steps, int seed = 1, double maxSeconds = 400)
    {
        var host = new TestHost(GameScenes.Create(), seed);
        host.Load(scene);
        var script = new PressScript(steps.Split(','));
        host.Engine.Pilot = script.Apply;
        // Steps that never finish fail here, with their own text, instead of later as a wrong
        // count of rounds.
        Assert.True(host.RunUntil(() => script.StepsOver, maxSeconds), $"the steps '{steps}' ran to their end");
        return (host, script);
    }

    // Every panel breaks or holds on its own draw, so only some seeds leave a way across the bridge; seed 2 does.
    [Theory]
    [InlineData("SampleScene", "cross", 1, 1, 0)]
    [InlineData("SampleScene", "glass", 2, 1, 0)]
    [InlineData("SampleScene", "PlayButton,GameModeBase,lose", 1, 0, 1)]
    [InlineData("SampleScene", "PlayButton,GameModeCam,lose", 3, 0, 1)]
    [InlineData("Level1", "win", 1, 1, 0)]
    [InlineData("Level1", "lose", 1, 0, 1)]
    [InlineData("Launcher", "win", 1, 1, 0)]
    public void PressScript_RoundSteps_EndTheRoundAsAsked(string scene, string steps, int seed, int won, int lost)
    {
        var (host, script) = Play(scene, steps, seed);
        // Both counts are exact, so a list that plays a second round fails even when the first
        // ended as asked.
        Assert.True(won == script.RoundsWon && lost == script.RoundsLost,
            $"{scene} '{steps}': {script.RoundsWon} won and {script.RoundsLost} lost, log: {string.Join(" | ", host.Engine.Log.Lines)}");
    }

    [Fact]
    public void PressScript_Autoplay_PlaysBothWorldsOnThroughTheirPanels_WinningMostRoundsAndLosingSome()
    {
        foreach (var scene in new[] { GameScenes.Sample, "Level1" })
        {
            var host = new TestHost(GameScenes.Create(), seed: 5);
            host.Load(scene);
            var script = new PressScript([], autoplay: true, seed: 5);
            host.Engine.Pilot = script.Apply;
            // With no steps given, autoplay has the whole 480 seconds. Only the balance is
            // checked: wins must lead, and at least one round must be lost.
            host.Run(8 * 60);
            Assert.True(script.RoundsWon > script.RoundsLost && script.RoundsLost > 0,
                $"{scene}: {script.RoundsWon} rounds won and {script.RoundsLost} lost in eight minutes");
        }
    }

    /// <summary>
    /// A wait needs a finite number of zero or more. Keys go by name in either case (space passes),
    /// never by number, while button names must match in case: PlayButton passes and playbutton
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("wait:1.5", true)]
    [InlineData("wait:0", true)]
    [InlineData("wait:NaN", false)]
    [InlineData("wait:Infinity", false)]
    [InlineData("wait:-1", false)]
    [InlineData("wait:", false)]
    [InlineData("hold:W", true)]
    [InlineData("release:space", true)]
    [InlineData("hold:Nope", false)]
    [InlineData("hold:999", false)]
    [InlineData("hold:-1", false)]
    [InlineData("release:40", false)]
    [InlineData("hold:3", false)]
    [InlineData("PlayButton", true)]
    [InlineData("cross", true)]
    [InlineData("PlayButton,GameModeBase,wait:4,hold:W", true)]
    [InlineData("btnstart,GameModeCam,win", true)]
    [InlineData("btnstart,NoSuchButton", false)]
    [InlineData("playbutton", false)]
    [InlineData("tap:W", false)]
    [InlineData("", false)]
    public void PressScript_Problem_AcceptsOnlyStepsThatCanRunToTheirEnd(string steps, bool fine)
    {
        // Dropping empty entries turns the last row into a list with no steps, which must be
        // refused too.
        var list = steps.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.True((PressScript.Problem(list, GameScenes.Create()) == null) == fine, $"'{steps}' is {(fine ? "a list that runs" : "refused")}");
    }

    // The search starts in the run's own scene and stops at the last name found: a name in a later scene, or in
    // none, must still be told the same way.
    [Theory]
    [InlineData("Level1", "btnstart", null)]
    [InlineData("Level1", "btnstart,GameModeCam", null)]
    [InlineData("Menu", "btnstart", null)]
    [InlineData("Level1", "btnstart,NoSuchButton,AlsoNone", "no scene has a button named 'NoSuchButton'")]
    [InlineData("no such scene", "GameModeBase", null)]
    public void PressScript_Problem_FromTheStartScene_FindsButtonsInAnyScene(string start, string steps, string? problem)
    {
        // The whole message is compared: with two unknown names in the list, only the first is
        // told. A start scene that does not exist is no problem in itself.
        Assert.Equal(problem, PressScript.Problem(steps.Split(','), GameScenes.Create(), start));
    }
}

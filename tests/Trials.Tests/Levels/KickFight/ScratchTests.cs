/*
 * Plays the fight by autopilot for each goal and three seeds and writes the outcome to the test
 * output, asserting nothing, so the result is there to be read.
 */
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;
using Xunit.Abstractions;

namespace Trials.Tests.Levels.KickFight;

public class ScratchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(PilotGoal.Win, 1)]
    [InlineData(PilotGoal.Win, 2)]
    [InlineData(PilotGoal.Win, 3)]
    [InlineData(PilotGoal.Lose, 1)]
    [InlineData(PilotGoal.Lose, 2)]
    [InlineData(PilotGoal.Lose, 3)]
    public void Scratch(PilotGoal goal, int seed)
    {
        var level = new KickFixture(seed, start: false);
        var pilot = new KickPilot(goal);
        double t0 = level.Host.Now;
        bool over = level.PlayOut(pilot);
        var p = level.Player;
        // Time is in simulated seconds, and left skips fallen rivals that are still in the scene
        // awaiting removal.
        output.WriteLine($"over={over} won={pilot.Won(level.Host.Engine)} t={level.Host.Now - t0:0.0} die={p.die} win={p.win} hp={p.img!.FillAmount:0.00} left={level.Rivals().Count(r => !r.die)} ui.t={level.Ui.t:0.0}");
        foreach (var r in level.Rivals()) output.WriteLine($"  {r.GameObject.Name} hp={r.img!.FillAmount:0.00} die={r.die} target={r.mainplayer?.Name}");
    }
}

/*
 * Checks how the marbles level is decided and that the first result stands. A result sets win or
 * lose on the spawner and stops the countdown, and the panel follows after a delay. The later
 * tests set the countdown by hand to make it run out before, during or after a marble's roll.
 * MarblesFixture has already clicked the start button, so each test can shoot at once.
 */
using Trials.Game.Levels.Marbles;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.Marbles;

public class MarblesEndTests
{
    [Theory]
    [InlineData(PilotGoal.Win)]
    [InlineData(PilotGoal.Lose)]
    public void Pilot_PlayingForAResult_EndsInItsPanelFiveSecondsLaterWithTheTimerStopped(PilotGoal goal)
    {
        var level = new MarblesFixture();
        var pilot = new MarblesPilot { Goal = goal };
        bool won = goal == PilotGoal.Win;
        // The wrapper ends this run when the result falls, so ended is the time of the result and
        // not of the panel. The same pilot then plays on to the panel below.
        Assert.True(level.Host.PlayOut(new ResultWatch(pilot, level), 60), "the round ended");
        double ended = level.Host.Now;
        Assert.Equal(won, level.Spawner.win);
        Assert.Equal(!won, level.Spawner.lose);
        Assert.False(level.Ui.startcount, "the countdown stopped at the result");
        Assert.Equal(won, level.Ui.wineffet!.ActiveSelf);
        Assert.Equal((won ? 1 : 0, won ? 0 : 1), (level.Played("win"), level.Played("lose")));
        // Kept to compare with the text after the panel has come: an unchanged text shows that the
        // countdown stood still in between.
        string shown = level.Ui.timershow!.Text;

        // WinDelay measures the wait for both goals, since the loss here comes from the last
        // marble missed. The time-out loss in the next test is timed with LoseDelay.
        level.Host.RunUntil(ended + lvl5marblectr.WinDelay - 0.05);
        Assert.False(level.Ui.winpanel!.ActiveSelf || level.Ui.losepanel!.ActiveSelf, "no panel before five seconds");
        Assert.True(level.Host.PlayOut(pilot, 1), "the panel came five seconds after the result");
        Assert.Equal(won, pilot.Won(level.Host.Engine));
        Assert.Equal(won, level.Ui.winpanel.ActiveSelf);
        Assert.Equal(!won, level.Ui.losepanel!.ActiveSelf);
        Assert.Equal(1, level.Host.Engine.Ads.InterstitialsShown);
        Assert.Equal(shown, level.Ui.timershow.Text);

        if (won) return;
        // The fifth marble missed: it is retired, nothing replaces it and the bar stays where it stopped.
        level.Host.Run(3);
        Assert.Equal(lvl5marbleinstant.Marbles, level.Spawner.i);
        Assert.Equal(lvl5marbleinstant.Marbles, level.Marbles().Count);
        // Marbles() looks for the component and Marble for the tag, so the rolled marbles are
        // still in the scene but none of them is tagged as in play.
        Assert.Null(level.Marble);
        Assert.True(level.Bar.stop, "the bar stays frozen");
        Assert.All(level.Spawner.mrbimg, icon => Assert.False(icon!.ActiveSelf, "every marble icon is spent"));
    }

    /// <summary>Hands the pilot's play through and stops the run at the result, before the panels.</summary>
    sealed class ResultWatch(MarblesPilot pilot, MarblesFixture level) : Autopilot
    {
        protected override void Drive(Engine engine) => pilot.Play(engine);
        public override bool RoundOver(Engine engine) => level.Spawner.win || level.Spawner.lose;
        public override bool Won(Engine engine) => level.Spawner.win;
    }

    [Fact]
    public void Countdown_RunningOutWhileAMarbleRolls_LosesTheLevel()
    {
        var level = new MarblesFixture();
        level.Shoot(ShotZone.Left);
        level.Ui.t = 0.5f;
        Assert.True(level.Host.RunUntil(() => level.Spawner.lose, 1), "lost when the countdown ran out");
        // The speed shows that the clock caused the loss, not a marble that had come to rest
        // without scoring.
        Assert.True(level.Body.Velocity.Z > 1f, "with the marble still rolling");
        Assert.Equal("0", level.Ui.timershow!.Text);
        level.Host.Run(lvl5marbleinstant.LoseDelay + 0.1);
        Assert.True(level.Ui.losepanel!.ActiveSelf);
        Assert.Equal("TIME UP", level.Host.TextOf("LosePanelTitle"));
        Assert.False(level.Ui.winpanel!.ActiveSelf);
    }

    [Fact]
    public void Countdown_AtZeroAfterAWin_ChangesNothing()
    {
        var level = new MarblesFixture();
        level.Shoot(ShotZone.Straight);
        Assert.True(level.Host.RunUntil(() => level.Spawner.win, 6), "the marble went in");
        // Set only after the win, so a countdown still being watched would turn the result into a
        // loss.
        level.Ui.t = 0f;
        level.Host.Run(lvl5marblectr.WinDelay + 0.1);
        Assert.False(level.Spawner.lose, "a won level is not lost when the time is up");
        Assert.True(level.Ui.winpanel!.ActiveSelf);
        Assert.False(level.Ui.losepanel!.ActiveSelf);
    }

    [Fact]
    public void Hole_EnteredAfterTheLoss_LeavesTheLossStanding()
    {
        var level = new MarblesFixture();
        // Held in a local because Marble searches by tag on each call and may not find this one
        // once it has left play.
        var marble = level.Marble!;
        level.Shoot(ShotZone.Straight);
        // The time runs out while the marble is on its way to the hole.
        level.Ui.t = 1f;
        // The time-out comes 1 s in and the panel LoseDelay later, which leaves 1 s to spare for
        // the checks.
        level.Host.Run(lvl5marbleinstant.LoseDelay + 2);

        // Being below the lane's top proves that the marble did drop in, without which the missing
        // win would show nothing.
        Assert.True(marble.Transform.Position.Y < MarblesLevel.Course.LaneTop, "the marble went into the cup");
        Assert.True(level.Spawner.lose);
        Assert.False(level.Spawner.win, "the hole does not win a lost level");
        Assert.False(level.Ui.wineffet!.ActiveSelf);
        Assert.Equal(0, level.Played("win"));
        Assert.True(level.Ui.losepanel!.ActiveSelf);
        Assert.False(level.Ui.winpanel!.ActiveSelf, "a player never sees both panels");
        Assert.Equal(1, level.Host.Engine.Ads.InterstitialsShown);
    }
}

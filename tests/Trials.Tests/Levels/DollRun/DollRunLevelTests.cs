using Trials.Game.Levels.DollRun;

namespace Trials.Tests.Levels.DollRun;

public class DollRunLevelTests
{
    [Fact]
    public void SongSign_CountsDownTheLastStretch_ThenSaysStopAsTheWatchNears()
    {
        var level = new LevelFixture();
        var host = level.Host;
        string Word() => host.TextOf("SongSignWord");
        host.Frames(1);
        Assert.Equal("GO", Word());
        var stretch = host.Element("SongLastStretch");
        float share = (Level1SongSign.WarnSeconds + enemCtr.StopLead) / level.Doll.SongSeconds;
        Assert.Equal(share * host.Element("SongBar").Size.X, stretch.Size.X, 1);

        Assert.True(host.RunUntil(() => Word() != "GO", 10), "the badge changed before the watch");
        Assert.InRange(level.Doll.SecondsToStop, Level1SongSign.WarnSeconds - 0.02f, Level1SongSign.WarnSeconds);
        Assert.Equal("1.2", Word());
        Assert.True(host.RunUntil(() => Word() == "STOP", 10));
        Assert.False(level.Doll.SafeToRun);
        Assert.False(level.Doll.animcor, "STOP shows before she watches, as before");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Player_JoystickAtTheWatch_CaughtOnThatFrameOnlyIfStillDeflected(bool holding)
    {
        var level = new LevelFixture();
        // W is held through the song, which is allowed; what counts is whether it is still down in
        // the frame where the watch begins.
        level.Host.HoldKey(Key.W);
        // Let go with one frame of song left: the frame the watch begins already reads a still joystick.
        Assert.True(level.Host.RunUntil(() => level.Doll.mytimer < TestHost.FrameSeconds, 10), "the first song ran out");
        Assert.False(level.Player.die, "moving while she sings is safe");
        if (!holding) level.Host.ReleaseKey(Key.W);
        level.Host.Frames(1);

        Assert.True(level.Doll.animcor, "the watch began this frame");
        // Her yaw counts down from 360, so a value above 270 means she has turned less than a
        // quarter. The player is therefore caught as the watch begins, not when she faces the
        // field.
        Assert.True(level.Doll.Transform.EulerAngles.Y > 270f, "she has only begun to turn");
        Assert.Equal(holding, level.Player.die);
        Assert.Equal(holding, level.Player.outline!.Enabled);
        level.Host.Run(3);
        Assert.Equal(holding, level.Player.die);
    }

    [Fact]
    public void LoseCard_CaughtOnTheFrameTheTimeRunsOut_SaysCaught()
    {
        var level = new LevelFixture();
        level.Host.HoldKey(Key.W);
        Assert.True(level.Host.RunUntil(() => level.Doll.mytimer < TestHost.FrameSeconds, 10), "the first song ran out");
        // Less than a frame of time is left, so the clock runs out in the same frame as the catch.
        // Both causes then hold at once, and the card must name the catch.
        level.Ui.t = 0.001f;
        level.Host.Frames(1);

        Assert.True(level.Player.die && level.Ui.t <= 0f, "caught as the clock ran out");
        Assert.Equal("CAUGHT MOVING", level.Host.Get<Trials.Game.LevelFramework.LoseCard>().Cause);
    }

    [Fact]
    public void Player_Caught_SteersHalfASecondThenFallsAndLosesAfterFiveSixSeconds()
    {
        var level = new LevelFixture();
        level.Host.HoldKey(Key.W);
        Assert.True(level.Host.RunUntil(() => level.Player.die, 10), "the player was caught");
        double caught = level.Host.Now;
        float z = level.Player.Transform.Position.Z;

        // W stays down for the rest of the test, so the run before the fall and the near
        // standstill after it happen under the same input.
        level.Host.RunUntil(caught + 0.5 - TestHost.FrameSeconds);
        Assert.False(level.Player.chwya, "still on its feet just before half a second");
        Assert.True(level.Player.Transform.Position.Z > z + 1.5f, "the caught player still runs for half a second");
        level.Host.RunUntil(caught + 0.5 + TestHost.FrameSeconds);
        Assert.True(level.Player.chwya, "fallen after half a second");
        Assert.True(level.Player.box!.IsTrigger, "a fallen player blocks nobody");

        // Measured afresh from the fall: at most 1 unit of further travel is accepted over the
        // next five seconds.
        z = level.Player.Transform.Position.Z;
        level.Host.RunUntil(caught + 5.6 - TestHost.FrameSeconds);
        Assert.InRange(level.Player.Transform.Position.Z - z, -0.01f, 1f);
        Assert.False(level.Ui.losepanel!.ActiveSelf, "no lose panel before 5.6 s");
        Assert.NotNull(level.Player.GameObject.FindChild("BloodEffect"));
        Assert.StartsWith("die", level.Player.animator!.StateName);
        level.Host.RunUntil(caught + 5.6 + TestHost.FrameSeconds);
        Assert.True(level.Ui.losepanel.ActiveSelf, "the lose panel 5.6 s after the capture");
        Assert.False(level.Ui.winpanel!.ActiveSelf);
        Assert.Equal("CAUGHT MOVING", level.Host.TextOf("LosePanelTitle"));
    }

    [Fact]
    public void Level_TimeOut_EliminatesEveryRunningContestantAndThePlayer()
    {
        var level = new LevelFixture();
        Assert.True(level.Host.RunUntil(() => level.Ui.t <= 0.1f, 70), "the timer ran down");
        // ToList fixes the group before the time-out. A lazy query would be filtered again later,
        // when all of them are eliminated, and the checks below would pass on an empty list.
        var running = level.Contestants().Where(c => !c.Eliminated && !c.AtGoal).ToList();
        Assert.NotEmpty(running);
        Assert.False(level.Player.die, "a player who never moved is never caught");

        level.Host.Run(2.6);
        Assert.All(running, c => Assert.True(c.Eliminated, $"{c.GameObject.Name} was shot at the time-out"));
        Assert.All(running, c => Assert.NotNull(c.GameObject.FindChild("BloodEffect")));
        Assert.True(level.Player.die, "the time-out takes the player too");
        // 2.6 + 3.1 = 5.7 s since the stop, of which up to 0.1 s was still on the clock, which
        // leaves the 5.6 s that the lose panel takes.
        level.Host.Run(3.1);
        Assert.True(level.Ui.losepanel!.ActiveSelf, "the lose panel after the time-out");
        Assert.Equal("TIME UP", level.Host.TextOf("LosePanelTitle"));
        // Now 10.7 s after the stop: the last elimination came within 2.6 s, and 7 s more makes
        // 9.6 s at the latest.
        level.Host.Run(5);
        Assert.All(running, c => Assert.True(c.GameObject.Destroyed, "the shot are cleared away after 7 s"));
    }

    [Fact]
    public void Player_ReachingTheGoal_WinsAndShowsTheWinPanelSevenSecondsLater()
    {
        var level = new LevelFixture();
        // RunDodging removes its pilot before it returns, so the key held further down is the
        // test's own input.
        Assert.True(level.RunDodging(() => level.Player.win, 60), "the player reached the goal");
        double won = level.Host.Now;
        Assert.False(level.Player.die);
        Assert.True(level.Ui.wineffet!.ActiveInHierarchy, "confetti at once");
        level.Host.Frames(1);
        Assert.False(level.Host.Find("TimerPill").ActiveInHierarchy || level.Host.Find("TimeLeft").ActiveInHierarchy, "no clock once the level is won");
        Assert.Equal("win", level.Player.animator!.StateName);
        Assert.Equal(180f, level.Player.Transform.EulerAngles.Y, 2);

        // Still deflected at the next watch: a winner is past being caught.
        level.Host.HoldKey(Key.W);
        level.Host.RunUntil(won + 7 - TestHost.FrameSeconds);
        Assert.False(level.Ui.winpanel!.ActiveSelf, "no win panel before 7 s");
        level.Host.RunUntil(won + 7 + TestHost.FrameSeconds);
        Assert.True(level.Ui.winpanel.ActiveSelf, "the win panel 7 s after the goal");
        Assert.False(level.Player.die);
        Assert.False(level.Ui.losepanel!.ActiveSelf);
    }

    [Fact]
    public void Contestants_EachWatch_SomeStopAndSomeAreShot()
    {
        var level = new LevelFixture();
        int count = level.Contestants().Count;
        Assert.True(count >= 30, "at least thirty contestants");
        Assert.True(level.RunUntilWatch());
        level.Host.Run(0.3);
        var all = level.Contestants();
        int caught = all.Count(c => c.Eliminated);
        // The range rules out both extremes: a watch that catches nobody and one that catches
        // everyone.
        Assert.InRange(caught, 1, count - 1);
        Assert.All(all.Where(c => c.Eliminated), c => Assert.True(c.outline!.Enabled, "the caught are outlined"));
        var frozen = all.Where(c => c.Eliminated).Select(c => c.Transform.Position).ToList();
        level.Host.Run(3);
        // The filter runs again here, so a contestant caught in these 3 s would lengthen the list
        // and fail the comparison, just as a moved one would. The 3.3 s in all stay within the 4.5
        // s watch.
        Assert.Equal(frozen, all.Where(c => c.Eliminated).Select(c => c.Transform.Position).ToList());
        Assert.All(all.Where(c => c.Eliminated), c => Assert.False(c.outline!.Enabled, "outline off once shot"));
    }
}

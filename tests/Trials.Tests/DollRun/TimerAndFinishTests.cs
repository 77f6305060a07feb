/*
 * Checks the ways a run can end: the timer reaching zero, a shot, or the player crossing the
 * finish line. Each test builds a RunFixture and calls Start, which shows the top bar and with it
 * the timer, then moves the host's time on and reads the bar, the sounds, the animator and the
 * finish screen.
 */
using Trials.Game.DollRun;

namespace Trials.Tests.DollRun;

public sealed class TimerAndFinishTests
{
    [Theory]
    [InlineData(1, "100")]
    [InlineData(3, "100")]
    [InlineData(4, "80")]
    public void Timer_StartsWithTheLevelsTime_AndTimesOutOnceAtZero(int level, string start)
    {
        var run = new RunFixture(level: level);
        // Time spent before the start must not count: the text is still empty after five seconds,
        // and the full time appears once the run begins.
        run.Host.Run(5);
        Assert.Equal("", run.Kit.TopBar.TimerText.Text);

        run.Start();
        Assert.Equal(start, run.Kit.TopBar.TimerText.Text);
        // With a start of 100, this runs 99 seconds and leaves about one; the next 1.1 seconds
        // then carry the timer just past zero, where it must read exactly 0.
        run.Host.Run(float.Parse(start) - 1);
        Assert.False(run.Eliminated);
        run.Host.Run(1.1);
        Assert.Equal("0", run.Kit.TopBar.TimerText.Text);
        Assert.Equal(0f, run.Kit.TopBar.Timer.timeLeft);
        // Five more seconds give a repeated time-out the chance to show itself as a second
        // gunshot.
        run.Host.Run(5);
        Assert.True(run.Eliminated, "the time-out eliminated the player");
        Assert.Equal(1, run.Gunshots);
        Assert.Same(Controllers.Shot, run.Kit.Player.Animator.Controller);
    }

    [Fact]
    public void Timer_AfterAShot_StopsAndNeverEliminatesAgain()
    {
        var run = new RunFixture();
        run.Start();
        run.Host.Run(10);
        // About 90 seconds are left here, so the 100 that follow would run the timer out and fire
        // again if the shot had not stopped it.
        run.Kit.Doll.Oldun();
        run.Host.Frames(1);
        var left = run.Kit.TopBar.Timer.timeLeft;
        run.Host.Run(100);
        Assert.Equal(left, run.Kit.TopBar.Timer.timeLeft);
        Assert.Equal(1, run.Gunshots);
    }

    [Fact]
    public void Finish_PlayerCrossing_StopsTheTimerCelebratesAndShowsTheScreen()
    {
        var run = new RunFixture(select: 1);
        run.Start();
        var booked = 0;
        // Replaces the booking with a counter, so the click at the end can be shown to book
        // exactly once.
        run.Kit.FinishScreen.Book = () => booked++;
        run.RunOverTheLine();
        // Both delays below are measured from the crossing: about 1 second to the celebration and
        // about 2.5 seconds to the panel. The second is not counted from the first.
        double at = run.Host.Now;
        Assert.False(run.Kit.TopBar.TimerObject.ActiveSelf, "the timer stopped and hidden");
        var confetti = run.Host.Find("Konfeti");
        Assert.True(confetti.ActiveSelf);
        Assert.Equal(run.Host.Find("KonfetiKonum").Transform.Position, confetti.Transform.Position);
        Assert.Equal(1, run.Host.Engine.Audio.CountPlayed("win"));

        Assert.True(run.Host.RunUntil(() => run.Kit.Player.Animator.Controller == Controllers.Celebrate, 1.2));
        Assert.InRange(run.Host.Now - at, 0.95, 1.05);
        Assert.True(run.Host.RunUntil(() => run.Kit.FinishScreen.Panel.ActiveSelf, 2));
        Assert.InRange(run.Host.Now - at, 2.45, 2.55);
        Assert.True(run.Kit.Player.Body.IsKinematic);
        Assert.False(run.Kit.Control.Background!.Enabled);

        run.Host.Run(0.5);
        run.Host.Click("FinishButton");
        Assert.Equal(1, booked);
    }

    [Fact]
    public void Finish_AnythingButThePlayer_ChangesNothing()
    {
        var run = new RunFixture();
        run.Start();
        var ball = run.Host.Scene.Create("Ball");
        ball.Transform.Position = new Vector3(3, 1, DollRunKit.Layout.FinishZ - 2);
        // The ball starts 2 units short of the line at 8 units a second, so after one second it
        // should be well past it. The first check below proves the crossing, without which the
        // others would mean nothing.
        ball.AddComponent<Rigidbody>().Velocity = new Vector3(0, 0, 8);
        ball.AddComponent<SphereCollider>().Radius = 0.4f;
        run.Host.Run(1);
        Assert.True(ball.Transform.Position.Z > DollRunKit.Layout.FinishZ + 1, "the ball crossed the line");
        Assert.False(run.Host.Find("Konfeti").ActiveSelf);
        Assert.True(run.Kit.TopBar.TimerObject.ActiveSelf);
        Assert.Equal(0f, run.Kit.Control.deger);
    }

    [Fact]
    public void Finish_AfterCrossing_APressDuringTheWatchIsNotShot()
    {
        var run = new RunFixture(variant: 4f);
        run.Start();
        run.RunOverTheLine();
        // Crossing leaves deger at 3, and a press would normally make it 1. The key stays down
        // through the whole watch to show that a finished player is no longer counted as running.
        run.Host.HoldKey(Key.Space);
        Assert.True(run.Host.RunUntil(() => run.Kit.Doll.dondumu, 25), "the doll watched");
        run.Host.Run(1);
        Assert.NotEqual(1f, run.Kit.Control.deger);
        Assert.NotSame(Controllers.Shot, run.Kit.Player.Animator.Controller);
        // Waits longer so that an elimination arriving with a delay would be caught as well.
        run.Host.Run(3);
        Assert.False(run.Eliminated);
    }
}

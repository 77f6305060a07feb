/*
 * Checks how a kick fight ends: the player wins by standing when the timer runs out and loses when
 * the health bar is empty. Either result sets a flag on the player at once and shows its panel
 * only after a delay, 5 s for a win and 7 s for a loss. Fight gives a few placed rivals and must
 * be started by the test, while Level starts itself.
 */
using Trials.Game.Levels.KickFight;

namespace Trials.Tests.Levels.KickFight;

public class EndingTests
{
    [Fact]
    public void Player_StandingWhenTheTimerRunsOut_Wins_AndTheRivalsStop()
    {
        // Nobody goes for the player until one of the pair has fallen.
        var level = KickFixture.Fight(new Vector3(0, 0, -6), ("A", 4, 5), ("B", 4.8f, 5));
        level.Start();
        Assert.True(level.Host.RunUntil(() => level.Player.win, 70), "the player won");
        double won = level.Host.Now;
        // The timer moves in frame steps and so ends slightly below zero; the range ties the win
        // to that moment.
        Assert.True(level.Ui.t <= 0f && level.Ui.t > -0.05f, "at the time-out");
        Assert.False(level.Player.die);
        Assert.Equal("win", level.Player.animator!.StateName);
        Assert.Equal(180f, level.Player.Transform.EulerAngles.Y, 2);

        // The bars and places are noted 0.2 s after the win, then compared after 3 s with the kick
        // key held.
        level.Host.Run(0.2);
        var rivals = level.Rivals();
        var bars = rivals.Select(r => r.img!.FillAmount).ToList();
        var spots = rivals.Select(r => r.Transform.Position).ToList();
        level.Host.HoldKey(Key.Space);
        level.Host.Run(3);
        Assert.False(level.Player.stay, "no kicking after the win");
        Assert.Equal(bars, rivals.Select(r => r.img!.FillAmount).ToList());
        Assert.Equal(spots, rivals.Select(r => r.Transform.Position).ToList());

        // This RunUntil takes a point on the host's clock, not a duration. Of the 5 s, 3.2 have
        // already passed, and it stops one frame short of the end.
        level.Host.RunUntil(won + 5 - TestHost.FrameSeconds);
        Assert.False(level.Ui.winpanel!.ActiveSelf, "no win panel before 5 s");
        level.Host.RunUntil(won + 5 + 3.5);
        Assert.True(level.Ui.winpanel.ActiveSelf, "the win panel 5 s after the time-out");
        Assert.False(level.Ui.losepanel!.ActiveSelf);
    }

    [Fact]
    public void LastStanding_NoRivalLeft_SaysTheClockBringsTheWin_UntilItDoes()
    {
        var level = KickFixture.Fight(new Vector3(0, 0, -6), ("A", 4, 5));
        level.Start();
        level.Host.Run(1);
        var banner = level.Host.Find(RivalsLeft.LastStandingName);
        Assert.False(banner.ActiveSelf, "a rival still stands");

        level.Rival("A").die = true;
        level.Host.Frames(1);
        Assert.True(banner.ActiveSelf);
        // The cast drops the fraction, so 63.9 s left reads as 63 s.
        Assert.Equal($"The win is yours in {(int)level.Ui.t} s", level.Host.TextOf("LastStandingLine"));

        Assert.True(level.Host.RunUntil(() => level.Player.win, 70));
        level.Host.Frames(1);
        Assert.False(banner.ActiveSelf, "the win takes over");
    }

    [Fact]
    public void Player_WithAnEmptyBar_FallsWhereItStands_LosesAfterSevenSeconds_AndCannotWinAfter()
    {
        var level = KickFixture.Level();
        // The key stays down through the fall, so the player is moving when the bar empties and
        // has a reason to go on moving.
        level.Host.HoldKey(Key.A);
        level.Host.Run(0.5);
        KickFixture.Bar(level.Player).FillAmount = 0f;
        level.Host.Frames(1);
        var player = level.Player;
        Assert.True(player.die, "an empty bar fells the player");
        double fell = level.Host.Now;
        var at = player.Transform.Position;

        level.Host.Run(1);
        Assert.True(Vector3.Distance(at, player.Transform.Position) < 0.02f, "a fallen player stops though the key is still held");
        // Only the beginning is compared, so any state whose name starts with "die" passes.
        Assert.StartsWith("die", player.animator!.StateName);
        Assert.NotNull(player.GameObject.FindChild("BloodEffect"));
        Assert.Contains(level.Host.Engine.Audio.Played, p => p.Clip == "lose");

        // The fall was 1 s ago, so the time-out now comes about 1.5 s after it, well inside the 7
        // s wait for the panel.
        level.Ui.t = 0.5f;
        level.Host.RunUntil(fell + 7 - TestHost.FrameSeconds);
        Assert.False(player.win, "the time-out does not raise the fallen");
        Assert.False(level.Ui.losepanel!.ActiveSelf, "no lose panel before 7 s");
        level.Host.RunUntil(fell + 7 + TestHost.FrameSeconds);
        Assert.True(level.Ui.losepanel.ActiveSelf, "the lose panel 7 s after the fall");
        Assert.False(level.Ui.winpanel!.ActiveSelf);
    }
}

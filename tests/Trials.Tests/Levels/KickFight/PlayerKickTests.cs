/*
 * Checks when the player's kick does harm and how its repeating loop starts and stops. A kick
 * hurts a rival only if that rival has touched the player and is still within reach, and each hit
 * takes 0.1 off its bar. Touched sets up the first condition; the tests then move the rival, kick,
 * and read the bar.
 */
using Trials.Game.Levels.KickFight;

namespace Trials.Tests.Levels.KickFight;

public class PlayerKickTests
{
    /// <summary>The player at the origin with rival A touching it and standing still (its mind switched off).</summary>
    static (KickFixture Level, lvl2playerAi A) Touched()
    {
        // B and C stand 0.8 apart and over 8 units from the origin, so they go for each other and
        // leave the player alone.
        var level = KickFixture.Fight(Vector3.Zero, ("A", 0, 0.6f), ("B", 6, 6), ("C", 6.8f, 6));
        var a = level.Rival("A");
        // Switched off before the start, so A never gets to move or kick.
        a.Enabled = false;
        level.Start();
        level.Host.Run(0.2);
        return (level, a);
    }

    /// <summary>
    /// Space goes down for one frame and up for the next, so each call is a separate press and its
    /// first hit has landed on return.
    /// </summary>
    static void Kick(KickFixture level)
    {
        level.Host.HoldKey(Key.Space);
        level.Host.Frames(1);
        level.Host.ReleaseKey(Key.Space);
        level.Host.Frames(1);
    }

    [Theory]
    [InlineData(1.45f, 0.9f)]
    [InlineData(1.6f, 1f)]
    public void Kick_HurtsTheRivalThatTouchedThePlayer_OnlyWithinReach(float distance, float left)
    {
        var (level, a) = Touched();
        // A is moved away after the touch, so distance alone decides: 1.45 is hit and loses 0.1,
        // 1.6 is out of reach and keeps a full bar.
        a.Transform.Position = new Vector3(0, 0, distance);
        level.Host.Frames(2);
        Kick(level);
        Assert.Equal(left, KickFixture.Bar(a).FillAmount, 4);
        Assert.StartsWith("kick", level.Player.animator!.StateName);
    }

    [Fact]
    public void Kick_ClickedWithNobodyTouchedYet_OnlyPlaysTheKick()
    {
        // A stands 1 unit off, inside kicking reach but never touched, so distance cannot be why
        // its bar stays full.
        var level = KickFixture.Fight(Vector3.Zero, ("A", 0, 1f), ("B", 6, 6));
        level.Rival("A").Enabled = false;
        level.Start();
        level.Host.Click("KickButton");
        Assert.Equal(1f, KickFixture.Bar(level.Rival("A")).FillAmount);
        Assert.StartsWith("kick", level.Player.animator!.StateName);
    }

    [Fact]
    public void KickingLoop_MovingEndsItAtItsNextStep_AndKickingAgainStartsNoSecondLoop()
    {
        var (level, a) = Touched();
        var bar = KickFixture.Bar(a);
        Kick(level);
        Assert.True(level.Player.stay, "the kick button starts the kicking loop");
        var drops = level.Drops(bar, 1.3);
        Assert.Equal(2, drops.Count);
        // One hit from the press and two from the loop: 1 - 3 × 0.1 = 0.7.
        Assert.Equal(0.7f, bar.FillAmount, 4);

        level.Host.HoldKey(Key.D);
        level.Host.Frames(1);
        level.Host.ReleaseKey(Key.D);
        Assert.False(level.Player.stay, "moving ends the loop");
        Assert.Empty(level.Drops(bar, 2));

        // Kick, step aside and kick again at once: one loop goes on at its own pace.
        Kick(level);
        level.Host.HoldKey(Key.D);
        level.Host.Frames(1);
        level.Host.ReleaseKey(Key.D);
        Kick(level);
        // Two presses but one hit, 0.7 to 0.6: the second press came before the old loop's next
        // step and merely kept it going.
        Assert.Equal(0.6f, bar.FillAmount, 4);
        // Five hits in 3.2 s match the earlier pace of two in 1.3 s; a second loop would roughly
        // double them. The bar ends at 0.1, so A does not fall during the count.
        Assert.Equal(5, level.Drops(bar, 3.2).Count);
    }
}

/*
 * Covers how computer fighters choose a target, how often and how hard they kick, and when they
 * move on. Positions are picked so that the nearest fighter is known in advance, and the choice is
 * read from mainplayer. Kicks are seen only through the health bars, by comparing their fill from
 * frame to frame. The last test follows one target from its fall through its removal to the kick
 * on its successor.
 */
using Trials.Game.Levels.KickFight;

namespace Trials.Tests.Levels.KickFight;

public class RivalTests
{
    /// <summary>
    /// In the first case A is 2 from the player but 1.5 from B, so A and B pick each other. In the
    /// second A is 1.2 from the player and 2.8 from B, so only B picks A. In the third each is 3
    /// from the player and 6 from the other.
    /// </summary>
    public static TheoryData<float, float, string, string> Spots => new()
    {
        // A's spot, B's spot (both on the line x = 0, the player at the origin), and whom each goes for.
        { 2f, 3.5f, "B", "A" },
        { 1.2f, 4f, "Player", "A" },
        { -3f, 3f, "Player", "Player" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Rival_TargetSearch_PicksTheNearestOtherFighter(float a, float b, string aGoesFor, string bGoesFor)
    {
        var level = KickFixture.Fight(Vector3.Zero, ("A", 0, a), ("B", 0, b));
        level.Start();
        Assert.Equal(aGoesFor, level.Rival("A").mainplayer?.Name);
        Assert.Equal(bGoesFor, level.Rival("B").mainplayer?.Name);
    }

    [Fact]
    public void Rival_TargetSearch_NeverPicksAnythingOfItsOwnName()
    {
        var level = KickFixture.Fight(new Vector3(0, 0, -5), ("A", 0, 2), ("B", 0, 4));
        var namesake = level.Host.Scene.Create("A");
        namesake.Tag = "Player";
        // The namesake is 0.2 from A while B is 2 away and the player 7, so only the name rule can
        // make A choose B.
        namesake.Transform.Position = new Vector3(0.2f, 0, 2);
        level.Start();
        Assert.Same(level.Host.Find("B"), level.Rival("A").mainplayer);
    }

    [Fact]
    public void Rival_KicksAtItsOwnPace_HurtingThePlayerLessThanAnotherFighter()
    {
        // A goes for the player; B and C, far off, go for each other.
        var level = KickFixture.Fight(Vector3.Zero, ("A", 0, 0.9f), ("B", 4, 4), ("C", 4.8f, 4));
        level.Start();
        // A second for the fighters to close in and settle into a steady rhythm before counting
        // begins.
        level.Host.Run(1);
        var player = KickFixture.Bar(level.Player);
        var c = KickFixture.Bar(level.Rival("C"));
        var onPlayer = new List<float>();
        var onC = new List<float>();
        float lastPlayer = player.FillAmount, lastC = c.FillAmount;
        for (int i = 0; i < 360; i++)
        {
            level.Host.Frames(1);
            // Each fall of the bar between two frames is recorded as one kick, so its size can be
            // held against the damage range.
            if (player.FillAmount < lastPlayer) onPlayer.Add(lastPlayer - player.FillAmount);
            if (c.FillAmount < lastC) onC.Add(lastC - c.FillAmount);
            (lastPlayer, lastC) = (player.FillAmount, c.FillAmount);
        }
        // Nine to eleven kicks in 360 frames means one about every 33 to 40 frames.
        Assert.InRange(onPlayer.Count, 9, 11);
        Assert.InRange(onC.Count, 9, 11);
        // The small margin absorbs float rounding from subtracting two fills.
        Assert.All(onPlayer, d => Assert.InRange(d, lvl2playerAi.PlayerDamageMin - 1e-5f, lvl2playerAi.PlayerDamageMax + 1e-5f));
        Assert.All(onC, d => Assert.InRange(d, lvl2playerAi.FighterDamageMin - 1e-5f, lvl2playerAi.FighterDamageMax + 1e-5f));
    }

    [Fact]
    public void Rival_WhoseTargetFalls_StaysOnTheFallenTillItIsRemoved_ThenKicksTheNextAtOnce()
    {
        // A goes for B; B and C go for A. Once B is gone, C stands within A's reach.
        var level = KickFixture.Fight(new Vector3(0, 0, -6), ("A", 0, 5), ("B", 0.8f, 5), ("C", -0.85f, 5));
        level.Start();
        var a = level.Rival("A");
        var b = level.Rival("B");
        Assert.Same(b.GameObject, a.mainplayer);
        level.Host.Run(1);
        // A full bar here shows that nobody has kicked C so far, so any later loss comes after B's
        // fall.
        Assert.Equal(1f, KickFixture.Bar(level.Rival("C")).FillAmount);

        KickFixture.Bar(b).FillAmount = 0f;
        level.Host.Frames(1);
        Assert.True(b.die, "an empty bar fells a fighter");
        Assert.Equal("die1", b.animator!.StateName);
        // About 0.9 s after the fall B is still there, and 0.2 s later it is gone, which brackets
        // the removal at one second.
        level.Host.Run(0.9);
        Assert.False(b.GameObject.Destroyed, "the fallen lie there a second");
        Assert.Same(b.GameObject, a.mainplayer);
        level.Host.Run(0.2);
        Assert.True(b.GameObject.Destroyed, "and are then removed");

        level.Host.Run(0.1);
        Assert.Same(level.Host.Find("C"), a.mainplayer);
        // Barely 0.2 s after B's removal C has already been hit, so A did not wait out a fresh
        // kicking interval.
        Assert.True(KickFixture.Bar(level.Rival("C")).FillAmount < 1f, "the next rival, already in reach, is kicked at once");
    }
}

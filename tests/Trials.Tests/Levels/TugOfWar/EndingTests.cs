/*
 * Follows the timed sequence after a contest ends, once for each losing side. The blade falls at
 * the end, the rope vanishes after the cut, the losers are thrown after a further wait, and the
 * panel comes last. Each step is checked from the moment the end was seen, mostly one frame before
 * it is due and again when it is due.
 */
using Trials.Game.Levels.TugOfWar;

namespace Trials.Tests.Levels.TugOfWar;

public sealed class EndingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_CutsTheRope_ThrowsTheLosersTowardsTheWinners_AndShowsThePanelFourSecondsLater(bool playersLose)
    {
        var t = new TugFixture().Start();
        var c = t.Control;
        // Copies of both teams, so later changes to the controller's lists cannot alter who is
        // checked.
        var losers = (playersLose ? c.players : c.enemies).ToList();
        var winners = (playersLose ? c.enemies : c.players).ToList();
        t.Host.Get<Level_3_DeadZone>().Enabled = false;
        c.Transform.Position = new Vector3(0, 0, playersLose ? c.max_dist_rope_enemy : c.max_dist_rope_player);
        // Sets the pulling side by hand to match the rope's end. The gauge is switched off before
        // the frame runs, or it would judge the arrow and overwrite this.
        c.can_pull = !playersLose;
        c.game_run = true;
        t.Gauge.Enabled = false;
        t.Host.Frames(1);
        double end = t.Host.Now;
        Assert.Equal("knife_down", c.knife!.StateName);

        t.Host.RunUntil(end + Level_3_Conroller.CutSeconds - TestHost.FrameSeconds);
        Assert.True(c.rope!.ActiveSelf, "the rope holds until the blade is through");
        t.Host.RunUntil(end + Level_3_Conroller.CutSeconds);
        Assert.False(c.rope.ActiveSelf);
        Assert.True(losers.All(m => m.GetComponent<Rigidbody>()!.IsKinematic), "nobody is thrown before the wait after the cut");

        double thrown = end + Level_3_Conroller.CutSeconds + Level_3_Conroller.RopeGoneSeconds;
        t.Host.RunUntil(thrown);
        Assert.False(c.panel_arrow!.ActiveSelf, "the gauge goes with the throw");
        // Losers fly towards the winners: players towards positive Z, opponents towards negative.
        float across = playersLose ? Level_3_Conroller.ThrowAcross : -Level_3_Conroller.ThrowAcross;
        foreach (var m in losers)
        {
            // Velocity times mass gives back the impulse, read at the moment of the throw.
            var impulse = m.GetComponent<Rigidbody>()!.Velocity * TugOfWarLevel.ContestantMass;
            Assert.Contains(MathF.Round(impulse.Y), new[] { 27f, 36f, 45f });
            Assert.Equal(across, impulse.Z, 2);
            Assert.Equal("fall", m.GetComponent<Animator>()!.StateName);
        }
        Assert.All(winners, m => Assert.Equal("happy", m.GetComponent<Animator>()!.StateName));
        Assert.Equal(!playersLose, c.confetti.All(e => e.GameObject.ActiveSelf));

        var panel = playersLose ? c.panel_lose! : c.panel_win!;
        t.Host.RunUntil(thrown + Level_3_Conroller.PanelSeconds - TestHost.FrameSeconds);
        Assert.False(panel.ActiveSelf, "no panel before 4 s");
        t.Host.RunUntil(thrown + Level_3_Conroller.PanelSeconds);
        Assert.True(panel.ActiveSelf);
        Assert.False((playersLose ? c.panel_win! : c.panel_lose!).ActiveSelf);
    }
}

/*
 * Checks the glass bridge's preview: how the safe panels are dealt, how the clock is held at the
 * start, and when each panel lights up. The deal is tested by stepping the preview's routine by
 * hand, the rest by running the host to set moments and looking at which panels carry the lit
 * material. Scaled host time and unscaled time are kept apart, because the lead-in stops only the
 * first.
 */
using Trials.Game.Levels.GlassBridge;

namespace Trials.Tests.Levels.GlassBridge;

public class PreviewTests
{
    [Fact]
    public void Deal_EveryRow_HasOneSafePanelChosenLeftOrRightWithEvenChance()
    {
        var level = new BridgeFixture();
        var bridge = level.Bridge;
        int rows = 0, left = 0;
        for (int deal = 0; deal < 200; deal++)
        {
            // The deal is the preview's first step; the lighting that follows is not needed here.
            bridge.manage_glasses(bridge.tm).MoveNext();
            Assert.Equal(Level_4_Controller.Rows, bridge.list_true_glasses.Count);
            for (int row = 0; row < Level_4_Controller.Rows; row++)
            {
                var (l, r) = (level.Panels[2 * row], level.Panels[2 * row + 1]);
                // Safe looks at the left panel alone and returns the right one unchecked if the
                // left does not hold, so the two types must differ before its answer can be relied
                // on below.
                Assert.True(l.type != r.type, $"row {row} has one panel that holds and one that breaks");
                Assert.Same(level.Safe(row).GetComponent<MeshRenderer>(), bridge.list_true_glasses[row]);
                rows++;
                if (l.type == glass_type.true_glass) left++;
            }
        }
        Assert.InRange(left / (double)rows, 0.45, 0.55);
    }

    [Theory]
    [InlineData(BridgeWorld.Numbered)]
    [InlineData(BridgeWorld.Main)]
    public void Preview_AtTheSceneStart_HoldsTheClockForTheLeadIn_WithTheFirstPanelLit(BridgeWorld world)
    {
        var level = new BridgeFixture(world);
        var time = level.Host.Engine.Time;
        double now = level.Host.Now, unscaled = time.UnscaledNow;
        var lit = level.Bridge.mats[2];
        // Stops two frames short of the lead-in's end, while the clock is still held; the four
        // frames further down then carry the preview past it.
        level.Host.Frames((int)(PreviewHint.LeadIn / TestHost.FrameSeconds) - 2);

        Assert.True(time.UnscaledNow - unscaled > PreviewHint.LeadIn - 0.1, "real time went on");
        Assert.Equal(now, level.Host.Now);
        Assert.Same(lit, level.Safe(0).GetComponent<MeshRenderer>()!.Material);
        level.Host.Frames(4);
        Assert.Equal(1f, time.TimeScale);
        Assert.True(level.Host.Now > now, "the preview goes on");
    }

    [Fact]
    public void Preview_LightsEachSafePanelAloneInRowOrder_ThenAllForASecond_ThenSwingsToThePlayer()
    {
        var level = new BridgeFixture();
        var bridge = level.Bridge;
        // The lead-in holds this clock, so it adds nothing to the times worked out from t0.
        double t0 = level.Host.Now;
        float tm = bridge.tm;
        var revealed = bridge.mats[2];
        int Lit() => level.Panels.Count(p => p.GetComponent<MeshRenderer>()!.Material == revealed);

        for (int row = 0; row < Level_4_Controller.Rows; row++)
        {
            // Sampled in the middle of a step, away from the switch between panels: row 2 is
            // checked at t0 + 2.5 * tm. Each target counts from t0, so the frames spent on taps do
            // not add up.
            level.Host.RunUntil(t0 + (row + 0.5) * tm);
            Assert.True(Lit() == 1 && level.Safe(row).GetComponent<MeshRenderer>()!.Material == revealed,
                $"half way through step {row} only row {row}'s safe panel is lit ({Lit()} lit)");
            // Watching is all a player can do yet.
            level.Tap(level.Safe(row));
            Assert.False(bridge.Jumping, "a tap during the preview does nothing");
        }
        level.Host.RunUntil(t0 + Level_4_Controller.Rows * tm + 0.5);
        Assert.Equal(Level_4_Controller.Rows, Lit());
        Assert.All(Enumerable.Range(0, Level_4_Controller.Rows), row => Assert.Same(revealed, level.Safe(row).GetComponent<MeshRenderer>()!.Material));

        level.Host.RunUntil(t0 + Level_4_Controller.Rows * tm + Level_4_Controller.RevealAllSeconds + 0.1);
        Assert.Equal(0, Lit());
        Assert.True(level.Host.Engine.Audio.CountPlayed("glass_ping") == Level_4_Controller.Rows + 1, "a ping as each panel lights, and one as all light");
        Assert.False(level.Host.HasButton(level.Buttons.Start), "no start card while the camera swings");

        level.Host.RunUntil(t0 + Level_4_Controller.Rows * tm + Level_4_Controller.RevealAllSeconds + Level_4_Controller.CamToPlayerSeconds + 0.05);
        Assert.True(level.Host.HasButton(level.Buttons.Start), "the start card once the camera is behind the player");
        Assert.Equal(bridge.cam_pos_1!.Position, bridge.my_cam!.Position);
        // Panels 0 and 1 are the first row and panel 2 opens the second, which must not be offered
        // yet.
        Assert.True(level.Panels[0].is_active && level.Panels[1].is_active && !level.Panels[2].is_active, "the first row is offered");
        Assert.Equal(1, bridge.actual_step);
    }
}

/*
 * Drives the glass bridge by taps and keys and checks which of them start a jump and where it
 * ends. Each test builds its own started BridgeFixture, acts through Tap, Press or Cross, and
 * calls Land before it reads the landing place, because a jump takes time. Panels holds two panels
 * to a row, so 0 and 1 are row 0, and 2 and 3 are row 1, while Safe and Wrong take a row index.
 * actual_step starts at 1 and is 2 after the first landing.
 */
using Trials.Game.Levels.GlassBridge;

namespace Trials.Tests.Levels.GlassBridge;

public class TapTests
{
    [Fact]
    public void Tap_OnAPanelOfAnotherRow_DoesNothing_OnTheOfferedRow_Jumps()
    {
        var level = new BridgeFixture().Start();
        var start = level.Character.Position;
        // Row 0 is on offer here, so both taps aim too far ahead. One panel is safe and the other
        // wrong, which shows that the row alone decides.
        level.Tap(level.Safe(2));
        level.Tap(level.Wrong(1));
        Assert.False(level.Bridge.Jumping, "rows not offered take no tap");
        Assert.Equal(start, level.Character.Position);

        level.Tap(level.Safe(0));
        level.Land();
        Assert.Equal(level.Safe(0).pos_jumping!.Transform.Position, level.Character.Position);
        Assert.True(level.Panels[2].is_active && level.Panels[3].is_active && !level.Panels[0].is_active, "the next row is offered");
        Assert.Equal(Level_4_Controller.IdleState, level.Bridge.anim!.StateName);
    }

    [Fact]
    public void Tap_TwiceBeforeLanding_JumpsOnce_AndOffersOnlyTheNextRow()
    {
        var level = new BridgeFixture().Start();
        level.Tap(level.Safe(0));
        // Both extra taps must come before Land, while the first jump is in the air. If the repeat
        // counted, actual_step would pass 2.
        level.Tap(level.Safe(0));
        level.Tap(level.Wrong(0));
        level.Land();
        level.Host.Frames(2);
        Assert.Equal(2, level.Bridge.actual_step);
        Assert.True(level.Bridge.game_run, "the tap on the wrong panel came while in the air and did not count");
        Assert.Equal(level.Safe(0).pos_jumping!.Transform.Position, level.Character.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finish_AfterTheTenthRow_IsOffered_AndReachedOnlyPastEveryPanel(bool byKey)
    {
        var level = new BridgeFixture().Start();
        // Row indices start at 0, so Rows - 1 is the last row, and Cross stops with that row still
        // to be jumped.
        level.Cross(to: Level_4_Controller.Rows - 1);
        Assert.Equal(PickHelp.PanelKeys, level.Host.TextOf("PickKeys"));
        level.Tap(level.Safe(Level_4_Controller.Rows - 1));
        // Read between tap and landing, to show that landing on the last row leaves the animation
        // state alone. On an earlier row the landing brings back IdleState.
        string state = level.Bridge.anim!.StateName!;
        level.Land();
        Assert.True(level.Bridge.active_finish && level.Bridge.finish_pos!.ActiveSelf, "the finish is offered");
        level.Host.Frames(1);
        Assert.Equal((PickHelp.FinishTap, PickHelp.FinishKeys), (level.Host.TextOf("PickTap"), level.Host.TextOf("PickKeys")));
        Assert.Equal(state, level.Bridge.anim.StateName);
        Assert.All(level.Panels, p => Assert.False(p.is_active, "no panel takes a tap once the finish is offered"));
        // The step stops at Rows: it starts at 1 and goes up with each landing but the last.
        Assert.Equal(Level_4_Controller.Rows, level.Bridge.actual_step);

        // With the finish put right behind the last row's other panel, a tap on that panel stops at the glass.
        var finish = level.Bridge.finish_pos!.Transform;
        var home = finish.Position;
        var through = level.Wrong(Level_4_Controller.Rows - 1).pos_jumping!.Transform.Position;
        // Moves the finish 4 units beyond the panel on the line from the camera, so one tap at
        // that point lies over both.
        finish.Position = through + Vector3.Normalize(through - level.Bridge.cam!.Transform.Position) * 4f;
        level.Tap(through);
        Assert.False(level.Bridge.Jumping, "a tap on a panel never reaches the finish behind it");
        finish.Position = home;

        if (byKey) level.Press(Key.Up);
        else level.Tap(level.FinishTarget);
        Assert.True(level.Bridge.Jumping, "the jump to the finish is under way");
        Assert.False(level.Bridge.finish_pos.ActiveSelf, "the marker goes as the jump begins, not at the landing");
        level.Land();
        Assert.Equal(level.FinishTarget, level.Character.Position);
    }

    [Theory]
    [InlineData(Key.Left, 0)]
    [InlineData(Key.A, 0)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.D, 1)]
    public void Keys_PickThePanelOnTheirSideOfTheOfferedRow(Key key, int panel)
    {
        var level = new BridgeFixture().Start();
        level.Press(Key.Up);
        Assert.False(level.Bridge.Jumping, "up jumps only to the finish");
        level.Press(key);
        Assert.True(level.Bridge.Jumping, "the key jumps");
        level.Land();
        // Row 0 is on offer, so index 0 is its left panel and index 1 its right.
        Assert.Equal(level.Panels[panel].pos_jumping!.Transform.Position, level.Character.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeveloperKeys_WorkOnlyInDeveloperMode(bool developer)
    {
        var level = new BridgeFixture().Start();
        level.Host.Engine.DeveloperMode = developer;
        level.Press(Key.K);
        Assert.Equal(developer ? 2 : 1, level.Bridge.actual_step);
        level.Press(Key.G);
        level.Host.Frames(1);
        // In developer mode K took the step from 1 to 2 and G takes it to 0. Otherwise it stays at
        // 1 throughout.
        Assert.Equal(developer ? 0 : 1, level.Bridge.actual_step);
        level.Press(Key.Z);
        Assert.Equal(developer, !level.Bridge.game_run);
        Assert.Equal(developer, level.Bridge.confetti!.GameObject.ActiveSelf);
    }
}

/*
 * Checks the candy level from the shapes drawn for the boxes, through the tap or key that picks
 * one, to the reveal and the start of carving. Each test builds its own CandyFixture, which loads
 * the scene with a given seed and runs one frame, so the draws can be read from the boxes before
 * anything is chosen. Taps aim at a box by projecting its world position to the canvas, and the
 * timed checks step the host frame by frame.
 */
using Trials.Game.Levels.Candy;

namespace Trials.Tests.Levels.Candy;

public class CandyChoiceTests
{
    /// <summary>
    /// Reads the candy from the boxes, not from the controller, so the draw can be compared before
    /// and after a choice. The names follow the order of Boxes(), which is also the index that Open
    /// takes.
    /// </summary>
    static string[] Drawn(CandyFixture level) => level.Boxes().Select(b => b.control_dalgona_chosen!.GameObject.Name).ToArray();

    [Fact]
    public void Boxes_ShapeDrawnAtSceneStart_DoesNotDependOnTheTappedBox()
    {
        var drawn = Drawn(new CandyFixture(seed: 7));
        for (int tapped = 0; tapped < drawn.Length; tapped++)
        {
            // A choice closes the level to further taps, so each tapped box needs a fresh level
            // with the same seed.
            var level = new CandyFixture(seed: 7);
            level.Open(tapped, start: false);
            Assert.Equal(drawn, Drawn(level));
            Assert.Equal(drawn[tapped], level.Candy.GameObject.Name);
            Assert.True(level.Candy.GameObject.ActiveInHierarchy, "the tapped box shows its candy");
        }
    }

    [Fact]
    public void Boxes_OverManySeeds_EachBoxHoldsEveryShape()
    {
        // One set per box: a fifth box would run past the array, and a missing one would leave an
        // empty set that fails the count below.
        var seen = new HashSet<string>[4];
        for (int i = 0; i < seen.Length; i++) seen[i] = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var drawn = Drawn(new CandyFixture(seed));
            for (int i = 0; i < drawn.Length; i++) seen[i].Add(drawn[i]);
        }
        Assert.All(seen, shapes => Assert.Equal(CandyShape.All.Length, shapes.Count));
    }

    [Fact]
    public void Tap_MissingEveryBox_LeavesTheChoiceOpen_AHitClosesIt()
    {
        var level = new CandyFixture();
        level.Tap(new Vector2(540, 1800));
        Assert.True(level.Controller.active, "a miss chooses nothing");
        Assert.Null(level.Controller.control_dalgona_chosen);

        var boxes = level.Boxes();
        level.Tap(level.OnScreen(boxes[2].Transform.Position));
        Assert.False(level.Controller.active);
        Assert.Same(boxes[2].control_dalgona_chosen, level.Controller.control_dalgona_chosen);
        Assert.False(level.Host.Find("ChooseBox").ActiveSelf, "the prompt is gone");
        Assert.All(boxes.Where(b => b != boxes[2]), b => Assert.False(b.GameObject.ActiveSelf, "the other boxes are hidden"));

        // The other boxes are gone, and a tap where one stood changes nothing.
        var chosen = level.Controller.control_dalgona_chosen;
        level.Tap(level.OnScreen(boxes[0].Transform.Position));
        Assert.Same(chosen, level.Controller.control_dalgona_chosen);
    }

    [Fact]
    public void Keyboard_ArrowsThenEnter_ChoosesThePickedBox()
    {
        var level = new CandyFixture();
        var boxes = level.Boxes();
        // Each arrow is held for one frame and released for one, so the two arrive as separate
        // presses; Right then Down must end on index 3.
        foreach (var key in new[] { Key.Right, Key.Down })
        {
            level.Host.HoldKey(key);
            level.Host.Frames(1);
            level.Host.ReleaseKey(key);
            level.Host.Frames(1);
        }
        Assert.True(boxes[3].GetComponent<Outline>()!.Enabled, "the near right box is picked out");
        level.Host.HoldKey(Key.Enter);
        level.Host.Frames(1);
        Assert.Same(boxes[3].control_dalgona_chosen, level.Controller.control_dalgona_chosen);
    }

    [Fact]
    public void Reveal_CameraOneSecondThenLidSixTenths_ThenTheCountdownPanel()
    {
        var level = new CandyFixture();
        var box = level.Boxes()[1];
        level.Tap(level.OnScreen(box.Transform.Position));
        // Tap runs two frames, press and release, so taking two off gives the time just before the
        // press. The limits below count from there: 1 s for the camera plus 0.6 s for the lid
        // makes 1.6 s, with a frame or two of slack on either side.
        double chosen = level.Host.Now - TestHost.FrameSeconds * 2;
        var camera = level.Host.Engine.MainCamera!.Transform;

        level.Host.RunUntil(chosen + 1 + TestHost.FrameSeconds);
        Assert.True(Vector3.Distance(camera.Position, box.cam_pos!.Position) < 1e-3f, "the camera is over the box after 1 s");
        Assert.True(Vector3.Distance(box.box_cover!.Position, box.cover_pos_to_move!.Position) > 1f, "the lid has only begun to move");
        level.Host.RunUntil(chosen + 1.6 - 2 * TestHost.FrameSeconds);
        Assert.False(box.panel_timer!.ActiveSelf, "no countdown panel before the lid is off");
        level.Host.RunUntil(chosen + 1.6 + TestHost.FrameSeconds);
        Assert.True(box.panel_timer.ActiveSelf, "the countdown panel once the lid is off");
        // Slid off sideways; from there it drops to the sand.
        var lid = box.box_cover.Position;
        Assert.True(Vector3.Distance(lid with { Y = 0 }, box.cover_pos_to_move.Position with { Y = 0 }) < 1e-3f, "the lid is off the tin");
    }

    [Fact]
    public void Ready_BeforeStart_CandyIgnoresTheFinger_StartRunsCountdownAndCarving()
    {
        var level = new CandyFixture();
        level.Open(start: false);
        var needle = level.Candy.needle!.Position;
        // Space is held for a full second, so a needle that listened to it before the start would
        // have had time to move.
        level.Host.HoldKey(Key.Space);
        level.Host.Run(1);
        level.Host.ReleaseKey(Key.Space);
        level.Host.Frames(1);
        Assert.Equal(needle, level.Candy.needle.Position);
        Assert.Equal(0f, level.Candy.timer);
        Assert.Equal("30", level.Host.TextOf(CandyPanels.CountdownText));

        level.Host.Click(CandyPanels.StartButton);
        Assert.True(level.Candy.active && level.Timer.active, "start sets the candy and the countdown going");
        Assert.False(level.Timer.btn_start!.ActiveSelf || level.Timer.guide!.ActiveSelf, "start button and guide are gone");
        // The extra 0.1 s steps past the one-second boundary: 28.9 s remain, and the text must
        // read 29.
        level.Host.Run(1.1);
        Assert.Equal("29", level.Host.TextOf(CandyPanels.CountdownText));
    }
}

/*
 * Covers the ways a round on the glass bridge ends, and what follows: landing at the finish,
 * landing on a wrong panel and running out of time. Tests start a BridgeFixture, cross as many
 * rows as they need, and note the host's time at the deciding moment so that later events can be
 * checked against it. Further tests look at the glass shards, one of them in a bare scene without
 * a bridge, and at how the camera follows the character. Start must come before any tap, because
 * it waits out the preview first.
 */
using Trials.Game.Levels.GlassBridge;

namespace Trials.Tests.Levels.GlassBridge;

public class EndingTests
{
    /// <summary>
    /// Asks for all three signs together: the broken pieces are shown, the whole panel is hidden,
    /// and its collider is off so that nothing can stand on it.
    /// </summary>
    static bool Shattered(Level_4_Glass g) =>
        g.break_glass!.ActiveSelf && !g.GetComponent<MeshRenderer>()!.Enabled && !g.GetComponent<Collider>()!.Enabled;

    /// <summary>
    /// Checks the finish as a timetable counted from the landing: the turn of the character, then
    /// the camera's move and turn, then the shattering, and last the win card.
    /// </summary>
    [Fact]
    public void Finish_Landing_Celebrates_CameraMovesThenGlassShatters_WinPanelFourSecondsLater()
    {
        var level = new BridgeFixture().Start();
        level.Cross();
        level.Tap(level.FinishTarget);
        Assert.True(level.Host.RunUntil(() => !level.Bridge.game_run, 5), "the character landed at the finish");
        double landed = level.Host.Now;
        string count = level.Timer.text_timer!.Text;
        Assert.Contains("wiin", level.Host.Engine.Log.Lines);
        Assert.True(level.Bridge.confetti!.GameObject.ActiveSelf, "confetti at the landing");
        Assert.Equal(Level_4_Controller.HappyState, level.Bridge.anim!.StateName);
        Assert.False(level.Bridge.cam_follow!.is_active, "the camera stops following");

        level.Host.RunUntil(landed + Level_4_Controller.TurnAtFinishSeconds + 0.02);
        Assert.Equal(180f, level.Character.EulerAngles.Y, 1);
        // The camera first moves and then turns, so the glass is due after the sum of both times.
        double camera = Level_4_Controller.CamToFinishSeconds + Level_4_Controller.CamTurnAtFinishSeconds;
        level.Host.RunUntil(landed + camera - 0.05);
        Assert.DoesNotContain(level.Panels, Shattered);
        level.Host.RunUntil(landed + camera + 0.05);
        Assert.Equal(level.Bridge.cam_pos_finish!.Position, level.Bridge.my_cam!.Position);
        Assert.All(level.Panels, p => Assert.True(Shattered(p), $"{p.GameObject.Name} shattered once the camera arrived"));

        level.Host.RunUntil(landed + Level_4_Controller.EndPanelDelay - 0.05);
        Assert.False(level.Host.HasButton(level.Buttons.Win), "no win card before 4 s");
        level.Host.RunUntil(landed + Level_4_Controller.EndPanelDelay + 0.05);
        Assert.True(level.Host.HasButton(level.Buttons.Win), "the win card 4 s after the landing");
        Assert.False(level.Bridge.InGame_Panel!.ActiveSelf, "the countdown gives way to the win card");
        // The text equals the one noted at the landing, so the countdown stopped there and not
        // when the card appeared.
        Assert.Equal(count, level.Timer.text_timer.Text);
        Assert.False(level.Host.HasButton(level.Buttons.Lose));
    }

    /// <summary>
    /// Crosses two rows safely and then jumps to the wrong panel of the third. The loss has to come
    /// with the landing, not with the tap, and may break that one panel only.
    /// </summary>
    [Fact]
    public void WrongPanel_Landing_ShattersItAndDropsTheCharacter_LosePanelFourSecondsLater()
    {
        var level = new BridgeFixture().Start();
        level.Cross(to: 2);
        var wrong = level.Wrong(2);
        level.Tap(wrong);
        // A tap takes just two frames, so the character is still in the air here and nothing may
        // be decided yet.
        Assert.DoesNotContain("lose worng", level.Host.Engine.Log.Lines);
        Assert.True(level.Host.RunUntil(() => !level.Bridge.game_run, 5), "the character landed on the wrong panel");
        double landed = level.Host.Now;
        string count = level.Timer.text_timer!.Text;
        Assert.Contains("lose worng", level.Host.Engine.Log.Lines);
        Assert.True(Shattered(wrong), "the wrong panel shattered");
        Assert.Equal(1, level.Panels.Count(Shattered));
        Assert.All(level.Panels, p => Assert.False(p.is_active));
        Assert.Equal(Level_4_Controller.FallState, level.Bridge.anim!.StateName);

        level.Host.Run(1);
        Assert.True(level.Character.Position.Y < -3f, $"the character falls through the hole (at {level.Character.Position.Y})");
        // Taps a safe panel of the next row, so that only the end of the round can be the reason
        // why no jump follows.
        level.Tap(level.Safe(3));
        Assert.False(level.Bridge.Jumping, "no more taps after the fall");

        level.Host.RunUntil(landed + Level_4_Controller.EndPanelDelay - 0.05);
        Assert.False(level.Host.HasButton(level.Buttons.Lose), "no lose card before 4 s");
        level.Host.RunUntil(landed + Level_4_Controller.EndPanelDelay + 0.05);
        Assert.True(level.Host.HasButton(level.Buttons.Lose), "the lose card 4 s after the landing");
        Assert.Equal(count, level.Timer.text_timer.Text);
        Assert.False(level.Host.HasButton(level.Buttons.Win));
    }

    /// <summary>
    /// Reads the random throws back from the velocities of 40 shards that nothing else acts on.
    /// </summary>
    [Fact]
    public void Shards_AreEachThrownByWholeStepsOfTheSpeed_SidewaysFromMinusTwoToOne_DownTwoToFour()
    {
        Level_4_GlassBreak? breaker = null;
        var host = new TestHost(new SceneList().Add("Shards", s =>
        {
            var root = s.Create("BrokenGlass");
            breaker = root.AddComponent<Level_4_GlassBreak>();
            breaker.speed = 0.5f;
            // Weightless and alone, so each velocity is the throw and nothing else.
            breaker.list_glass_parts = Enumerable.Range(0, 40).Select(i =>
            {
                var body = s.Create("Shard" + i, root).AddComponent<Rigidbody>();
                body.UseGravity = false;
                return body;
            }).ToArray();
        }));
        host.Load("Shards");
        host.Frames(3);
        // Undoes the throw: velocity times mass is the impulse, and dividing by speed leaves the
        // steps. With a mass of 1 and a speed of 0.5, a velocity of -1.5 gives -3.
        var steps = breaker!.list_glass_parts.Select(b => b.Velocity * b.Mass / breaker.speed).ToArray();
        Assert.All(steps, v =>
        {
            Assert.True(v.X is -2 or -1 or 0 or 1 && v.Z is -2 or -1 or 0 or 1, $"sideways throw {v} in whole steps from -2 to 1");
            Assert.True(v.Y is -2 or -3 or -4, $"downward throw {v.Y} of 2, 3 or 4 steps");
        });
        // All three downward strengths must turn up among the 40 shards, which rules out a single
        // throw shared by the whole panel.
        Assert.Equal(3, steps.Select(v => v.Y).Distinct().Count());
    }

    /// <summary>
    /// Uses the fallen character as the measure of the pit floor: shards must drop more than 10
    /// units yet end no more than 0.5 below it, and their bodies must be switched off once they lie
    /// still.
    /// </summary>
    [Fact]
    public void Shards_OfABrokenPanel_FallToThePitFloor_AndThenRestForGood()
    {
        var level = new BridgeFixture().Start();
        var wrong = level.Wrong(0);
        level.Tap(wrong);
        level.Land();
        var shards = wrong.break_glass!.GetComponent<Level_4_GlassBreak>()!.list_glass_parts;
        Assert.NotEmpty(shards);
        var startY = shards.Select(s => s.Transform.Position.Y).ToArray();
        level.Host.Run(8);
        for (int i = 0; i < shards.Length; i++)
        {
            Assert.True(shards[i].Transform.Position.Y < startY[i] - 10f && shards[i].Transform.Position.Y > level.Character.Position.Y - 0.5f,
                $"shard {i} fell to the floor the character lies on ({shards[i].Transform.Position})");
            Assert.False(shards[i].Enabled, $"shard {i} rests for good once still on the floor");
        }
    }

    /// <summary>
    /// Lets the clock run out with the character still at the start. The 3.5 seconds to the lose
    /// card count from the moment the timer reaches 0.
    /// </summary>
    [Fact]
    public void TimeOut_AtZero_ShowsZero_ShattersEveryPanel_DropsTheCharacter_LosePanelAfterThreeAndAHalfSeconds()
    {
        var level = new BridgeFixture().Start();
        Assert.Equal("45", level.Timer.text_timer!.Text);
        // Slightly more than one count's length, so exactly one count has gone: 45 becomes 44.
        level.Host.Run(level.Timer.max_time + 0.1);
        Assert.Equal("44", level.Timer.text_timer.Text);
        Assert.True(level.Host.RunUntil(() => level.Timer.total_time <= 0f, 60), "the count ran out");
        double zero = level.Host.Now;
        Assert.Equal("0", level.Timer.text_timer.Text);
        Assert.Contains("lose timer", level.Host.Engine.Log.Lines);
        Assert.All(level.Panels, p => Assert.True(Shattered(p), $"{p.GameObject.Name} shattered at the time-out"));
        Assert.False(level.Bridge.rb!.IsKinematic, "the character drops");
        Assert.Equal(Level_4_Controller.FallState, level.Bridge.anim!.StateName);
        level.Host.Frames(1);
        var audio = level.Host.Engine.Audio;
        Assert.True(audio.CountPlayed("glass_crash") == 1, "one crash for the whole bridge, not one a panel");
        Assert.True(audio.CountPlayed("countdown") == (int)BridgeSounds.LastSeconds, "a beep on each of the last counts, 10 down to 1");

        level.Host.RunUntil(zero + Level_4_Timer.LosePanelDelay - 0.05);
        Assert.False(level.Host.HasButton(level.Buttons.Lose), "no lose card before 3.5 s");
        level.Host.RunUntil(zero + Level_4_Timer.LosePanelDelay + 0.05);
        Assert.True(level.Host.HasButton(level.Buttons.Lose), "the lose card 3.5 s after the count reached 0");
        Assert.False(level.Bridge.InGame_Panel!.ActiveSelf);
    }

    /// <summary>
    /// Lets the time run out during the jump to the finish, where a win and a loss compete. The
    /// loss must stand, and the jump must not be completed.
    /// </summary>
    [Fact]
    public void TimeOut_DuringAJump_EndsIt_AndNoTapCountsAfterwards()
    {
        var level = new BridgeFixture().Start();
        level.Cross(to: Level_4_Controller.Rows);
        level.Timer.total_time = 1f;
        // One count is left and its time is already used up, so the clock reaches 0 within the two
        // frames that the tap takes.
        level.Timer.timer = level.Timer.max_time;
        level.Tap(level.FinishTarget);
        Assert.True(level.Timer.total_time <= 0f, "the count ran out as the character set off");
        level.Host.Run(2);
        Assert.False(level.Bridge.Jumping);
        Assert.False(level.Bridge.confetti!.GameObject.ActiveSelf, "a jump under way at the time-out never lands at the finish");
        Assert.True(level.Character.Position.Y < -3f, "the character dropped");

        // Switches the finish on by hand, so that a missing target cannot be the reason why the
        // tap does nothing.
        level.Bridge.finish_pos!.SetActive(true);
        level.Tap(level.FinishTarget);
        level.Press(Key.Up);
        Assert.False(level.Bridge.Jumping, "taps and keys are over once the time is up");
        level.Host.Run(Level_4_Timer.LosePanelDelay);
        Assert.True(level.Host.HasButton(level.Buttons.Lose));
        Assert.False(level.Host.HasButton(level.Buttons.Win));
    }

    /// <summary>
    /// Crosses all rows while checking that the camera keeps its distance in height and depth but
    /// never moves sideways with the character.
    /// </summary>
    [Fact]
    public void Camera_FollowsHeightAndDepth_AndKeepsWorldXZero()
    {
        var level = new BridgeFixture().Start();
        var camera = level.Bridge.my_cam!;
        var offset = camera.Position - level.Character.Position;
        var columns = new HashSet<float>();
        for (int row = 0; row < Level_4_Controller.Rows; row++)
        {
            level.Tap(level.Safe(row));
            for (int f = 0; f < 40; f++)
            {
                level.Host.Frames(1);
                Assert.Equal(0f, camera.Position.X);
            }
            // Gives the camera a second to catch up, since its height and depth are compared only
            // at rest, while X is checked in each frame of the jump.
            level.Host.Run(1);
            columns.Add(level.Character.Position.X);
            Assert.Equal(level.Character.Position.Z + offset.Z, camera.Position.Z, 2);
            Assert.Equal(level.Character.Position.Y + offset.Y, camera.Position.Y, 2);
        }
        // Without this the check on the camera's X would prove little: a character that stayed in
        // the middle would pass it too.
        Assert.True(columns.Count == 2 && columns.All(x => MathF.Abs(x) > 0.5f), "the character stood on both columns, off the middle");
    }
}

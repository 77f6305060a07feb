/*
 * Plays the final fight in a simulated host from the first press to the win or lose panel, and
 * checks player, boss, bars and panels on the way. Each test builds its own host, so nothing
 * carries over between tests. Tests of the run work from a fresh level or from Start; tests of the
 * fight call RunToFight first, which taps the start card and waits for the boss. Input and direct
 * writes to the bars set up a case, running frames lets the level react, and host time is compared
 * with endplayerctr's constants.
 */
using Trials.Game.Levels.FinalFight;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.FinalFight;

public class FinalFightTests
{
    public enum Press { Pointer, Space, Enter }

    [Theory]
    [InlineData(Press.Pointer)]
    [InlineData(Press.Space)]
    [InlineData(Press.Enter)]
    public void Run_FirstPress_StartsAtTheNextPhysicsStepOnly(Press press)
    {
        var level = new FightFixture();
        float z = level.Player.Transform.Position.Z;
        level.Host.Run(1);
        Assert.False(level.Player.gamerun, "nothing starts the run before a press");
        Assert.Equal(z, level.Player.Transform.Position.Z);

        // The press must land just before a frame that runs no physics step. Without this
        // alignment the first frame could already hold a step, and the run would start one frame
        // too early for the assert after it.
        level.UntilAFrameWithoutAStep();
        switch (press)
        {
            case Press.Pointer: level.Host.PointerDown(new Vector2(540, 1500)); break;
            case Press.Space: level.Host.HoldKey(Key.Space); break;
            case Press.Enter: level.Host.HoldKey(Key.Enter); break;
        }
        level.Host.Frames(1);
        Assert.False(level.Player.gamerun, "a frame with no physics step does not read the press");
        Assert.True(level.Ui.startpanel!.ActiveSelf);
        level.Host.Frames(1);
        Assert.True(level.Player.gamerun, "the next physics step sees the press");
        Assert.False(level.Ui.startpanel.ActiveSelf, "the run hides the start card itself");
        Assert.Equal("run", level.Player.animator!.StateName);
        Assert.Equal(endplayerctr.RunAnimatorSpeed, level.Player.animator.Speed);
        Assert.False(level.Ui.startcount, "the level timer stays off");

        // Z is read again after the start, so the distance covered in one second is the run speed
        // itself, compared to one decimal place.
        z = level.Player.Transform.Position.Z;
        level.Host.Run(1);
        Assert.Equal(FinalFightLevel.RunSpeed, level.Player.Transform.Position.Z - z, 1);
    }

    [Fact]
    public void Run_KeyStillHeldAfterALoss_DoesNotStartTheRetry()
    {
        var level = new FightFixture();
        // The key goes down here and stays down through the run, the loss, the click on retry and
        // the reload of the scene, so the retry begins with a key that is held but not newly
        // pressed.
        level.Host.HoldKey(Key.Space);
        Assert.True(level.Host.RunUntil(() => level.Host.HasButton("btn_retry"), 40), "holding Space runs, never kicks, and loses");
        level.Host.Click("btn_retry");
        level.Host.Frames(2);
        Assert.Equal(FinalFightLevel.Name, level.Host.Scene.Name);

        level.Host.Run(2);
        Assert.False(level.Player.gamerun, "a key held since the last round is no press");
        level.Host.ReleaseKey(Key.Space);
        // One frame runs with the key up, so that the hold after it counts as a new press. Two
        // frames follow that, since a single one may run no physics step and so miss it.
        level.Host.Frames(1);
        level.Host.HoldKey(Key.Space);
        level.Host.Frames(2);
        Assert.True(level.Player.gamerun, "pressing it again starts the run");
    }

    public enum Steering { DragRight, DragLeft, KeyRight, KeyLeft }

    [Theory]
    [InlineData(Steering.DragRight, endplayerctr.LaneRight)]
    [InlineData(Steering.DragLeft, endplayerctr.LaneLeft)]
    [InlineData(Steering.KeyRight, endplayerctr.LaneRight)]
    [InlineData(Steering.KeyLeft, endplayerctr.LaneLeft)]
    public void Steer_HeldToOneSide_SlidesThereAndStopsAtTheLaneEdge(Steering how, float edge)
    {
        var level = new FightFixture();
        level.Start();
        float x0 = level.Player.Transform.Position.X;
        // The sign is 1 when the edge lies to the right of the start and -1 when it lies to the
        // left, so one loop and one direction check serve both sides. It would be 0, and the drag
        // would stand still, if the runner started on the edge.
        float sign = MathF.Sign(edge - x0);
        bool drag = how is Steering.DragLeft or Steering.DragRight;
        var key = sign > 0 ? Key.Right : Key.Left;
        var at = new Vector2(540, 1400);
        if (drag) level.Host.PointerDown(at);
        else level.Host.HoldKey(key);

        float x = x0;
        for (int i = 0; i < 180; i++)
        {
            if (drag)
            {
                // A thumb sliding one way, lifted and put down again in the middle when it runs out of screen.
                at.X += sign * 20f;
                // At 20 a frame from 540, the nineteenth step reaches 920, which is 380 away and
                // still a move; the twentieth would reach 940, so the thumb is lifted instead.
                if (MathF.Abs(at.X - 540f) > 380f)
                {
                    level.Host.PointerUp();
                    // The pointer is up for a frame before it goes back to 540. Sent as a move,
                    // that jump would be a drag of 380 the other way and would break the direction
                    // check.
                    level.Host.Frames(1);
                    at.X = 540f;
                    level.Host.PointerDown(at);
                }
                else level.Host.PointerMove(at);
            }
            level.Host.Frames(1);
            float now = level.Player.Transform.Position.X;
            Assert.InRange(now, endplayerctr.LaneLeft, endplayerctr.LaneRight);
            // A move towards the edge gives a product above zero on either side: steering left
            // from 0 to -0.2 gives -0.2 * -1 = 0.2. The small tolerance allows for float rounding
            // once the runner rests at the edge.
            Assert.True((now - x) * sign >= -1e-4f, "steering one way never slides the other way");
            x = now;
        }
        Assert.Equal(edge, x, 2);
        if (drag) level.Host.PointerUp();
        else level.Host.ReleaseKey(key);
        // Letting go must leave the runner where it is, so the position is checked again after
        // half a second without input.
        level.Host.Run(0.5);
        Assert.Equal(edge, level.Player.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Steer_PlayerWithoutAChild_IgnoresTheDrag(bool withChild)
    {
        // The scene holds only the runner, so the child is the one thing that differs between the
        // two cases. The steering values are set by hand because the level's own builder does not
        // run here.
        var host = new TestHost(new SceneList().Add("Bare", scene =>
        {
            var go = scene.Create("Runner");
            if (withChild) scene.Create("Body", go);
            var player = go.AddComponent<endplayerctr>();
            player.speed = FinalFightLevel.SteerRate;
            player.keyDrag = FinalFightLevel.KeyDrag;
        }));
        host.Load("Bare");
        host.Frames(2);
        var runner = host.Get<endplayerctr>();
        host.PointerDown(new Vector2(300, 1000));
        host.Frames(2);
        // Key and pointer both pull to the right, the pointer from 300 to 880 over the 30 frames,
        // so the case without a child has to ignore both.
        host.HoldKey(Key.Right);
        for (int i = 0; i < 30; i++)
        {
            host.PointerMove(new Vector2(300 + i * 20, 1000));
            host.Frames(1);
        }
        Assert.True(runner.gamerun, "the press started the run either way");
        Assert.Equal(withChild, runner.Transform.Position.X > 1f);
        // The check before this one would accept any position up to 1 for the runner without a
        // child; this one demands that it has not moved sideways at all.
        if (!withChild) Assert.Equal(0f, runner.Transform.Position.X);
    }

    [Fact]
    public void Food_TouchedOnTheWay_AddsToThePowerBarWhichStopsAtOne()
    {
        var level = new FightFixture();
        var food = new List<instantfood>();
        level.Host.Scene.FindAll(food);
        Assert.Equal(20, food.Count);
        Assert.All(food, f => Assert.InRange(f.Transform.Position.X, instantfood.LeftmostX, instantfood.RightmostX));
        Assert.True(food.Select(f => f.Transform.Position.X).Distinct().Count() > 10, "the food is spread across the lane");
        // Sorted by Z, the first three items are the first three the runner comes to, which the
        // moves and waits below rely on.
        food.Sort((a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        var bar = level.Player.powerbar!;
        Assert.Equal(0f, bar.FillAmount);

        level.Start();
        float x = level.Player.Transform.Position.X;
        // The first and third items are put in the runner's path and the second three units beside
        // it, so a hit, a miss and another hit follow in a known order.
        Put(food[0], x);
        Put(food[1], x + 3f);
        Put(food[2], x);
        Assert.True(level.Host.RunUntil(() => food[0].GameObject.Destroyed, 5), "the first item in the way is eaten");
        Assert.Equal(endplayerctr.FoodFill, bar.FillAmount, 5);
        // The runner has to be a full unit past the second item, or finding it uneaten would prove
        // nothing.
        Assert.True(level.Host.RunUntil(() => level.Player.Transform.Position.Z > food[1].Transform.Position.Z + 1f, 5));
        Assert.False(food[1].GameObject.Destroyed, "an item beside the runner is not eaten");
        Assert.Equal(endplayerctr.FoodFill, bar.FillAmount, 5);

        // Starting from 0.97 tests the upper limit with a single item, as the bar must end at
        // exactly 1 and not at 0.97 plus FoodFill.
        bar.FillAmount = 0.97f;
        Assert.True(level.Host.RunUntil(() => food[2].GameObject.Destroyed, 5));
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(level.Player.FightOver, "the power bar decides nothing");
    }

    /// <summary>
    /// Changes X alone, so the item keeps its place in the Z order that the test has sorted by.
    /// </summary>
    static void Put(instantfood food, float x) => food.Transform.Position = food.Transform.Position with { X = x };

    [Fact]
    public void Arena_Reached_WalksUpToTheBossThenOpensTheFightAndMovesTheCamera()
    {
        var level = new FightFixture();
        var camera = level.Host.Engine.MainCamera!;
        var offset = camera.Transform.Position - level.Player.Transform.Position;
        level.Start();
        Assert.True(level.Host.RunUntil(() => level.Player.winlevel, 15), "the runner reaches the arena");
        // The offset was taken before the run, so this is how far the camera has fallen behind it.
        // A camera fixed rigidly to the runner would give 0 and fail the range.
        var lag = camera.Transform.Position - level.Player.Transform.Position - offset;
        Assert.InRange(lag.Length(), 0.5f, 3f);
        Assert.False(level.Boss.fight);
        Assert.False(level.Player.fightpanel!.ActiveSelf);

        // Measured before the walk and compared with FightDistance afterwards. If the arena began
        // within that distance, the fight could open with no walk and the test would still look
        // right.
        float distance = Vector3.Distance(level.Player.Transform.Position, level.Boss.Transform.Position);
        Assert.True(level.Host.RunUntil(() => level.Boss.fight, 3), "the boss fights once the player is close");
        Assert.True(Vector3.Distance(level.Player.Transform.Position, level.Boss.Transform.Position) < endplayerctr.FightDistance);
        Assert.True(distance > endplayerctr.FightDistance, "it had a walk to make");
        Assert.True(level.Player.fightpanel.ActiveSelf, "the kick button shows");
        Assert.True(level.Player.stopfolow);
        Assert.Equal("idle1", level.Player.animator!.StateName);
        Assert.True(level.Boss.kick, "the boss kicks at once");

        var view = level.Player.campos!.Position;
        Assert.True(level.Host.RunUntil(() => Vector3.Distance(camera.Transform.Position, view) < 1e-3f, 4), "the camera reaches the fight view");
        var toFocus = Vector3.Normalize(level.Player.look!.Position - camera.Transform.Position);
        // For unit vectors the dot product is the cosine of the angle between them, so above 0.999
        // means the camera points within about 2.6 degrees of the focus.
        Assert.True(Vector3.Dot(camera.Transform.Forward, toFocus) > 0.999f, "the camera looks at the fight");
    }

    [Fact]
    public void Fight_TwelveKicksOfThePlayer_EmptyTheBossAndWinSevenSecondsLater()
    {
        // House ads are on here because an interstitial is expected together with the win panel,
        // and not before it.
        var level = new FightFixture(ads: true);
        Assert.True(level.RunToFight());
        var bar = level.BossBar;
        var kicks = new List<double>();
        float last = bar.FillAmount;
        level.Host.Click(FinalHud.KickButton);
        bool pressedAgain = false;
        for (int i = 0; i < 600 && !level.Boss.die; i++)
        {
            // An unbeatable player, so only the kicks are counted.
            level.PlayerBar.FillAmount = 1f;
            // A kick is seen as a drop of the bar since the last pass. As the loop ends on the
            // boss's death, the last kick is counted only if that death comes a frame or more
            // after the bar empties.
            if (bar.FillAmount < last) kicks.Add(level.Host.Now);
            last = bar.FillAmount;
            // A second press in the middle of the kicking must not start another series beside the
            // first; the gaps checked below would then be shorter than KickSeconds.
            if (kicks.Count == 3 && !pressedAgain)
            {
                level.Host.Engine.Interface.FindButton(FinalHud.KickButton)!.Click();
                pressedAgain = true;
            }
            level.Host.Frames(1);
        }
        Assert.Equal(12, kicks.Count);
        for (int i = 1; i < kicks.Count; i++) Assert.Equal(endplayerctr.KickSeconds, kicks[i] - kicks[i - 1], 2);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal("die1", level.Boss.animator!.StateName);
        Assert.False(level.Boss.fight);
        Assert.Equal("win", level.Player.animator!.StateName);
        Assert.True(level.Ui.wineffet!.ActiveInHierarchy, "confetti at once");
        Assert.Contains(level.Host.Engine.Audio.Played, p => p.Clip == "win");
        Assert.False(level.Player.fightpanel!.ActiveInHierarchy, "the kick button goes once the fight is decided");

        // The wait is counted from the frame in which the loop saw the boss die, and the panel is
        // checked 0.05 s on either side of EndSeconds.
        double won = level.Host.Now;
        level.Host.RunUntil(won + endplayerctr.EndSeconds - 0.05);
        Assert.False(level.Ui.winpanel!.ActiveSelf, "no win panel before 7 s");
        Assert.Equal(0, level.Host.Engine.Ads.InterstitialsShown);
        level.Host.RunUntil(won + endplayerctr.EndSeconds + 0.05);
        Assert.True(level.Ui.winpanel.ActiveSelf, "the win panel after 7 s");
        Assert.Equal(1, level.Host.Engine.Ads.InterstitialsShown);
        Assert.False(level.Ui.losepanel!.ActiveSelf);
        Assert.Equal("die1", level.Boss.animator.StateName);
    }

    [Fact]
    public void Fight_PlayerNeverKicks_BossEmptiesItsBarInSteadyKicksAndTheLevelIsLost()
    {
        var level = new FightFixture();
        Assert.True(level.RunToFight());
        var bar = level.PlayerBar;
        var kicks = new List<(double At, float Damage)>();
        float last = bar.FillAmount;
        Assert.True(level.Host.RunUntil(() =>
        {
            // The condition also records the kicks each time it is evaluated. It does so before it
            // returns the boss's win, so the kick that empties the bar is in the list as well.
            if (bar.FillAmount < last) kicks.Add((level.Host.Now, last - bar.FillAmount));
            last = bar.FillAmount;
            return level.Boss.win;
        }, 30), "the boss wins against a player who never kicks");
        Assert.InRange(kicks.Count, 9, 40);
        for (int i = 1; i < kicks.Count; i++) Assert.Equal(endplayerctr.KickSeconds, kicks[i].At - kicks[i - 1].At, 2);
        // The last kick is left out because it can only take what remains: with 0.01 left in the
        // bar, the measured drop is at most 0.01, whatever damage was drawn.
        Assert.All(kicks.SkipLast(1), k => Assert.InRange(k.Damage, enemfight.LeastDamage - 1e-5f, enemfight.MostDamage + 1e-5f));
        Assert.True(kicks.Select(k => k.Damage).Distinct().Count() > 3, "each kick does its own damage");
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(1f, level.BossBar.FillAmount);
        Assert.Equal("win", level.Boss.animator!.StateName);
        Assert.Equal("die1", level.Player.animator!.StateName);
        Assert.Contains(level.Host.Engine.Audio.Played, p => p.Clip == "lose");

        double lost = level.Host.Now;
        level.Host.Run(1);
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(level.Boss.kick && level.Boss.fight, "the winner stops kicking");
        level.Host.RunUntil(lost + endplayerctr.EndSeconds - 0.05);
        Assert.False(level.Ui.losepanel!.ActiveSelf, "no lose panel before 7 s");
        level.Host.RunUntil(lost + endplayerctr.EndSeconds + 0.05);
        Assert.True(level.Ui.losepanel.ActiveSelf, "the lose panel after 7 s");
        Assert.False(level.Ui.winpanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EndTests_BarEmptiedBeforeTheArena_DecideOnlyOnceItIsReached(bool bossBar)
    {
        var level = new FightFixture();
        level.Start();
        level.Host.Run(2);
        (bossBar ? level.BossBar : level.PlayerBar).FillAmount = 0f;
        // Two more seconds on the lane give the end tests many physics steps in which they could
        // wrongly react to the empty bar.
        level.Host.Run(2);
        Assert.False(level.Boss.die || level.Boss.win || level.Player.FightOver, "nothing ends on the lane");
        Assert.True(level.Player.gamerun && !level.Player.winlevel);

        Assert.True(level.Host.RunUntil(() => level.Player.winlevel, 15));
        // Two frames are allowed because the first one after reaching the arena may run no physics
        // step.
        Assert.True(level.Host.RunUntil(() => level.Player.FightOver, 2 * TestHost.FrameSeconds), "decided at the first physics step in the arena");
        Assert.Equal(bossBar, level.Boss.die);
        Assert.Equal(!bossBar, level.Boss.win);
        level.Host.Run(endplayerctr.EndSeconds + 0.1);
        Assert.Equal(bossBar, level.Ui.winpanel!.ActiveSelf);
        Assert.Equal(!bossBar, level.Ui.losepanel!.ActiveSelf);
    }

    [Fact]
    public void Fight_BothBarsEmptyInOneFrame_OnlyTheWinStands()
    {
        var level = new FightFixture();
        Assert.True(level.RunToFight());
        // No frame runs between the two writes, so the level meets both empty bars at once and has
        // to settle on one result.
        level.BossBar.FillAmount = 0f;
        level.PlayerBar.FillAmount = 0f;
        // The wait goes past EndSeconds, so a lose panel scheduled beside the win panel would have
        // had time to show.
        level.Host.Run(endplayerctr.EndSeconds + 0.5);
        Assert.True(level.Boss.die);
        Assert.False(level.Boss.win, "a player who has won is not beaten too");
        Assert.Equal("win", level.Player.animator!.StateName);
        Assert.True(level.Ui.winpanel!.ActiveSelf);
        Assert.False(level.Ui.losepanel!.ActiveSelf, "never both panels");
        Assert.DoesNotContain(level.Host.Engine.Audio.Played, p => p.Clip == "lose");
    }

    [Theory]
    [InlineData(PilotGoal.Win, false)]
    [InlineData(PilotGoal.Win, true)]
    [InlineData(PilotGoal.Lose, false)]
    [InlineData(PilotGoal.Lose, true)]
    public void Pilot_PlaysThroughThePointerOrTheKeys_ToItsGoal(PilotGoal goal, bool keys)
    {
        var level = new FightFixture(ads: true);
        var pilot = new FinalFightPilot { Goal = goal, UseKeys = keys };
        Assert.True(level.Host.PlayOut(pilot, 60), "the round ended within a minute");
        Assert.Equal(goal == PilotGoal.Win, pilot.Won(level.Host.Engine));
        // Checked for both goals and both kinds of input, so a pilot that means to lose must still
        // steer for food on the way.
        Assert.True(level.Player.powerbar!.FillAmount >= 0.3f, $"the pilot steered for the food and ate {level.Player.powerbar.FillAmount / endplayerctr.FoodFill:0} items");
    }
}

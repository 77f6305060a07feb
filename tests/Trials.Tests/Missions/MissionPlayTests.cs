/*
 * Plays whole missions in the real scene and checks how each round starts, ends, pauses and is
 * booked in the saved preferences. Each test opens a mission through MissionFixture, which seeds
 * the mission numbers before loading, then drives it by clicks, keys or the scene's pilot. Results
 * are read from the panels, the captions and the preference store. A round has to be started, by
 * Start, by Enter or by the pilot, before guards and player act.
 */
using Trials.Game.Frontend;
using Trials.Game.Missions;
using Trials.Game.Scenes;

namespace Trials.Tests.Missions;

public sealed class MissionPlayTests
{
    [Theory]
    [MemberData(nameof(MissionPlansTests.Missions), MemberType = typeof(MissionPlansTests))]
    public void Mission_PlayedToWin_IsWonOnItsGround_AndContinueBooksItThroughTheTable(int mission)
    {
        // Starting from 100 coins rather than none shows that the reward is added to what was
        // there.
        var level = new MissionFixture(mission, store: p => p.SetInt("Coins", 100));
        // Wires are checked before any play, so an unconnected ground fails by name and not as a
        // pilot that runs out of time.
        var missing = MissionsScene.GroundWires.SelectMany(w => w.Missing(level.Host.Scene)).ToList();
        Assert.True(missing.Count == 0, $"mission {mission}'s ground is missing wires: {string.Join("; ", missing)}");
        var start = MissionPlans.Start(mission);
        Assert.Equal(start, level.Player.Transform.Position);
        Assert.Equal(level.Area.Centre, level.Host.Get<Trials.Platform.Navigation.NavSurface>().Transform.Position);

        Assert.True(level.PlayOut(PilotGoal.Win), $"mission {mission} came to an end");
        Assert.True(level.Play.winpanel!.ActiveSelf, $"mission {mission} was won");
        Assert.True(level.Area.Down >= level.Area.Kills, "as many guards down as the caption asks");
        Assert.True(level.Area.Exit == null || level.Area.ExitReached, "and the exit reached where there is one");
        // Winning alone pays nothing: the coins stay at 100 until the card's button is pressed.
        Assert.Equal(100, level.Host.Prefs.GetInt("Coins"));

        level.Host.Click("nextlvl");
        level.Host.Frames(6);
        // Each mission pays 400, so 100 becomes 500. LevelsNew moves to the next mission and
        // LevelSec to the one just won; for mission 1 that gives 500, 2 and 1.
        Assert.Equal((500, mission + 1, mission), (level.Host.Prefs.GetInt("Coins"), level.Host.Prefs.GetInt("LevelsNew"), level.Host.Prefs.GetInt("LevelSec")));
        // After the last mission the table goes back to 1, although the stored LevelsNew still
        // counts one past the table's length.
        Assert.Equal(mission < LevelsOyun.Table.Length ? mission + 1 : 1, level.Table.Mission);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Briefing_AndLoseCard_GiveTheMissionsOwnTip(int mission)
    {
        var m = new MissionFixture(mission);
        string tip = MissionPlans.All[mission - 1].Tip;
        Assert.False(string.IsNullOrEmpty(tip));
        Assert.Equal("WASD or arrows move, SPACE kicks.\n" + tip, m.Host.TextOf("StartKeys"));
        Assert.Equal(tip, m.Host.TextOf("LoseHint"));
        // A mission with an exit is won by reaching it, so its tip must not send the player off to
        // kick guards.
        if (MissionPlans.All[mission - 1].Exit != null) Assert.DoesNotContain("kick", tip, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Lost_TheLoseCardsRetryPlaysTheSameMissionAgain_AndNothingIsBooked()
    {
        var level = new MissionFixture(5, store: p => p.SetInt("Coins", 100));
        Assert.True(level.PlayOut(PilotGoal.Lose), "the round came to an end");
        Assert.True(level.Player.die, "the guards felled the player");
        Assert.True(level.Play.losepanel!.ActiveSelf && !level.Play.winpanel!.ActiveSelf, "the lose card, not the win card");

        level.Host.Click("btn_retry");
        level.Host.Frames(3);
        // The fixture seeded LevelsNew with 5 and LevelSec with 4; both, and the 100 coins, must
        // come through the retry unchanged.
        Assert.Equal((5, 100, 5, 4), (level.Table.Mission, level.Host.Prefs.GetInt("Coins"), level.Host.Prefs.GetInt("LevelsNew"), level.Host.Prefs.GetInt("LevelSec")));
        Assert.True(level.Play.startpanel!.ActiveSelf, "the same mission's briefing again");
        Assert.Equal(1f, level.PlayerBar.FillAmount);
    }

    [Fact]
    public void WinCard_PressedTwiceAndByItsKey_BooksTheMissionOnce()
    {
        var level = new MissionFixture(1, store: p => p.SetInt("Coins", 100));
        Assert.True(level.PlayOut(PilotGoal.Win));
        level.Host.Click("nextlvl");
        level.Host.Click("nextlvl");
        level.Host.Tap(Key.Enter);
        level.Host.Frames(3);
        // One booking gives 100 + 400 = 500 and moves on by one mission. Had a repeated press
        // counted, the coins or the mission numbers would have gone further.
        Assert.Equal((500, 2, 1), (level.Host.Prefs.GetInt("Coins"), level.Host.Prefs.GetInt("LevelsNew"), level.Host.Prefs.GetInt("LevelSec")));
        Assert.Equal(2, level.Table.Mission);
    }

    [Fact]
    public void Briefing_ShowsTheTablesCaptions_AndNoGuardNoticesThePlayerBeforeStart()
    {
        var level = new MissionFixture(6);
        Assert.Equal(("Mission 6", "400", "3 Kill", "CONTAINER ROW", "Take down 3 guards."),
            (level.Host.TextOf("MissionCaption"), level.Host.TextOf("CoinCaption"), level.Host.TextOf("KillCaption"),
             level.Host.TextOf("PlaceCaption"), level.Host.TextOf("OrdersCaption")));
        var guard = level.Area.Guards[0];
        // Two metres straight ahead of the guard is where it is sure to see the player once the
        // watch is on, which the second half of the test relies on.
        level.Player.Transform.Position = guard.Transform.Position + guard.Transform.Forward * 2f;
        level.Host.HoldKey(Key.Space);
        level.Host.Run(3);
        Assert.False(level.Area.Guards.Any(g => g.Alerted), "nobody is on watch before the start");
        // Three seconds of holding Space, the kick key, must not start the round either.
        Assert.False(level.Player.GmRun);

        // Space is let go first, so that Enter alone is what starts the mission.
        level.Host.ReleaseKey(Key.Space);
        level.Host.Tap(Key.Enter);
        level.Host.Frames(2);
        Assert.True(level.Player.GmRun, "Enter starts the mission");
        Assert.True(guard.Alerted, "the guard sees the player right in front of it");
        Assert.Equal("0 / 3", level.Host.TextOf("HudGoal"));
    }

    [Fact]
    public void ExitMission_WonByReachingTheExit_WithNoGuardDown()
    {
        var level = new MissionFixture(3);
        level.Start();
        level.Host.Run(0.5);
        // With an exit to reach, the goal line shows the distance left in whole metres, where a
        // kill mission shows a count such as 0 / 3.
        Assert.Equal("54 m", level.Host.TextOf("HudGoal"));
        Assert.False(level.Area.Done, "a mission of no kills is not won before its exit");
        // Half a metre beside the exit's centre is enough to count as reaching it, so no exact hit
        // is needed.
        level.Player.Transform.Position = level.Area.Exit!.Position + new Vector3(0.5f, 0f, 0f);
        // The win card comes up only after WinWait seconds; the extra half second is margin.
        level.Host.Run(MissionPlay.WinWait + 0.5);
        Assert.True(level.Play.winpanel!.ActiveSelf, "through the exit: the mission is won");
        Assert.Equal(0, level.Area.Down);
    }

    [Fact]
    public void Pause_HoldsTheGuardsAndThePlayersKeys_UntilResumed()
    {
        var level = new MissionFixture(1);
        level.Start();
        level.Host.Run(0.5);
        level.Host.Tap(Key.Escape);
        Assert.True(level.Play.Paused, "Esc pauses");
        Assert.Equal(0f, level.Host.Engine.Time.TimeScale);
        var at = level.Player.Transform.Position;
        // This holds the guard's rotation, not its place: a guard that still turned under the
        // pause would show here.
        var guardAt = level.Area.Guards[0].Transform.Rotation;
        // W stays down through the pause and is not released, so the walk after resuming needs no
        // new key press.
        level.Host.HoldKey(Key.W);
        level.Host.Tap(Key.Space);
        level.Host.Run(1);
        Assert.Equal(at, level.Player.Transform.Position);
        Assert.Equal(guardAt, level.Area.Guards[0].Transform.Rotation);
        Assert.False(level.Player.stay, "no kick under the pause card");

        level.Host.Tap(Key.Escape);
        level.Host.Run(0.5);
        Assert.False(level.Play.Paused);
        // More than 1 m in half a second means the player walks at over 2 m/s again.
        Assert.True(level.Player.Transform.Position.Z > at.Z + 1f, "the held key walks on once resumed");

        level.Host.Tap(Key.Escape);
        level.Host.Click("PauseMenuButton");
        level.Host.Frames(3);
        // Leaving from the pause card must also set the time scale back to 1, or the menu would
        // open with its time standing still.
        Assert.Equal(("Menu", 1f), (level.Host.Scene.Name, level.Host.Engine.Time.TimeScale));
    }

    [Fact]
    public void Breath_ComesBackOnlyWhileNoGuardIsAfterThePlayer()
    {
        var level = new MissionFixture(1);
        level.Start();
        level.PlayerBar.FillAmount = 0.5f;
        level.Host.Run(2);
        // From 0.5 the bar gains 0.14 to 0.18 in two seconds, a rate of about 0.08 a second.
        Assert.InRange(level.PlayerBar.FillAmount, 0.64f, 0.68f);

        level.Area.Guards[0].Alert();
        float before = level.PlayerBar.FillAmount;
        // The bar may fall as well as stand still, because the alerted guard can land a kick in
        // these two seconds.
        level.Host.Run(2);
        Assert.True(level.PlayerBar.FillAmount <= before, "no breath back while a guard is after the player");
    }

    [Fact]
    public void PauseCard_OffersTheSettings_AndPOpensThem()
    {
        var level = new MissionFixture(2);
        int asked = 0;
        // A counter takes the place of the engine's settings hook, so one press of P must give
        // exactly one call.
        level.Host.Engine.OpenSettings = () => asked++;
        level.Start();
        level.Host.Tap(Key.Escape);
        Assert.True(level.Play.pausepanel!.ActiveSelf, "Esc pauses");
        Assert.True(level.Host.HasButton(MenuKit.PauseSettings), "the pause card has SETTINGS");
        level.Host.Tap(Key.P);
        Assert.Equal(1, asked);
    }
}

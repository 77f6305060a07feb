/*
 * Checks the complete kick fight level: it stands still until the start button is clicked, its
 * fighters are put together as the fight needs them, and an autopilot can play it to a win or a
 * loss. Tests that look at the time before the start build the level with start: false. Positions
 * are compared as whole lists, which relies on Rivals() returning the same order each time.
 */
using Trials.Game.LevelFramework;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.KickFight;

public class KickFightLevelTests
{
    [Fact]
    public void StartButton_SetsThePlayersRunFlag_AndNobodyActsBeforeIt()
    {
        var level = KickFixture.Level(start: false);
        var whistle = SoundManager.instance!.sounds.First(s => s.name == "start").audio!;
        Assert.True(whistle.IsPlaying, "the whistle blows as the arena opens");
        var spots = level.Rivals().Select(r => r.Transform.Position).ToList();
        level.Host.Run(3);
        Assert.False(level.Player.GmRun);
        Assert.Equal(spots, level.Rivals().Select(r => r.Transform.Position).ToList());
        // Exact equality works because the timer has not been touched: after 3 s it still holds
        // its starting 65.
        Assert.Equal(65f, level.Ui.t);

        level.Start();
        Assert.True(level.Player.GmRun, "the start button sets the player's run flag");
        Assert.False(whistle.IsPlaying, "the start button cuts the whistle short");
        Assert.True(level.Ui.startcount, "the timer runs");
        Assert.False(level.Ui.startpanel!.ActiveSelf);
        Assert.True(level.Ui.gameplaypanel!.ActiveSelf);
        level.Host.Run(1);
        // The lists differ as soon as one rival has moved, so the others may still be standing.
        Assert.NotEqual(spots, level.Rivals().Select(r => r.Transform.Position).ToList());
    }

    [Fact]
    public void Level_Fighters_AreTaggedNamedApartAndCarryAFullBarAtTheirSecondChildsSecondChild()
    {
        var level = KickFixture.Level();
        var rivals = level.Rivals();
        Assert.True(rivals.Count >= 6, "at least six computer fighters");
        var everyone = rivals.Select(r => r.GameObject).Append(level.Player.GameObject).ToList();
        Assert.All(everyone, f => Assert.Equal("Player", f.Tag));
        Assert.Equal(everyone.Count, everyone.Select(f => f.Name).Distinct().Count());
        // Same asks for the very object found by GetChild(1).GetChild(1), so whatever drains the
        // bar found by that path changes the one the fighter holds in img.
        Assert.All(rivals, r => Assert.Same(KickFixture.Bar(r), r.img));
        Assert.Same(KickFixture.Bar(level.Player), level.Player.img);
        Assert.All(rivals, r => Assert.Equal(1f, r.img!.FillAmount));
        Assert.Contains(rivals, r => r.mainplayer == level.Player.GameObject);
    }

    [Theory]
    [InlineData(PilotGoal.Win)]
    [InlineData(PilotGoal.Lose)]
    public void Pilot_PlaysTheFightThroughTheKeys_ToItsGoal(PilotGoal goal)
    {
        // Left unstarted, so the pilot has to get past the start panel itself. The 90 s limit
        // leaves room for the 65 s timer and the delay before the panel.
        var level = KickFixture.Level(start: false);
        var pilot = new KickPilot { Goal = goal };
        Assert.True(level.Host.PlayOut(pilot, 90), "the round ended");
        Assert.Equal(goal == PilotGoal.Win, pilot.Won(level.Host.Engine));
        Assert.Equal(goal == PilotGoal.Win, level.Player.win);
        Assert.Equal(goal == PilotGoal.Lose, level.Player.die);
        // Rivals() finds only fighters still in the scene, so a count below the number placed
        // means that some have gone.
        if (goal == PilotGoal.Win) Assert.True(level.Rivals().Count < KickFightLevel.Rivals.Length, "the player kicked rivals down");
    }
}

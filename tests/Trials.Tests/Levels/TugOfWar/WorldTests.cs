/*
 * Plays the tug of war to its end in both worlds with the autopilot, for a win and for a loss, and
 * opens the main world's level once through the menu as a player would.
 */
using Trials.Game.Frontend;
using Trials.Game.Levels.TugOfWar;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.TugOfWar;

public sealed class WorldTests
{
    [Theory]
    [InlineData(TugWorld.Numbered, PilotGoal.Win)]
    [InlineData(TugWorld.Numbered, PilotGoal.Lose)]
    [InlineData(TugWorld.Main, PilotGoal.Win)]
    [InlineData(TugWorld.Main, PilotGoal.Lose)]
    public void Pilot_PlaysTheContestThroughToItsPanel_WithTheLosersDownInTheGap(TugWorld world, PilotGoal goal)
    {
        var t = new TugFixture(world);
        // This pilot is only asked whether the round is over and who won; Play calls AutopilotFor
        // again for the one that drives.
        var pilot = GameScenes.AutopilotFor(t.Host.Scene.Name);
        bool win = goal == PilotGoal.Win;
        // Copied before the contest, so the check covers the team as it stood at the start.
        var losers = (win ? t.Control.enemies : t.Control.players).ToList();
        Assert.True(t.Play(goal, () => pilot.RoundOver(t.Host.Engine)), "the round came to its end");

        Assert.Equal(win, pilot.Won(t.Host.Engine));
        Assert.Equal(win, t.Control.panel_win!.ActiveSelf);
        // Members already destroyed are left out, and the rest must be below -5 and between the
        // gap's edges.
        Assert.All(losers.Where(m => !m.Destroyed), m => Assert.True(
            m.Transform.Position.Y < -5f && MathF.Abs(m.Transform.Position.Z) < TugOfWarLevel.Layout.GapHalf, $"{m.Name} went down into the gap"));
    }

    [Fact]
    public void Menu_GameSelection_HasTheTugOfWar_AndItsCardLoadsTheLevel()
    {
        var host = new TestHost(GameScenes.Create());
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click(MenuKit.Play);
        host.Run(0.5);
        host.Click(MenuKit.TugMode);
        host.Frames(2);

        Assert.Equal(TugOfWarLevel.MainName, host.Scene.Name);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }
}

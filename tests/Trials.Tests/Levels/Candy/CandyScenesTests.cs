using Trials.Game.Levels.Candy;
using Trials.Game.Scenes;
using Trials.Game.State;
using Trials.Platform.Services;

namespace Trials.Tests.Levels.Candy;

public class CandyScenesTests
{
    [Theory]
    [InlineData("Level2", PilotGoal.Win)]
    [InlineData("Level2", PilotGoal.Lose)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Win)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Lose)]
    public void Pilot_PlaysEitherWorld_ToTheEndItAimsFor(string scene, PilotGoal goal)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var level = new CandyFixture(seed, scene);
            var pilot = GameScenes.AutopilotFor(scene);
            pilot.Goal = goal;
            Assert.True(level.Host.PlayOut(pilot, 60), $"seed {seed}: the round came to an end");
            Assert.Equal(goal == PilotGoal.Win, pilot.Won(level.Host.Engine));
            Assert.DoesNotContain(level.Host.Engine.Log.Lines, l => l.Contains("No scene", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void MainMenu_GameSelection_OffersTheCandyLevel()
    {
        var host = new TestHost(GameScenes.Create());
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click("PlayButton");
        host.Run(0.5);
        host.Click("GameModeCandy");
        host.Frames(2);
        Assert.Equal(CandyLevel.MainSceneName, host.Scene.Name);
        Assert.True(host.Get<Level_5_controller>().active, "the candy level starts at the choice of a box");
    }
}

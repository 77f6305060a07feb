using Trials.Game.Levels.GlassBridge;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.GlassBridge;

public class BridgePlayTests
{
    [Theory]
    [InlineData(BridgeWorld.Numbered, PilotGoal.Win, false)]
    [InlineData(BridgeWorld.Numbered, PilotGoal.Win, true)]
    [InlineData(BridgeWorld.Numbered, PilotGoal.Lose, false)]
    [InlineData(BridgeWorld.Numbered, PilotGoal.Lose, true)]
    [InlineData(BridgeWorld.Main, PilotGoal.Win, false)]
    [InlineData(BridgeWorld.Main, PilotGoal.Win, true)]
    [InlineData(BridgeWorld.Main, PilotGoal.Lose, false)]
    [InlineData(BridgeWorld.Main, PilotGoal.Lose, true)]
    public void Pilot_PlaysWithPointerOrKeys_EndsTheRoundAsAsked(BridgeWorld world, PilotGoal goal, bool keys)
    {
        var level = new BridgeFixture(world);
        var pilot = new GlassBridgePilot(world) { Goal = goal, UseKeys = keys };
        for (int i = 0; i < 60 * 60 && !pilot.RoundOver(level.Host.Engine); i++)
        {
            pilot.Play(level.Host.Engine);
            level.Host.Frames(1);
        }
        Assert.True(pilot.RoundOver(level.Host.Engine), $"the round ended; log: {string.Join(" | ", level.Host.Engine.Log.Lines)}");
        Assert.Equal(goal == PilotGoal.Win, pilot.Won(level.Host.Engine));
        Assert.Equal(goal == PilotGoal.Win, level.Bridge.active_finish);
    }
}

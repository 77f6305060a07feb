/*
 * Plays full rounds of the glass bridge through BridgeFixture.PlayTo, which itself checks the
 * pilot's result, for both worlds, both goals and both kinds of input.
 */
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
        level.PlayTo(goal, keys);
        // PlayTo relies on the pilot's own verdict; these two checks compare it with the state of
        // the bridge, where a loss must leave the confetti off.
        Assert.Equal(goal == PilotGoal.Win, level.Bridge.active_finish);
        Assert.Equal(goal == PilotGoal.Win, level.Bridge.confetti!.GameObject.ActiveSelf);
    }
}

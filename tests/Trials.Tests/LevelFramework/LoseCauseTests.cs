/*
 * Plays each listed level to a loss with its autopilot and checks that the lose card's title is
 * the cause belonging to that level's game. PressScript, given the single step "lose", steers the
 * engine as its pilot until the round is over.
 */
using Trials.Game.Levels.Candy;
using Trials.Game.Levels.FinalFight;
using Trials.Game.Levels.GlassBridge;
using Trials.Game.Levels.KickFight;
using Trials.Game.Levels.Marbles;
using Trials.Game.Levels.TugOfWar;
using Trials.Game.Scenes;

namespace Trials.Tests.LevelFramework;

public sealed class LoseCauseTests
{
    // Each level lost as its autopilot loses it, before its clock runs out: the card names that level's own cause.
    [Theory]
    [InlineData("Level2", CandyLevel.Broken)]
    [InlineData("Level3", TugOfWarLevel.Lost)]
    [InlineData("Level4", MarblesLevel.OutOfMarbles)]
    [InlineData("Level5", GlassBridgeLevel.WrongPanel)]
    [InlineData("Level6", KickFightLevel.KnockedOut)]
    [InlineData("Level7", FinalFightLevel.Beaten)]
    [InlineData("level 5", CandyLevel.Broken)]
    [InlineData("level7", GlassBridgeLevel.WrongPanel)]
    public void LoseCard_LevelLost_NamesTheLevelsOwnCause(string scene, string cause)
    {
        // The number in a scene's name does not tell its game: "level 5" expects the candy's cause
        // and "level7" the glass bridge's.
        var host = new TestHost(GameScenes.Create(), seed: 1);
        host.Load(scene);
        var script = new PressScript(["lose"]);
        host.Engine.Pilot = script.Apply;
        Assert.True(host.RunUntil(() => script.StepsOver, 200), $"{scene} was played to a loss");
        // StepsOver only says that the script has finished, so the loss itself is checked before
        // the title is read.
        Assert.True(script.RoundsLost == 1, $"{scene} ended in a loss");
        Assert.Equal(cause, host.TextOf("LosePanelTitle"));
    }
}

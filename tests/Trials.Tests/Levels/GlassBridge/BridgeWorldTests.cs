/*
 * Plays the glass bridge to a win in the main world, with a preference store filled before the
 * scene loads, and reads the store back after two quick confirms to see that the win was paid and
 * saved once.
 */
using Trials.Game.Levels.GlassBridge;
using Trials.Game.Frontend;
using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Tests.Levels.GlassBridge;

public class BridgeWorldTests
{
    static PreferenceStore Prefs(params (string Key, int Value)[] values)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var (key, value) in values) prefs.SetInt(key, value);
        return prefs;
    }

    [Fact]
    public void MainWorld_Win_ShowsTheLevelCaption_PaysFiveThousandOnceAndAdvancesTheRun_BackToTheMainScene()
    {
        var prefs = Prefs((SaveKeys.LevelsText, 7), (SaveKeys.LevelsNew, 2), (SaveKeys.CoinVer, 6), (SaveKeys.Coins, 100));
        var level = new BridgeFixture(BridgeWorld.Main, prefs: prefs).Start();
        Assert.Equal("LEVEL 7", level.Host.TextOf("LevelCaption"));
        level.PlayTo(PilotGoal.Win);

        // Two confirms in a row, the second before the main scene has loaded.
        level.Host.HoldKey(Key.Enter);
        level.Host.Frames(1);
        level.Host.ReleaseKey(Key.Enter);
        level.Host.HoldKey(Key.Enter);
        level.Host.Frames(1);
        level.Host.ReleaseKey(Key.Enter);
        level.Host.Frames(2);
        Assert.Equal(GameScenes.Sample, level.Host.Scene.Name);
        // A win handled twice would leave 100 plus two payouts, and 4 and 9 for the run. Handled
        // once, LevelsNew goes from 2 to 3, LevelsText from 7 to 8 and CoinVer from 6 to 7.
        Assert.Equal((100 + Level7Script.Payout, 3, 8, 7), (prefs.GetInt(SaveKeys.Coins), prefs.GetInt(SaveKeys.LevelsNew), prefs.GetInt(SaveKeys.LevelsText), prefs.GetInt(SaveKeys.CoinVer)));
    }
}

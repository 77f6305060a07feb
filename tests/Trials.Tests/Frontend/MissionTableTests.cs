using Trials.Game.Frontend;

namespace Trials.Tests.Frontend;

public sealed class MissionTableTests
{
    static readonly Vector3 SceneStart = new(1, 2, 3);

    /// <summary>The mission scene with its captions, loading screen, the player at the scene's start and the twenty level objects; then "Menu".</summary>
    static SceneList Scenes() => new SceneList()
        .Add("Missions", s =>
        {
            var table = s.Create("LevelsOyun").AddComponent<LevelsOyun>();
            var player = s.Create("Player");
            player.Transform.Position = SceneStart;
            table.player = player.Transform;
            table.levelBelirt = s.Create("Mission").AddComponent<UIText>();
            table.coin = s.Create("Coin").AddComponent<UIText>();
            table.killedEnemy = s.Create("Kills").AddComponent<UIText>();
            table.loading = s.Create("Loading");
            table.loading.SetActive(false);
            for (int k = 1; k <= 20; k++)
            {
                var level = s.Create("Level" + k);
                level.SetActive(false);
                // The twenty fields are filled by reflection from their names, so renaming one of
                // them compiles but throws a null reference here. The objects start inactive,
                // which means that one found active was switched on by the script.
                typeof(LevelsOyun).GetField("Level" + k)!.SetValue(table, level);
            }
        })
        .Add("Menu", _ => { });

    static TestHost Start(int? levelsNew, int? levelSec)
    {
        var host = new TestHost(Scenes());
        // A null argument leaves its key unwritten, as on a fresh install, which is a different
        // case from a stored zero.
        if (levelsNew is int n) host.Prefs.SetInt("LevelsNew", n);
        if (levelSec is int k) host.Prefs.SetInt("LevelSec", k);
        host.Load("Missions");
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Lists the numbers of the active level objects: "5" for one mission, "5,6" for two, and an
    /// empty string for none. Comparing the whole string therefore also proves that no second level
    /// is on.
    /// </summary>
    static string ActiveLevels(TestHost host) =>
        string.Join(",", Enumerable.Range(1, 20).Where(k => host.Find("Level" + k).ActiveSelf));

    // "LevelsNew" is the run cycle's too, set back to 1 to 4 whenever the main scene starts: the mission follows the
    // missions won, and after the twentieth the table goes round again.
    [Theory]
    [InlineData(null, null, 1, 1)]
    [InlineData(2, 1, 2, 2)]
    [InlineData(1, 5, 6, 1)]
    [InlineData(22, 5, 6, 21)]
    [InlineData(7, 0, 1, 7)]
    [InlineData(3, 0, 1, 3)]
    [InlineData(9, 12, 13, 9)]
    [InlineData(21, 19, 20, 21)]
    [InlineData(21, 20, 1, 21)]
    [InlineData(30, 41, 2, 21)]
    [InlineData(1, -3, 1, 1)]
    public void Start_SetsUpTheMissionAfterThoseWon(int? levelsNew, int? levelSec, int mission, int storedNew)
    {
        var host = Start(levelsNew, levelSec);
        Assert.Equal(mission, host.Get<LevelsOyun>().Mission);
        Assert.Equal(mission.ToString(), ActiveLevels(host));
        Assert.Equal(storedNew, host.Prefs.GetInt("LevelsNew"));
        Assert.Equal("Mission " + mission, host.TextOf("Mission"));
    }

    [Fact]
    public void FreshInstall_MissionOneCaptionsAndStart()
    {
        var host = Start(null, null);
        Assert.Equal(("Mission 1", "400", "1 Kill"), (host.TextOf("Mission"), host.TextOf("Coin"), host.TextOf("Kills")));
        Assert.Equal(new Vector3(14.66f, 95.173f, 2277.05f), host.Find("Player").Transform.Position);
    }

    [Fact]
    public void MissionThree_LeavesThePlayerAtTheScenesOwnStart()
    {
        var host = Start(3, 2);
        Assert.Equal(("0 Kill", SceneStart), (host.TextOf("Kills"), host.Find("Player").Transform.Position));
    }

    [Fact]
    public void MissionNineteenWon_PaysFourHundredDespiteItsCaption_AndTheSceneReloadsOnTheNextMission()
    {
        var host = Start(19, 18);
        host.Prefs.SetInt("Coins", 100);
        Assert.Equal("300", host.TextOf("Coin"));
        host.Engine.Time.TimeScale = 0f;
        host.Get<LevelsOyun>().LevelBasarili();
        Assert.Equal((1f, true), (host.Engine.Time.TimeScale, host.Find("Loading").ActiveSelf));
        Assert.Equal((500, 20, 19), (host.Prefs.GetInt("Coins"), host.Prefs.GetInt("LevelsNew"), host.Prefs.GetInt("LevelSec")));
        host.Frames(3);
        Assert.Equal(("Missions", 20), (host.Scene.Name, host.Get<LevelsOyun>().Mission));
    }

    [Fact]
    public void WonMission_IsNotAskedForAgain_WhateverTheRunCycleLeftInTheSharedKey()
    {
        var host = Start(3, 0);
        var played = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            played.Add(host.Get<LevelsOyun>().Mission);
            host.Get<LevelsOyun>().LevelBasarili();
            host.Frames(3);
            // A visit to the main scene between missions sets the shared key back into its cycle.
            if (i == 1) host.Prefs.SetInt("LevelsNew", 1);
        }
        played.Add(host.Get<LevelsOyun>().Mission);
        Assert.Equal("1,2,3,4", string.Join(",", played));
    }

    [Fact]
    public void MainMenu_RestoresTimeAndGoesToMenu()
    {
        var host = Start(5, 0);
        host.Engine.Time.TimeScale = 0f;
        host.Get<LevelsOyun>().MainMenu();
        host.Frames(2);
        Assert.Equal(("Menu", 1f), (host.Scene.Name, host.Engine.Time.TimeScale));
    }

    [Fact]
    public void SharedStarts_MissionsTenOneSeventeenToTwentyStartTogether()
    {
        // Table is indexed from zero, so mission k sits at k - 1. Distinct leaves a single value
        // only if the six start positions are equal.
        var yard = new[] { 10, 11, 17, 18, 19, 20 }.Select(k => LevelsOyun.Table[k - 1].Start).Distinct();
        Assert.Single(yard);
    }
}

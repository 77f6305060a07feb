using Trials.Game.LevelFramework;
using Trials.Game.Scenes;

namespace Trials.Tests.LevelFramework;

public sealed class LevelFlowTests
{
    static readonly int Last = LevelFixture.Last;

    public static TheoryData<int?, int, int> Launches() => new()
    {
        { null, 1, 0 },
        { 3, 4, 3 },
        { Last, Last + 1, Last },
        { Last + 1, 1, 0 },
        { -1, 1, 0 },
        { int.MaxValue, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Launcher_LoadsTheCurrentLevelAtOnce_AndRestoresEveryChance(int? stored, int expectedIndex, int expectedLevel)
    {
        // A null row leaves the store empty, as on a first start. The other rows store two used
        // chances, so the 0 expected afterwards shows that they were given back.
        var store = new Dictionary<string, int>();
        if (stored is int level) store = new() { ["firsttime"] = 0, ["level"] = level, ["live"] = 2 };
        var host = new TestHost(LevelFixture.Scenes(), prefs: new MemoryPreferenceStore(store));
        host.Load("Launcher");
        host.Frames(1);

        Assert.Equal(expectedIndex, host.Engine.ActiveSceneIndex);
        Assert.Equal((expectedLevel, 0), (host.Prefs.GetInt("level"), host.Prefs.GetInt("live")));
    }

    public static TheoryData<int, int, int, int> Advances() => new()
    {
        { Last, 0, 1, 1 },
        { Last - 1, Last, Last + 1, 1 },
        { 0, 1, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Advances))]
    public void NextLevel_AfterAWin_AdvancesAndWrapsAfterTheLast_KeepingTheChancesUsed(int level, int expectedLevel, int expectedIndex, int expectedLive)
    {
        var host = LevelFixture.AtLevel(level, live: 1);
        LevelFixture.Show(host, host.Get<UiManager>().winpanel);
        host.Click("nextlvl");

        // On the first level the chances display has already put "live" back to 0.
        Assert.Equal(expectedIndex, host.Engine.ActiveSceneIndex);
        Assert.Equal((expectedLevel, expectedLive), (host.Prefs.GetInt("level"), host.Prefs.GetInt("live")));
    }

    public static TheoryData<int> AboveTheLast() => [Last + 1, 100, int.MaxValue];

    public static TheoryData<int, string, string> WinCards() => new()
    {
        { Last - 1, $"LEVEL {Last} CLEARED", "NEXT LEVEL" },
        { Last, $"ALL {Last + 1} TRIALS CLEARED", "LEVEL 1" },
    };

    [Theory]
    [MemberData(nameof(WinCards))]
    public void WinCard_OnTheLastLevel_SaysEveryTrialIsWonAndWhereTheNextRoundStarts(int level, string title, string button)
    {
        var host = LevelFixture.AtLevel(level, live: 0);
        LevelFixture.Show(host, host.Get<UiManager>().winpanel);

        Assert.Equal((title, button), (host.TextOf("WinPanelTitle"), host.TextOf("nextlvlLabel")));
    }

    [Fact]
    public void PauseExit_FromAStartedNumberedLevel_LeadsToTheHub_LeavingTheChancesAsTheStartCardsMenuDoes()
    {
        var host = new TestHost(GameScenes.Create(), prefs: new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = 2, ["live"] = 1 }));
        host.Load("Level3");
        host.Frames(2);
        host.Click("btnstart");
        Assert.True(PauseExit.Offered(host.Engine));
        PauseExit.Take(host.Engine);
        host.Frames(2);

        Assert.Equal(GameScenes.Default, host.Scene.Name);
        Assert.Equal((2, 1), (host.Prefs.GetInt("level"), host.Prefs.GetInt("live")));
        Assert.False(PauseExit.Offered(host.Engine), "the hub has no way out of its own");
    }

    [Fact]
    public void PauseExit_UnderAWinCard_IsNotOffered_ForItsButtonBooksTheWin()
    {
        var host = new TestHost(GameScenes.Create(), prefs: new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = 2 }));
        host.Load("Level3");
        host.Frames(2);
        LevelFixture.Show(host, host.Get<UiManager>().winpanel);
        Assert.False(PauseExit.Offered(host.Engine));
    }

    [Theory]
    [MemberData(nameof(AboveTheLast))]
    public void NextLevel_StoredLevelAboveTheLast_WrapsToTheFirst(int stored)
    {
        // The scene is loaded by name because AtLevel derives it from the stored level: 100 would
        // ask for "Level101", which the fixture does not have.
        var host = LevelFixture.Host(new() { ["firsttime"] = 0, ["level"] = stored, ["live"] = 1 });
        host.Load("Level2");
        host.Frames(1);
        LevelFixture.Show(host, host.Get<UiManager>().winpanel);
        host.Click("nextlvl");

        Assert.Equal(1, host.Engine.ActiveSceneIndex);
        Assert.Equal(0, host.Prefs.GetInt("level"));
    }

    // The lose card says what its button will do: the chances left after it, or the way back to the first level.
    [Theory]
    [InlineData(3, 0, 3, 1, 4, "2", "Retrying costs a chance: 2 left.", "RETRY")]
    [InlineData(3, 1, 3, 2, 4, "1", "Retrying costs a chance: 1 left.", "RETRY")]
    [InlineData(3, 2, 0, 0, 1, "3", "No chances left: back to level 1.", "START OVER")]
    public void Retry_SpendsAChance_AndTheThirdSendsTheRunBackToTheFirstLevel_AsTheCardSays(int level, int live, int expectedLevel, int expectedLive,
        int expectedIndex, string chancesShown, string note, string button)
    {
        // Three chances less those used gives the number shown. With none used, the retry makes it
        // 1 and the next card shows 2. With two used, the retry takes the last one, so the run
        // returns to level 0 with "live" at 0 and 3 shown.
        var host = LevelFixture.AtLevel(level, live);
        LevelFixture.Show(host, host.Get<UiManager>().losepanel);
        Assert.Equal((note, button), (host.TextOf("LosePanelHint"), host.TextOf("btn_retryLabel")));
        host.Click("btn_retry");
        host.Frames(1);

        Assert.Equal(expectedIndex, host.Engine.ActiveSceneIndex);
        Assert.Equal((expectedLevel, expectedLive), (host.Prefs.GetInt("level"), host.Prefs.GetInt("live")));
        Assert.Equal(chancesShown, host.TextOf("ChancesText"));
        // The log gets the number of chances used as it stood before the press.
        Assert.Contains(live.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Engine.Log.Lines);
    }

    [Fact]
    public void Retry_OnTheFirstLevel_NeverRunsOutOfChances()
    {
        var host = LevelFixture.AtLevel(0, live: 0);
        // Five retries are more than the three chances of a later level, so a hidden cost would
        // show. Each click loads the scene again, so the UiManager has to be fetched anew in every
        // round.
        for (int i = 0; i < 5; i++)
        {
            LevelFixture.Show(host, host.Get<UiManager>().losepanel);
            Assert.Equal(("Retrying the first level costs no chance.", "RETRY"), (host.TextOf("LosePanelHint"), host.TextOf("btn_retryLabel")));
            host.Click("btn_retry");
            host.Frames(1);
            Assert.Equal((1, 0), (host.Engine.ActiveSceneIndex, host.Prefs.GetInt("live")));
        }
    }

    [Fact]
    public void Start_HidesTheStartPanel_ShowsPlay_AndCountsDownFromSixtyFive()
    {
        var host = LevelFixture.AtLevel(0, live: 0);
        var ui = host.Get<UiManager>();
        Assert.Equal(65f, ui.t);
        // The clock must stand still while the start card waits, however long the player reads it.
        host.Run(2);
        Assert.Equal(65f, ui.t);

        host.Click("btnstart");
        Assert.False(ui.startpanel!.ActiveSelf);
        Assert.True(ui.gameplaypanel!.ActiveSelf);
        Assert.True(ui.startcount);
        // The display drops the fraction: a moment after the start, just under 65 seconds already
        // reads 64. On the first level both displays follow the clock.
        Assert.Equal("64", host.TextOf("Timer"));
        Assert.Equal("64", host.TextOf("TimeLeft"));
    }

    [Fact]
    public void Timer_TicksEverySecondWhileTimeRemains_AndStopsAtZero()
    {
        var host = LevelFixture.AtLevel(0, live: 0);
        var ui = host.Get<UiManager>();
        // The count before the start is the baseline, so that only the start button's click and
        // the ticks after it are measured.
        int clicks = host.Engine.Audio.CountPlayed("click");
        ui.btnstartlvl5();
        Assert.Equal(clicks + 1, host.Engine.Audio.CountPlayed("click"));
        host.Frames(1);
        Assert.Equal("64", host.TextOf("Timer"));

        // Only changes of the text are collected. The 70 seconds of frames outlast the 65 on the
        // clock, so the list must run from 64 down to 0 with no number skipped or repeated, and
        // then stay at 0.
        var seen = new List<string>();
        for (int f = 0; f < 70 * 60; f++)
        {
            host.Frames(1);
            string now = host.TextOf("Timer");
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        Assert.Equal(Enumerable.Range(0, 65).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), seen);
        // About one tick a second while time remains (each restarts a whole second from the frame it fell in), none after.
        Assert.InRange(host.Engine.Audio.CountPlayed("click") - clicks - 1, 63, 65);
        // Only the display stops at zero. The field t runs on below it, to about -5 after 70
        // seconds, so code that reads t must expect negative values.
        Assert.True(ui.t < -1f);
    }

    [Fact]
    public void Timer_AwayFromTheFirstLevel_LeavesTheSecondDisplayAlone()
    {
        var host = LevelFixture.AtLevel(2, live: 0);
        host.Get<UiManager>().btnstartlvl5();
        host.Run(3);
        Assert.Equal("61", host.TextOf("Timer"));
        // The second display still reads the full 65, as it follows the clock only on the first
        // level.
        Assert.Equal("65", host.TextOf("TimeLeft"));
    }
}

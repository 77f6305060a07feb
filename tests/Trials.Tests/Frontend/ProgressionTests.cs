/*
 * Follows the main run's progression through LEvels: the stored counters decide the doll's
 * variant, the captions, the payout and the rate-us prompt, and a win books coins and raises the
 * counters. Start seeds the store before loading because those values are read as the scene
 * starts. A win reloads the same scene, so what a test reads after Win belongs to the next level.
 * The last test covers Level7Script, which pays a fixed sum and feeds the same counters.
 */
using Trials.Game.DollRun;
using Trials.Game.Frontend;

namespace Trials.Tests.Frontend;

public sealed class ProgressionTests
{
    /// <summary>A main scene of the doll, the level progression with its texts and the rate-us prompt; reloads itself on a win.</summary>
    static TestHost Start(Action<PreferenceStore>? store = null)
    {
        var list = new SceneList().Add("SampleScene", s =>
        {
            var doll = s.Create("Doll").AddComponent<Baby>();
            // No expected variant is -1, so a correct value later shows that LEvels set it.
            doll.Hangisi = -1;
            var levels = s.Create("Levels").AddComponent<LEvels>();
            levels.script = doll;
            levels.menuLeveltext = s.Create("MenuLevel").AddComponent<UIText>();
            levels.levelText = s.Create("RunLevel").AddComponent<UIText>();
            levels.coinText = s.Create("Coins").AddComponent<UIText>();
            levels.coinText2 = s.Create("Payout").AddComponent<UIText>();
            levels.RateUs = s.Create("RateUsPrompt");
            levels.RateUs.SetActive(false);
        });
        var host = new TestHost(list);
        store?.Invoke(host.Prefs);
        host.Load("SampleScene");
        host.Frames(1);
        return host;
    }

    static void Win(TestHost host)
    {
        host.Get<LEvels>().LevelBasarili();
        // The frames let the reload finish. Components fetched before the win belong to the old
        // scene, so fetch them again from the host afterwards.
        host.Frames(3);
    }

    [Fact]
    public void FreshInstall_StartsAtLevelOneOnTheFirstVariant_AndPaysAThousand()
    {
        var host = Start();
        Assert.Equal("LEVEL 1", host.TextOf("MenuLevel"));
        Assert.Equal("LEVEL 1", host.TextOf("RunLevel"));
        Assert.Equal("0", host.TextOf("Coins"));
        Assert.Equal("1000", host.TextOf("Payout"));
        Assert.Equal(1f, host.Get<Baby>().Hangisi);

        Win(host);
        Assert.Equal(1000, host.Prefs.GetInt("Coins"));
        Assert.Equal("LEVEL 2", host.TextOf("MenuLevel"));
        Assert.Equal(2f, host.Get<Baby>().Hangisi);
        Assert.Equal("1100", host.TextOf("Payout"));
    }

    /// <summary>
    /// The payout is 1000 plus 100 for each earlier win, capped at 5000: 39 wins give 4900, 40 give
    /// 5000, and 250 still give 5000. The starting 7 coins show that the sum is added to the
    /// balance and does not replace it.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1100)]
    [InlineData(39, 4900)]
    [InlineData(40, 5000)]
    [InlineData(250, 5000)]
    public void Win_PaysByTheWinsBefore_NotByTheRaisedCount(int wins, int payout)
    {
        var host = Start(p => { p.SetInt("CoinVer", wins); p.SetInt("Coins", 7); });
        Assert.Equal(payout.ToString(), host.TextOf("Payout"));
        Win(host);
        Assert.Equal(7 + payout, host.Prefs.GetInt("Coins"));
        Assert.Equal(wins + 1, host.Prefs.GetInt("CoinVer"));
    }

    /// <summary>
    /// A stored position above four plays variant 1 and goes on to 2. It is not reduced by
    /// remainder: 12 would then give the fourth variant, not the first. "LevelsText" counts
    /// separately and does not wrap, so 9 becomes 10 in each row.
    /// </summary>
    [Theory]
    [InlineData(3, 3f, 4f)]
    [InlineData(4, 4f, 1f)]
    [InlineData(5, 1f, 2f)]
    [InlineData(12, 1f, 2f)]
    public void Win_AdvancesTheCycle_WrappingAfterTheFourthVariant(int cycle, float variant, float next)
    {
        var host = Start(p => { p.SetInt("LevelsNew", cycle); p.SetInt("LevelsText", 9); });
        Assert.Equal(variant, host.Get<Baby>().Hangisi);
        Win(host);
        Assert.Equal(next, host.Get<Baby>().Hangisi);
        Assert.Equal("LEVEL 10", host.TextOf("RunLevel"));
    }

    [Fact]
    public void ConfirmingTwiceBeforeTheReload_BooksTheWinOnce()
    {
        var host = Start();
        var levels = host.Get<LEvels>();
        // Both calls come before a frame has run, so the first win is booked while its scene is
        // still there to receive the second call.
        levels.LevelBasarili();
        levels.LevelBasarili();
        host.Frames(2);
        Assert.Equal(1000, host.Prefs.GetInt("Coins"));
        Assert.Equal(2, host.Prefs.GetInt("LevelsNew"));
    }

    /// <summary>
    /// "RateUs" counts starts at position two. A stored 4 makes this the fifth start, which still
    /// shows the prompt; a stored 5 hides it, yet the count goes on to 6. At position one the count
    /// stays as it was.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, 4, true)]
    [InlineData(2, 5, false)]
    [InlineData(1, 0, false)]
    public void RateUsPrompt_ShowsOnTheFirstFiveStartsAtPositionTwo(int cycle, int before, bool shown)
    {
        var host = Start(p => { p.SetInt("LevelsNew", cycle); p.SetInt("RateUs", before); });
        Assert.Equal(shown, host.Find("RateUsPrompt").ActiveSelf);
        Assert.Equal(cycle == 2 ? before + 1 : before, host.Prefs.GetInt("RateUs"));
    }

    [Fact]
    public void Level7Completed_PaysFiveThousand_AndAdvancesTheMainRun()
    {
        // The main scene is left empty here, so nothing in it can change the counters after the
        // load and they show just what Level7Script wrote.
        var list = new SceneList()
            .Add("level7", s => s.Create("Level7").AddComponent<Level7Script>().levelText = s.Create("Caption").AddComponent<UIText>())
            .Add("SampleScene", _ => { });
        var host = new TestHost(list);
        host.Load("level7");
        host.Frames(1);
        Assert.Equal("LEVEL 0", host.TextOf("Caption"));

        host.Get<Level7Script>().level7Completed();
        host.Frames(2);
        Assert.Equal("SampleScene", host.Scene.Name);
        Assert.Equal(5000, host.Prefs.GetInt("Coins"));
        Assert.Equal((1, 1, 1), (host.Prefs.GetInt("LevelsNew"), host.Prefs.GetInt("LevelsText"), host.Prefs.GetInt("CoinVer")));
    }
}

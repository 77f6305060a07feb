/*
 * Tests the two daily reward screens, Rewards and RewardsNew, which share the keys Day1 to Day4
 * but pay into separate balances, "Coins" and "coin". A test opens a screen with Open, claims
 * through Claim and reads the marks and locks with Shown as a short text. Giving Open the same
 * host again keeps the stored preferences while the scene loads anew, which stands for a later
 * visit.
 */
using Trials.Game.Frontend;

namespace Trials.Tests.Frontend;

public sealed class DailyRewardsTests
{
    /// <summary>Both screens, each in a scene of its own with its marks, locks (active) and earned panel (inactive).</summary>
    static SceneList Scenes() => new SceneList()
        .Add(nameof(Rewards), s =>
        {
            // Day one has no lock. The marks and locks carry the same object names in both scenes,
            // which lets Shown read either screen.
            var r = s.Create("Rewards").AddComponent<Rewards>();
            (r.Day1Tick, r.Day2Tick, r.Day3Tick, r.Day4Tick) = (Mark(s, 1), Mark(s, 2), Mark(s, 3), Mark(s, 4));
            (r.Day2Locked, r.Day3Locked, r.Day4Locked) = (Lock(s, 2), Lock(s, 3), Lock(s, 4));
            r.EarnedMenu = Hidden(s, "Earned");
        })
        .Add(nameof(RewardsNew), s =>
        {
            var r = s.Create("RewardsNew").AddComponent<RewardsNew>();
            (r.Day1Done, r.Day2Done, r.Day3Done, r.Day4Done) = (Mark(s, 1), Mark(s, 2), Mark(s, 3), Mark(s, 4));
            (r.Day2Locked, r.Day3Locked, r.Day4Locked) = (Lock(s, 2), Lock(s, 3), Lock(s, 4));
            r.EarnedMenu = Hidden(s, "Earned");
            r.goldText = s.Create("Gold").AddComponent<UIText>();
            r.coinText = s.Create("CoinText").AddComponent<UIText>();
        });

    /// <summary>
    /// Marks start hidden and locks start visible, so a visible mark or a missing lock must be the
    /// work of the screen's own code.
    /// </summary>
    static GameObject Mark(Scene s, int day) => Hidden(s, "Mark" + day);
    static GameObject Lock(Scene s, int day) => s.Create("Lock" + day);

    static GameObject Hidden(Scene s, string name)
    {
        var o = s.Create(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The store action runs only for a new host. When from is given, store is ignored and the
    /// preferences left by the earlier screen stay.
    /// </summary>
    static TestHost Open(string screen, Action<PreferenceStore>? store = null, TestHost? from = null)
    {
        var host = from ?? new TestHost(Scenes());
        if (from == null) store?.Invoke(host.Prefs);
        host.Load(screen);
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// The screen's name is also the name of its object. The method is looked up by name at run
    /// time and must be public without parameters, so renaming a Day method breaks these tests only
    /// when they run.
    /// </summary>
    static void Claim(TestHost host, string screen, int day)
    {
        var c = host.Find(screen).GetComponent<Component>()!;
        c.GetType().GetMethod("Day" + day)!.Invoke(c, null);
    }

    /// <summary>
    /// Four marks come first, then the locks of days 2, 3 and 4, as Range takes a start and a
    /// count. "M--- oLL" means that day one is claimed, day two is open, and days three and four
    /// are locked.
    /// </summary>
    static string Shown(TestHost host) =>
        string.Concat(Enumerable.Range(1, 4).Select(d => host.Find("Mark" + d).ActiveSelf ? "M" : "-"))
        + " " + string.Concat(Enumerable.Range(2, 3).Select(d => host.Find("Lock" + d).ActiveSelf ? "L" : "o"));

    [Theory]
    [InlineData(nameof(Rewards), "Coins", 3500)]
    [InlineData(nameof(RewardsNew), "coin", 5000)]
    public void FreshInstall_OnlyDayOneOpens_ItsClaimPays_AndDayTwoWaitsForTheNextLoad(string screen, string balance, int amount)
    {
        var host = Open(screen);
        Assert.Equal("---- LLL", Shown(host));
        Claim(host, screen, 1);
        Assert.Equal(amount, host.Prefs.GetInt(balance));
        Assert.Equal(1, host.Prefs.GetInt("Day1"));
        Assert.True(host.Find("Earned").ActiveSelf, "the earned panel shows");
        // The claim leaves the lock of day two in place during this visit; it is gone only after
        // the load below.
        Assert.Equal("M--- LLL", Shown(host));

        Open(screen, from: host);
        Assert.Equal("M--- oLL", Shown(host));
    }

    /// <summary>
    /// The first claim went to the other screen's balance, so this one holds the pay for day two
    /// alone: 10000 in "coin" or 7500 in "Coins".
    /// </summary>
    [Theory]
    [InlineData(nameof(Rewards), nameof(RewardsNew), "coin", 10000)]
    [InlineData(nameof(RewardsNew), nameof(Rewards), "Coins", 7500)]
    public void DayClaimedOnOneScreen_CountsOnTheOther_WhichPaysIntoItsOwnBalance(string first, string second, string balance, int dayTwo)
    {
        var host = Open(first);
        Claim(host, first, 1);
        Open(second, from: host);
        Assert.Equal("M--- oLL", Shown(host));
        Claim(host, second, 2);
        Assert.Equal(dayTwo, host.Prefs.GetInt(balance));
    }

    [Theory]
    [InlineData(nameof(Rewards), "MMMM ooo")]
    [InlineData(nameof(RewardsNew), "MMMM ooo")]
    public void AllFourClaimed_ShowsFourMarks(string screen, string shown)
    {
        var host = Open(screen, p => { for (int d = 1; d <= 4; d++) p.SetInt("Day" + d, 1); });
        Assert.Equal(shown, Shown(host));
    }

    /// <summary>
    /// Pins down a difference between the screens: with only Day4 stored, both show its mark, but
    /// Rewards removes the lock while RewardsNew keeps all three. Giving them shared lock logic
    /// would break this test.
    /// </summary>
    [Fact]
    public void OnlyDayFourClaimed_RewardsAloneOpensItsLock()
    {
        var rewards = Open(nameof(Rewards), p => p.SetInt("Day4", 1));
        var challenge = Open(nameof(RewardsNew), p => p.SetInt("Day4", 1));
        Assert.Equal(("---M LLo", "---M LLL"), (Shown(rewards), Shown(challenge)));
    }

    [Fact]
    public void ChallengeRewards_ShowTheAmountAndTheBalanceWithThousandsGrouped_FromTheFirstClaimOn()
    {
        // Days one and two are stored as claimed so that day three is next. Its 15000 on top of
        // 1234 makes 16234, and the balance text stays empty until that claim.
        var host = Open(nameof(RewardsNew), p => { p.SetInt("coin", 1234); p.SetInt("Day1", 1); p.SetInt("Day2", 1); });
        Assert.Equal("", host.TextOf("CoinText"));
        Claim(host, nameof(RewardsNew), 3);
        Assert.Equal(("15,000", "16,234"), (host.TextOf("Gold"), host.TextOf("CoinText")));
    }
}

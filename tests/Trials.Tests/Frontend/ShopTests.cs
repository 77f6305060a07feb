/*
 * Tests the character shop at two levels. Open builds a bare scene with stand-alone objects wired
 * to a Shop, so paging, prices, buying and the stored selection can be checked by calling the
 * component directly. OpenInScene loads the real main scene and enters the shop from the menu, for
 * what the player sees and presses. Ownership is kept in "Karakter2" and later keys, the entry on
 * show in "KarakterSelect", and the balance in "Coins".
 */
using Trials.Game.Frontend;
using Trials.Game.Frontend.CharacterShop;
using Trials.Game.Scenes;

namespace Trials.Tests.Frontend;

public sealed class ShopTests
{
    /// <summary>
    /// The position in this array is the entry number that Shop.sayi and "KarakterSelect" hold.
    /// </summary>
    static readonly string[] PreviewNames = { "Def", "K2", "K3", "K4", "K5", "K6" };
    /// <summary>
    /// The last two previews have no counterpart here, so paging to entry 4 or 5 leaves an earlier
    /// model in play.
    /// </summary>
    static readonly string[] InPlayNames = { "DefG", "K2G", "K3G", "K4G" };

    /// <summary>The shop with its six previews, four in-play models and purchase area, over a given store.</summary>
    static TestHost Open(Action<PreferenceStore>? store = null)
    {
        var list = new SceneList().Add("SampleScene", s =>
        {
            var shop = s.Create("Shop").AddComponent<Shop>();
            var p = PreviewNames.Select(n => s.Create(n)).ToArray();
            (shop.karakterDef, shop.karakter2, shop.karakter3, shop.karakter4, shop.karakter5, shop.karakter6) = (p[0], p[1], p[2], p[3], p[4], p[5]);
            var g = InPlayNames.Select(n => s.Create(n)).ToArray();
            (shop.karakterDefG, shop.karakter2G, shop.karakter3G, shop.karakter4G) = (g[0], g[1], g[2], g[3]);
            shop.PriceText = s.Create("Price").AddComponent<UIText>();
            shop.CoinText = s.Create("Balance").AddComponent<UIText>();
            shop.Owned = s.Create("Owned");
            shop.BuyButton = s.Create("Buy");
            shop.Coin1 = s.Create("Coin1");
            shop.Coin2 = s.Create("Coin2");
            shop.BackButton = s.Create("BackButton");
            (shop.NotEnoughCoins, shop.BoughtNote, shop.BoughtEffect) = (s.Create("NotEnough"), s.Create("BoughtNote"), s.Create("Confetti"));
            // Hidden at the start so that finding one active later means the shop switched it on.
            foreach (var look in new[] { shop.NotEnoughCoins, shop.BoughtNote, shop.BoughtEffect }) look.SetActive(false);
        });
        var host = new TestHost(list);
        store?.Invoke(host.Prefs);
        host.Load("SampleScene");
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Expects one preview, the price, and either the owned mark with the back control or the buy
    /// button with its coin. The last line holds for unowned entries too: paging alone stores the
    /// entry as the selection, before anything is bought.
    /// </summary>
    static void AssertShows(TestHost host, int entry, string price, bool owned)
    {
        for (int i = 0; i < PreviewNames.Length; i++) Assert.Equal(i == entry, host.Find(PreviewNames[i]).ActiveSelf);
        Assert.Equal(price, host.TextOf("Price"));
        Assert.Equal(owned, host.Find("Owned").ActiveSelf);
        Assert.Equal(owned, host.Find("BackButton").ActiveSelf);
        Assert.Equal(!owned, host.Find("Buy").ActiveSelf);
        Assert.Equal(!owned, host.Find("Coin1").ActiveSelf);
        Assert.Equal(entry, host.Prefs.GetInt("KarakterSelect"));
    }

    /// <summary>
    /// Checks the whole set, so a model left on beside the right one fails too.
    /// </summary>
    static void AssertInPlay(TestHost host, int model)
    {
        for (int i = 0; i < InPlayNames.Length; i++) Assert.Equal(i == model, host.Find(InPlayNames[i]).ActiveSelf);
    }

    [Fact]
    public void Paging_ShowsEachEntryWithItsPrice_AndStopsAtBothEnds()
    {
        var host = Open();
        var shop = host.Get<Shop>();
        // The store is empty, so entry 0 counts as owned without a key of its own.
        AssertShows(host, 0, "0", owned: true);
        AssertInPlay(host, 0);
        shop.Back();
        AssertShows(host, 0, "0", owned: true);

        string[] prices = { "0", "10000", "50000", "150000", "500000", "1500000" };
        for (int i = 1; i <= 5; i++)
        {
            shop.Next();
            AssertShows(host, i, prices[i], owned: false);
        }
        shop.Next();
        AssertShows(host, 5, "1500000", owned: false);
        // Entry 3 was the last one with a model, and passing 4 and 5 did not change it. The model
        // follows paging, not ownership, since nothing was bought here.
        AssertInPlay(host, 3);
    }

    /// <summary>
    /// The pairs sit on either side of the limit: 9999 is refused and 10000 is accepted for entry
    /// 1, which leaves a balance of exactly zero.
    /// </summary>
    [Theory]
    [InlineData(1, 9999, false)]
    [InlineData(1, 10000, true)]
    [InlineData(2, 50000, true)]
    [InlineData(3, 149999, false)]
    [InlineData(3, 150000, true)]
    public void Buy_NeedsABalanceOfAtLeastThePrice(int entry, int coins, bool bought)
    {
        var host = Open(p => p.SetInt("Coins", coins));
        var shop = host.Get<Shop>();
        for (int i = 0; i < entry; i++) shop.Next();
        shop.Buy();
        int price = Shop.PriceOf(entry);
        Assert.Equal(bought ? coins - price : coins, host.Prefs.GetInt("Coins"));
        // Keys are numbered one above the entry, so entry 1 is recorded in "Karakter2".
        Assert.Equal(bought ? 1 : 0, host.Prefs.GetInt("Karakter" + (entry + 1)));
        Assert.Equal(bought, host.Find("Owned").ActiveSelf);
        Assert.Equal(bought, host.Find("BackButton").ActiveSelf);
        if (bought) Assert.Equal((coins - price).ToString(), host.TextOf("Balance"));
        Assert.True(bought == host.Find("BoughtNote").ActiveSelf && bought == host.Find("Confetti").ActiveSelf, "a purchase, and only a purchase, celebrates");
        Assert.True(!bought == host.Find("NotEnough").ActiveSelf, "a balance short of the price says so");
        // Paging on must clear the refusal, which would otherwise seem to speak of the next entry.
        // In the rows that bought, the note was never shown and has to stay hidden.
        shop.Next();
        Assert.False(host.Find("NotEnough").ActiveSelf, "the note goes with the entry it spoke of");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void LastTwoEntries_ShowAPriceButNeverSell_AndKeepTheModelInPlay(int entry)
    {
        // Two million coins cover even the price of 1500000, so a refusal cannot come from the
        // balance. Entry 2 is owned and stored, so the shop opens there.
        var host = Open(p => { p.SetInt("Coins", 2_000_000); p.SetInt("Karakter3", 1); p.SetInt("KarakterSelect", 2); });
        var shop = host.Get<Shop>();
        AssertInPlay(host, 2);
        while (shop.sayi < entry) shop.Next();
        shop.Buy();
        AssertShows(host, entry, entry == 4 ? "500000" : "1500000", owned: false);
        Assert.Equal(2_000_000, host.Prefs.GetInt("Coins"));
        Assert.False(host.Find("NotEnough").ActiveSelf, "coins are not what stands in the way");
        // The walk from entry 2 passes entry 3, whose model then stays in play while 4 or 5 is
        // shown.
        AssertInPlay(host, 3);
    }

    /// <summary>
    /// The owned flag is written to "Karakter3", which belongs to entry 2. When the stored entry is
    /// not owned, the shop opens on entry 0 and also writes 0 back to "KarakterSelect", so a
    /// selection left over from browsing does not survive the next load.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(5, 0, 0)]
    public void StoredSelection_IsShownOnlyWhenOwned(int stored, int owned, int shown)
    {
        var host = Open(p => { p.SetInt("KarakterSelect", stored); p.SetInt("Karakter3", owned); });
        Assert.Equal(shown, host.Get<Shop>().sayi);
        Assert.Equal(shown, host.Prefs.GetInt("KarakterSelect"));
        AssertInPlay(host, shown);
    }

    /// <summary>The shop as the main scene builds it, opened from the menu.</summary>
    static TestHost OpenInScene(int coins)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1);
        host.Prefs.SetInt("Coins", coins);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click(MenuKit.OpenShop);
        return host;
    }

    [Fact]
    public void ShopScreen_ShowsNoPriceOnAnOwnedEntry_SaysHowToLeave_AndLocksTheTwoThatNeverSell()
    {
        var host = OpenInScene(2_000_000);
        Assert.False(host.Find("PriceTag").ActiveInHierarchy, "the entry owned from the start shows no price");
        Assert.False(host.Find("LockedBadge").ActiveInHierarchy);
        Assert.False(host.Find("LeaveHint").ActiveInHierarchy, "the back control is there to leave by");
        host.Click(ShopKit.Next);
        Assert.True(host.Find("PriceTag").ActiveInHierarchy, "an entry for sale shows its price");
        Assert.False(host.Find("LockedBadge").ActiveInHierarchy, "an entry for sale is not locked");
        // The hint is read after one more frame, unlike the price and the badge, which are checked
        // straight after the click.
        host.Frames(1);
        Assert.True(host.Find("LeaveHint").ActiveInHierarchy, "with no back control, the shop says how to leave");

        // One click has already led to entry 1, so three more reach entry 4, the first that is
        // never sold.
        for (int i = 1; i < 4; i++) host.Click(ShopKit.Next);
        host.Frames(1);
        Assert.True(host.Find("LockedBadge").ActiveInHierarchy, "an entry that coins never buy shows as locked");
        Assert.Equal("500000", host.TextOf("PriceText"));
        var buy = host.Element(ShopKit.BuyName);
        // Tries the purchase with the pointer and then with Enter. The frame between press and
        // release lets the game see the button held down. Neither way may play the error sound or
        // take coins.
        host.PointerDown(buy.ScreenRect.Center);
        host.Frames(1);
        host.PointerUp();
        host.HoldKey(Key.Enter);
        host.Frames(1);
        host.ReleaseKey(Key.Enter);
        host.Frames(1);
        Assert.Equal(0, host.Engine.Audio.CountPlayed("error"));
        Assert.Equal(2_000_000, host.Prefs.GetInt("Coins"));
    }
}

/*
 * Plays the sample scene as a player would, with clicks and held keys, through its menu, shop,
 * doll run and glass run. Start builds a game, lets the test write its preferences and loads the
 * scene; Choose then takes a mode from the menu and waits until the run is under way. From there a
 * test holds keys, or moves the player straight to the spot it needs, and waits for the screen
 * that must follow. Random draws come from the seed, and tests that depend on the glass set each
 * panel's fate themselves.
 */
using Trials.Game.DollRun;
using Trials.Game.Frontend;
using Trials.Game.GlassRun;
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

public sealed class SampleSceneTests
{
    /// <summary>
    /// The preferences are written before the scene loads, because the selected character, the
    /// level and the coins are taken from them at the start. With ads off, no interstitial covers
    /// the end screens, so a test can press their buttons at once.
    /// </summary>
    internal static TestHost Start(Action<PreferenceStore>? store = null, int seed = 3, bool ads = true)
    {
        var host = new TestHost(GameScenes.Create(), seed);
        host.Engine.Ads.Enabled = ads;
        store?.Invoke(host.Prefs);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        return host;
    }

    // Just past the mode's start-up: the wait before the countdown, the countdown, and a frame or so.
    const double CountdownOver = Menu.BeforeCountdown + Menu.CountdownSeconds + 0.1;

    /// <summary>
    /// Looked up by its tag on each call, so it follows the player through a reload or a change of
    /// character; a Transform kept from before would be the old one.
    /// </summary>
    static Transform Player(TestHost host) => host.Scene.FindWithTag("Player")!.Transform;

    /// <summary>Chooses a mode from the menu and waits out the countdown.</summary>
    internal static void Choose(TestHost host, string mode)
    {
        // The menu must be open with nothing over it: a test whose preferences bring up the
        // rate-us prompt has to dismiss that first.
        host.Click("PlayButton");
        host.Click(mode);
        host.Run(CountdownOver);
    }

    /// <summary>
    /// The selection counts from zero, so 2 means Karakter3. It is played only when owned; a
    /// character not owned, a selection past the last one (7) or none at all falls back to
    /// Karakter1.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Karakter1")]
    [InlineData(2, 1, "Karakter3")]
    [InlineData(2, 0, "Karakter1")]
    [InlineData(7, 0, "Karakter1")]
    public void Start_PlaysTheSelectedCharacterWhenOwned_TaggedPlayer(int? select, int owned, string expected)
    {
        var host = Start(p => { if (select is int k) p.SetInt("KarakterSelect", k); p.SetInt("Karakter3", owned); });
        Assert.Equal(expected, host.Scene.FindWithTag("Player")!.Name);
        // Exactly one of the four may be active, or two characters would stand in the scene
        // together.
        for (int i = 1; i <= 4; i++)
            Assert.Equal("Karakter" + i == expected, host.Find("Karakter" + i).ActiveSelf);
    }

    [Fact]
    public void Menu_ShowsLevelAndCoins_AndThePlayerCannotRunUntilAModeStarts()
    {
        var host = Start(p => p.SetInt("Coins", 1234));
        Assert.Equal("LEVEL 1", host.TextOf("MenuLevelText"));
        Assert.Equal("1234", host.TextOf("MenuCoins"));
        Assert.False(host.Find("RunControl").ActiveSelf, "no run control under the menu");
        Assert.False(host.Find("UstMenu").ActiveSelf, "no top bar, so no clock, under the menu");
        float z0 = Player(host).Position.Z;
        // A full second of the run key would carry a free player several metres, so an unchanged Z
        // shows that the menu holds them.
        host.HoldKey(Key.W);
        host.Run(1.0);
        Assert.Equal(z0, Player(host).Position.Z, 3);
    }

    [Fact]
    public void DollRun_FromTheKeyboard_RunsAfterTheCountdown_WithFootstepsAndTheClock()
    {
        var host = Start();
        host.HoldKey(Key.Enter);
        host.Frames(1);
        // The key must come up for a frame before it goes down again, or the second Enter would be
        // the first one still held and the mode would not be chosen.
        host.ReleaseKey(Key.Enter);
        host.Frames(1);
        Assert.True(host.Find("SelectGame").ActiveSelf);
        host.HoldKey(Key.Enter);
        host.Frames(1);
        host.ReleaseKey(Key.Enter);
        host.Run(CountdownOver);
        Assert.False(host.Find("MenuUi").ActiveSelf);
        // The countdown is only a tenth of a second past, so the clock still shows its full time.
        Assert.Equal("100", host.TextOf("TimeText"));

        float z0 = Player(host).Position.Z;
        host.HoldKey(Key.W);
        host.Run(1.0);
        Assert.True(Player(host).Position.Z > z0 + 3f, $"ran forward: {z0} -> {Player(host).Position.Z}");
        Assert.True(host.Find("RunningSound").ActiveSelf);
        Assert.Equal(1f, host.Get<RunControl>().deger);
    }

    [Fact]
    public void HeldControlWhenTheDollWatches_IsShot_ThenRetryShowsTheMenuAgain()
    {
        // No interstitial over the failed screen here, so the retry is pressed while its card still pops in.
        var host = Start(ads: false);
        // The same gun is looked at before and after the mode is chosen, so the change comes from
        // the run starting and not from another object.
        var gun = host.Get<Baby>().gun!;
        Assert.False(gun.Captioned, "under the menu the crowd's shots are not captioned");
        Choose(host, "GameModeBase");
        Assert.True(gun.Captioned, "in the run they are");
        host.HoldKey(Key.Space);
        Assert.True(host.RunUntil(() => host.Get<Baby>().dondumu, 30), "the doll began to watch");
        // Space stays down for one frame after the doll begins to watch: it is the held control,
        // seen while she looks, that draws the shot.
        host.Frames(1);
        host.ReleaseKey(Key.Space);
        Assert.Equal(1, host.Engine.Audio.CountPlayed("gunshot"));
        // The screen comes two seconds after the shot; the extra tenth leaves room for the frames
        // in between.
        Assert.True(host.RunUntil(() => host.Find("Failed").ActiveSelf, 2.1), "the failed screen two seconds later");
        Assert.Equal("She saw you move.", host.TextOf("Hint"));

        // At once, while the card still pops in: the press must not slip off the growing button.
        host.Click("RetryButton");
        host.Frames(2);
        Assert.True(host.Find("MenuUi").ActiveSelf, "the menu again");
        // The stored mark shows that the retry came back by way of the menu's reload.
        Assert.Equal(1, host.Prefs.GetInt("FirstOpen"));
    }

    [Fact]
    public void Win_BooksThePayout_AndReloadsWithTheNextVariantAndLevel()
    {
        var host = Start();
        Choose(host, "GameModeBase");
        // Puts the player on the finish line instead of running there, so neither the doll nor the
        // clock can end the round first.
        Player(host).Position = new Vector3(0, 0, DollRunKitLayoutFinish);
        Assert.True(host.RunUntil(() => host.HasButton("FinishButton"), 4), "the finish screen");
        Assert.Equal("1000", host.TextOf("FinishReward"));
        Assert.Equal("LEVEL 1", host.TextOf("FinishLevel"));

        // The interstitial lies over the finish screen and has to go before its button can take a
        // click.
        CloseAd(host);
        host.Click("FinishButton");
        host.Frames(2);
        Assert.Equal(1000, host.Prefs.GetInt("Coins"));
        Assert.Equal("LEVEL 2", host.TextOf("MenuLevelText"));
        Assert.Equal(2f, host.Get<Baby>().Hangisi);
        Assert.True(host.Find("MenuUi").ActiveSelf);
    }

    /// <summary>
    /// Read from the layout, so the test still reaches the finish if the line is moved.
    /// </summary>
    static float DollRunKitLayoutFinish => DollRunKit.Layout.FinishZ;

    /// <summary>Waits for the interstitial's close control, presses it, and waits out the moment presses are held off after it.</summary>
    internal static void CloseAd(TestHost host)
    {
        // Needs an interstitial already on screen. Its close control takes no press before the
        // delay is over, and a click made during the hold-off afterwards would be lost, so both
        // waits are needed.
        host.Run(InterstitialAd.Delay);
        host.PointerDown(AdNetwork.CloseRect(host.Engine.Interface.CanvasSize).Center);
        host.Frames(1);
        host.PointerUp();
        host.Frames(1);
        Assert.Null(host.Engine.Ads.OnScreen);
        host.Run(InputState.HoldOffSeconds);
    }

    [Fact]
    public void GlassRun_OnABreakingPanel_FallsToTheBottom_AndIsOutWithoutAShot()
    {
        var host = Start();
        Choose(host, "GameModeCam");
        var cams = new List<Cam>();
        host.Scene.FindAll(cams);
        // With each panel set to break, the fall does not depend on the seed's draw.
        foreach (var c in cams) c.kirilir = true;
        Assert.True(Player(host).Position.Y > 13f, "the player stands at the bridge");
        host.HoldKey(Key.W);
        host.HoldKey(Key.D);
        host.Run(0.2);
        host.ReleaseKey(Key.D);
        // The player stands above 13 on the bridge, so a height under 12 can only be a fall.
        Assert.True(host.RunUntil(() => Player(host).Position.Y < 12f, 4), "the glass broke under the player");
        host.ReleaseKey(Key.W);
        Assert.True(host.Engine.Audio.CountPlayed("glass_crash") > 0);
        Assert.True(host.RunUntil(() => host.Find("Failed").ActiveSelf, 6), "fell and was out");
        // No shot tells this end apart from being caught by the doll, which also leads to the
        // failed screen.
        Assert.Equal(0, host.Engine.Audio.CountPlayed("gunshot"));
        Assert.Equal(FailedHint.GlassBroke, host.TextOf("Hint"));
    }

    [Fact]
    public void GlassRun_SideKeys_StepAcrossWithoutLeavingTheBridge_AndAFallBesideTheGlassIsNamedAsSuch()
    {
        var host = Start();
        Choose(host, "GameModeCam");
        var cams = new List<Cam>();
        host.Scene.FindAll(cams);
        // With no panel able to break, leaving the bridge is the only way left to fall.
        foreach (var c in cams) c.kirilir = false;
        float x0 = Player(host).Position.X;
        host.HoldKey(Key.D);
        host.Run(0.2);
        host.ReleaseKey(Key.D);
        host.Run(0.5);
        Assert.InRange(Player(host).Position.X - x0, 0.1f, 0.6f);

        host.HoldKey(Key.A);
        // Four seconds is far longer than the bridge is wide at this pace, so the player ends up
        // pressed against the rail, within 2.3 of the bridge's middle.
        host.Run(4);
        host.ReleaseKey(Key.A);
        Assert.True(Player(host).Position.Y > 13f && MathF.Abs(Player(host).Position.X - GlassBridgeKit.Origin.X) < 2.3f, "the rail kept the player on the bridge");

        // Put over the pit beside the bridge, nothing broken: the card says so.
        Player(host).Position = GlassBridgeKit.Origin + new Vector3(5f, 1f, 4f);
        Assert.True(host.RunUntil(() => host.Find("Failed").ActiveSelf, 8), "fell and was out");
        Assert.Equal(FailedHint.SteppedOff, host.TextOf("Hint"));
    }

    [Fact]
    public void Shop_PurchaseWithExactlyThePrice_ThenBackPlaysTheNewCharacter()
    {
        // Exactly the price of the second character: the purchase must go through on equal coins
        // and leave 0, not ask for one more.
        var host = Start(p => p.SetInt("Coins", 10000));
        host.Click("ShopButton");
        host.Click("ShopNext");
        Assert.Equal("10000", host.TextOf("PriceText"));
        Assert.False(host.HasButton("ShopBack"), "no way out on a character not owned");
        host.Click("BuyButton");
        Assert.Equal(0, host.Prefs.GetInt("Coins"));
        Assert.Equal("0", host.TextOf("ShopCoins"));
        Assert.Equal(1, host.Prefs.GetInt("Karakter2"));

        host.Click("ShopBack");
        host.Frames(2);
        Assert.Equal("Karakter2", host.Scene.FindWithTag("Player")!.Name);
        Assert.True(host.Find("MenuUi").ActiveSelf);
    }

    [Fact]
    public void Shop_LeavingWithAnotherCharacter_PutsItInPlayWithoutAReload()
    {
        var host = Start(p =>
        {
            p.SetInt("Karakter2", 1);
            // This level brings the rate-us prompt up with the scene, which the count of starts
            // below relies on.
            p.SetInt("LevelsNew", 2);
        });
        var scene = host.Scene;
        int weather = host.Get<HavaDurumu2>().sayi;
        var cams = new List<Cam>();
        scene.FindAll(cams);
        // ToArray copies the values now. A lazy query would be read only at the comparison and
        // would match itself even if the panels had been drawn again.
        var fates = cams.Select(c => c.kirilir).ToArray();
        int starts = host.Prefs.GetInt("RateUs");

        // The prompt came up with the scene and takes no press for its first moment.
        host.Run(Trials.Game.Scenes.Behaviours.HoldOffWhenShown.DefaultSeconds);
        host.Click("RateLaterButton");
        host.Click("ShopButton");
        host.Click("ShopNext");
        host.Click("ShopBack");
        host.Frames(3);

        // The same scene object, weather and panel fates together show that nothing was loaded or
        // drawn again when the shop closed.
        Assert.Same(scene, host.Scene);
        Assert.Equal(weather, host.Get<HavaDurumu2>().sayi);
        Assert.Equal(fates, cams.Select(c => c.kirilir).ToArray());
        Assert.True(starts == host.Prefs.GetInt("RateUs"), "the rate-us prompt counts one start, not two");
        var player = host.Scene.FindWithTag("Player")!;
        Assert.Equal("Karakter2", player.Name);
        // Without a reload, whatever pointed at the first character has to be handed over: the
        // tag, the camera's target, the menu's script and the marker's parent. One left behind
        // would follow or steer a character no longer in play.
        Assert.False(host.Find("Karakter1").CompareTag("Player"), "the first character is no longer tagged");
        Assert.Same(player.Transform, host.Get<Trials.Platform.Movement.OrbitCamera>().Target);
        Assert.Same(player, host.Get<Menu>().script!.GameObject);
        Assert.Same(player.Transform, host.Find("PlayerMarker").Transform.Parent);

        Choose(host, "GameModeBase");
        float z0 = player.Transform.Position.Z;
        host.HoldKey(Key.W);
        host.Run(1.0);
        Assert.True(player.Transform.Position.Z > z0 + 3f, $"the new character runs: {z0} -> {player.Transform.Position.Z}");
    }

    /// <summary>
    /// The null row stays under the menu, where the crowd runs without the player.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("GameModeBase")]
    public void Crowd_ShotUnderTheMenuOrInTheRun_IsHeard(string? mode)
    {
        var host = Start();
        if (mode != null) Choose(host, mode);
        var crowd = new List<Mahkum>();
        host.Scene.FindAll(crowd);
        // A catch depends on the crowd's own draws, so up to 90 seconds are allowed for the first
        // one.
        Assert.True(host.RunUntil(() => crowd.Any(m => m.Death), 90), "a contestant was caught dashing");
        Assert.True(host.Engine.Audio.CountPlayed("gunshot") > 0, "the contestant's shot was heard");
    }

    [Fact]
    public void SoundSwitch_Click_StoresTheKey_AndShowsTheOffLook()
    {
        var host = Start();
        // The stored value is 1 when the sound is off and 0 when it is on. Two buttons trade
        // places to show the state, so each click goes to the one now visible.
        host.Click("SoundButton");
        Assert.Equal(1, host.Prefs.GetInt("Sound"));
        Assert.True(host.Engine.Audio.Paused);
        Assert.True(host.HasButton("SoundButtonOFF") && !host.HasButton("SoundButton"));
        host.Click("SoundButtonOFF");
        Assert.Equal(0, host.Prefs.GetInt("Sound"));
        Assert.False(host.Engine.Audio.Paused);
    }

    [Fact]
    public void RainyWeather_StopsWhenTheRunStarts()
    {
        TestHost? host = null;
        // The weather is drawn from the seed, so seeds are tried until one brings rain. If none of
        // them did, the last game would be kept and the check after the loop would fail.
        for (int seed = 1; seed < 60; seed++)
        {
            host = Start(seed: seed);
            if (host.Get<HavaDurumu2>().sayi == HavaDurumu2.Rain) break;
        }
        Assert.True(host!.Find("Yagmur").ActiveSelf && host.Find("YagmurSes").ActiveSelf);
        Choose(host, "GameModeBase");
        Assert.False(host.Find("Yagmur").ActiveSelf || host.Find("YagmurSes").ActiveSelf);
    }
}

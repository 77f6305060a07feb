using Trials.Game.Ads;
using Trials.Game.LevelFramework;
using Trials.Platform.Services;

namespace Trials.Tests.LevelFramework;

public sealed class HouseAdTests
{
    [Fact]
    public void LevelStart_InitialisesAndShowsTheBottomBanner()
    {
        var host = LevelFixture.AtLevel(0, live: 0);
        Assert.True(host.Engine.Ads.Initialized && host.Engine.Ads.BannerShown);
    }

    [Fact]
    public void Interstitial_CloseAppearsAfterItsDelay_WhileTheGameBehindKeepsItsTime()
    {
        var host = LevelFixture.AtLevel(0, live: 0);
        var ui = host.Get<UiManager>();
        var ads = host.Engine.Ads;
        ui.btnstartlvl5();
        AdMediation.ShowInterstitial(host.Engine);
        AdMediation.ShowInterstitial(host.Engine);
        Assert.Equal((true, 1), (ads.InterstitialOpen, ads.InterstitialsShown));

        var close = HouseAds.CloseRect(host.Engine.Interface.CanvasSize).Center;
        host.Run(HouseAds.CloseDelay - 0.5);
        Assert.False(ads.CanClose);
        host.PointerDown(close);
        host.Frames(1);
        host.PointerUp();
        Assert.True(ads.InterstitialOpen, "the close control is not there yet");

        host.Run(0.6);
        Assert.True(ads.CanClose);
        Assert.InRange(ui.t, 65f - HouseAds.CloseDelay - 0.2f, 65f - HouseAds.CloseDelay);
        host.PointerDown(close);
        host.Frames(1);
        host.PointerUp();
        Assert.False(ads.InterstitialOpen);
    }

    [Fact]
    public void Interstitial_WhileOpen_KeepsPressesFromThePanelsBeneath()
    {
        var host = LevelFixture.AtLevel(3, live: 0);
        LevelFixture.Show(host, host.Get<UiManager>().losepanel);
        AdMediation.ShowInterstitial(host.Engine);
        host.Click("btn_retry");
        Assert.Equal(0, host.Prefs.GetInt("live"));

        host.Run(HouseAds.CloseDelay);
        Assert.True(host.Engine.Ads.Close());
        host.Click("btn_retry");
        Assert.Equal(1, host.Prefs.GetInt("live"));
    }

    [Fact]
    public void AdsTurnedOff_NothingIsShown_AndTheLevelPlaysOn()
    {
        var host = LevelFixture.Host(new() { ["firsttime"] = 0 });
        host.Engine.Ads.Enabled = false;
        host.Load("Level1");
        host.Frames(1);
        AdMediation.ShowInterstitial(host.Engine);
        Assert.False(host.Engine.Ads.BannerShown || host.Engine.Ads.InterstitialOpen);
    }
}

/*
 * Exercises the main menu in a scene built in code: the stored switches, both game modes, pausing,
 * rain, retries and the page buttons. A test loads the scene through Start, or through
 * WeatherTests.RainyLoad for rain, with the preferences written before the load. It then calls the
 * menu's public methods as the buttons would and reads audio, time, preferences and active objects
 * from the host. The countdown follows the host's time, so tests pass it with Run or RunUntil.
 */
using Trials.Game.Frontend;
using Trials.Platform.Movement;
using Trials.Platform.Services;

namespace Trials.Tests.Frontend;

public sealed class MenuTests
{
    static readonly AudioClip Tune = new("tune", new float[44100]);
    /// <summary>
    /// The two skies differ in colour, so the top colour of the scene tells which one is in use.
    /// </summary>
    static readonly Sky Clear = new(Color.White, Color.White, Color.White);
    static readonly Sky Grey = new(Color.Black, Color.Black, Color.Black);

    /// <summary>The menu with its switches, weather, player and start points, countdown and in-run objects, and scenes to retry into.</summary>
    static SceneList Scenes()
    {
        var list = new SceneList();
        list.Add("SampleScene", s =>
        {
            var menu = s.Create("Menu").AddComponent<Menu>();
            var player = s.Create("Player");
            player.Tag = "Player";
            menu.script = player.AddComponent<MovementController>();
            // A speed other than 0 is needed here, or the freeze at the start could not be seen.
            menu.script.RunSpeed = menu.script.SprintSpeed = 5f;
            menu.target1 = s.Create("Target1");
            // The two targets lie far apart, so the player's position shows which mode was chosen:
            // GameModeBase leads here and GameModeCam to target2.
            menu.target1.Transform.Position = new Vector3(0, 0, 10);
            menu.target2 = s.Create("Target2");
            menu.target2.Transform.Position = new Vector3(70, 14, 0);
            var music = s.Create("Music");
            menu.musicc = music.AddComponent<AudioSource>();
            menu.musicc.Clip = Tune;
            menu.musicc.IsMusic = true;
            // The pattern is false for just the three names in brackets, so those start hidden and
            // the other five visible. Both buttons of each switch start visible, which leaves it
            // to the menu to hide the wrong one. This loop must run before the Find calls below.
            foreach (var name in new[] { "SoundButton", "SoundButtonOFF", "MusicButton", "MusicButtonOFF", "geriSayim", "virtualButton", "UstMenu", "Scenery" })
                s.Create(name).SetActive(name is not ("geriSayim" or "virtualButton" or "UstMenu"));
            menu.SoundButton = s.Find("SoundButton");
            menu.SoundButtonOFF = s.Find("SoundButtonOFF");
            menu.MusicButton = s.Find("MusicButton");
            menu.MusicButtonOFF = s.Find("MusicButtonOFF");
            menu.geriSayim = s.Find("geriSayim");
            // Both fields hold the same object, so switching it through either one shows in the
            // other.
            menu.virtualButton = menu.VirtualButtons = s.Find("virtualButton");
            menu.UstMenu = s.Find("UstMenu");
            menu.disableOlacak = new[] { s.Find("Scenery")! };
            var weather = s.Create("Weather").AddComponent<HavaDurumu2>();
            (weather.DefSky, weather.Sky1, weather.Sky2, weather.Sky3) = (Clear, Clear, Clear, Grey);
            weather.Yagmur = s.Create("Rain");
            weather.YagmurSes = s.Create("RainSound");
            menu.scriptHava = weather;
        });
        // These scenes are empty because the retries are checked by scene name alone. The names
        // must match exactly, including the space in "level 5".
        foreach (var name in new[] { "level3", "level 5", "level7", "Elsewhere" }) list.Add(name, _ => { });
        return list;
    }

    static TestHost Start(Action<PreferenceStore>? store = null, PageAddresses? pages = null)
    {
        var host = new TestHost(Scenes());
        host.Engine.Pages = pages ?? PageAddresses.None;
        // Runs before Load because the menu applies the stored switches as the scene starts;
        // values written later would come too late for that.
        store?.Invoke(host.Prefs);
        host.Load("SampleScene");
        host.Frames(1);
        return host;
    }

    static MovementController Mover(TestHost host) => host.Get<MovementController>();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Start_AppliesTheStoredSwitches_AndFreezesThePlayer(int soundOff, int musicOff)
    {
        // A stored 1 means off and 0 means on, so a store without these keys leaves both switches
        // on.
        var host = Start(p => { p.SetInt("Sound", soundOff); p.SetInt("Music", musicOff); });
        var audio = host.Engine.Audio;
        Assert.Equal(soundOff == 1, audio.Paused);
        Assert.Equal(soundOff == 0, host.Find("SoundButton").ActiveSelf);
        Assert.Equal(soundOff == 1, host.Find("SoundButtonOFF").ActiveSelf);
        // Sound is switched off by pausing the audio and music by its volume. The two are
        // independent: with sound off and music on, the audio is paused while the music's
        // effective volume is still 1.
        Assert.Equal(musicOff == 1 ? 0f : 1f, audio.EffectiveVolume(host.Get<Menu>().musicc!));
        Assert.Equal(musicOff == 0, host.Find("MusicButton").ActiveSelf);
        Assert.Equal(musicOff == 1, host.Find("MusicButtonOFF").ActiveSelf);
        Assert.Equal((0f, 0f), (Mover(host).RunSpeed, Mover(host).SprintSpeed));
        Assert.Equal(60, host.Engine.Time.TargetFrameRate);
        Assert.False(host.Find("virtualButton").ActiveSelf);
    }

    [Fact]
    public void Switches_StoreTheirKeys_AndActAtOnce()
    {
        var host = Start();
        var menu = host.Get<Menu>();
        menu.SoundOFF();
        menu.MusicOFF();
        Assert.Equal((1, 1), (host.Prefs.GetInt("Sound"), host.Prefs.GetInt("Music")));
        Assert.True(host.Engine.Audio.Paused);
        Assert.Equal(0f, host.Engine.Audio.EffectiveVolume(menu.musicc!));
        menu.SoundON();
        menu.MusicON();
        Assert.Equal((0, 0), (host.Prefs.GetInt("Sound"), host.Prefs.GetInt("Music")));
        Assert.False(host.Engine.Audio.Paused);
        Assert.Equal(1f, host.Engine.Audio.EffectiveVolume(menu.musicc!));
    }

    [Fact]
    public void DollRunMode_PlacesThePlayer_AndFreesItOnlyAfterTheCountdown()
    {
        var host = Start();
        double chosen = host.Now;
        host.Get<Menu>().GameModeBase();
        Assert.Equal(new Vector3(0, 0, 10), host.Find("Player").Transform.Position);
        Assert.False(host.Find("Scenery").ActiveSelf);

        Assert.True(host.RunUntil(() => Mover(host).RunSpeed > 0f, 5));
        // Both speeds go from 0 to 0.7 when 3.3 seconds have passed. The change is seen only at
        // the end of a frame, hence one extra frame in the upper bound; 1e-6 absorbs rounding.
        Assert.InRange(host.Now - chosen, 3.3 - 1e-6, 3.3 + TestHost.FrameSeconds + 1e-6);
        Assert.Equal((0.7f, 0.7f), (Mover(host).RunSpeed, Mover(host).SprintSpeed));
        Assert.True(host.Find("geriSayim").ActiveSelf && host.Find("virtualButton").ActiveSelf && host.Find("UstMenu").ActiveSelf);
    }

    [Fact]
    public void PauseDuringTheCountdown_HoldsIt_AndContinueResumesWhereItStopped()
    {
        var host = Start();
        var menu = host.Get<Menu>();
        menu.GameModeBase();
        // One second of the countdown passes before the pause, and the 20 paused seconds must not
        // count. After Devam, 2.2 seconds bring the total to 3.2, still short of 3.3, and another
        // 0.2 bring it to 3.4, when the player may run.
        host.Run(1.0);
        menu.Paused();
        host.Run(20);
        Assert.Equal(0f, Mover(host).RunSpeed);
        Assert.False(host.Find("UstMenu").ActiveSelf);

        // Moves the volume away from 1 so that its return to 1 can be put down to Devam.
        host.Engine.Audio.Volume = 0.3f;
        menu.Devam();
        Assert.Equal((1f, 1f), (host.Engine.Time.TimeScale, host.Engine.Audio.Volume));
        host.Run(2.2);
        Assert.Equal(0f, Mover(host).RunSpeed);
        host.Run(0.2);
        Assert.Equal(0.7f, Mover(host).RunSpeed);
    }

    [Fact]
    public void ModesDuringRain_StopIt_KeepTheRainySky_AndTakeTheirOwnAmbient()
    {
        var host = WeatherTests.RainyLoad(Scenes());
        // Makes sure that rain is falling first; without it, the checks that it stops would pass
        // for nothing.
        Assert.True(host.Find("Rain").ActiveSelf);
        host.Get<Menu>().GameModeBase();
        host.Frames(2);
        Assert.False(host.Find("Rain").ActiveSelf || host.Find("RainSound").ActiveSelf);
        // Only the rain and its sound go; the grey sky that came with them stays.
        Assert.Equal(Grey.Top, host.Scene.Look.SkyTop);
        Assert.Equal(new Color(99 / 255f, 99 / 255f, 99 / 255f, 0f), host.Scene.Look.Ambient);

        // The second mode is chosen on the same host, so its ambient colour has to replace the one
        // the first mode set, 209 in place of 99 on a scale of 255.
        host.Get<Menu>().GameModeCam();
        host.Frames(1);
        Assert.Equal(new Color(209 / 255f, 209 / 255f, 209 / 255f, 0f), host.Scene.Look.Ambient);
        Assert.Equal(new Vector3(70, 14, 0), host.Find("Player").Transform.Position);
    }

    [Theory]
    [InlineData("Retry", "SampleScene")]
    [InlineData("RetryLevel3", "level3")]
    [InlineData("RetryLevel5", "level 5")]
    [InlineData("RetryLevel7", "level7")]
    public void Retries_RestoreSpeedAndVolume_MarkTheRetry_AndLoadTheirScene(string operation, string scene)
    {
        var host = Start();
        var menu = host.Get<Menu>();
        // Pausing and muting first means that the time scale and volume of 1 found later must have
        // been restored by the retry.
        menu.Paused();
        host.Engine.Audio.Volume = 0f;
        // The method is found by its name from the row, so it must stay public and take no
        // parameters.
        typeof(Menu).GetMethod(operation)!.Invoke(menu, null);
        host.Frames(2);
        Assert.Equal(scene, host.Scene.Name);
        Assert.Equal((1f, 1f), (host.Engine.Time.TimeScale, host.Engine.Audio.Volume));
        Assert.Equal(1, host.Prefs.GetInt("FirstOpen"));
    }

    [Theory]
    [InlineData("https://example.com/rate", true)]
    [InlineData("http://example.com/rate", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void PageButtons_OpenOnlyWebAddresses_AndSayOnScreenWhenAPageCannotBeOpened(string? address, bool opens)
    {
        // Accepts either kind of address so that building the Uri does not decide the outcome;
        // that is left to the menu. A null row leaves the rating page without an address.
        var rate = address == null ? null : new Uri(address, UriKind.RelativeOrAbsolute);
        var host = Start(pages: new PageAddresses(RateUs: rate));
        var opened = new List<Uri>();
        // Collects the addresses in a list in place of opening a browser, which lets the test
        // compare exactly what was asked for.
        host.Engine.OpenAddress = opened.Add;
        host.Get<Menu>().RateUs();
        // No row sets a social page, so this call must add its notice every time and never an
        // opened address.
        host.Get<Menu>().SocialPage();
        // An http or https address is opened once and brings no rating notice. The other rows open
        // nothing and must show that notice.
        Assert.Equal(opens ? new[] { rate! } : Array.Empty<Uri>(), opened);
        var notices = host.Engine.Notices.Select(n => n.Text).ToArray();
        Assert.Contains(notices, n => n.Contains("social page cannot be opened"));
        Assert.Equal(!opens, notices.Any(n => n.Contains("rating page cannot be opened")));
    }
}

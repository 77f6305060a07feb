using System.Collections;
using Trials.Game.State;
using Trials.Platform.Movement;

namespace Trials.Game.Frontend;

/// <summary>
/// The main scene's front end: the set-up at load, both game modes with their countdown, the sound and
/// music switches, pause and continue, the retries, the cut to the shop and back, and the outside pages.
/// </summary>
public sealed class Menu : Component
{
    /// <summary>The speed both game modes give the player, in the movement controller's units.</summary>
    public const float ModeSpeed = 0.7f;
    /// <summary>From choosing a mode to the countdown, and the countdown from "3" to "GO!", after which the run starts.</summary>
    public const float BeforeCountdown = 0.7f, CountdownSeconds = 2.6f;
    const float MenuHideDelay = 1f;
    const int DollRunWeather = 4;
    const int GlassRunWeather = 0;

    public GameObject? Karakter;
    public GameObject? target1;
    public GameObject? target2;
    public GameObject? VirtualButtons;
    public GameObject? VoiceSound;
    public UIText? coinText;
    public UIText? coinText2;
    public GameObject[] disableOlacak = Array.Empty<GameObject>();
    public GameObject[] EnableOlacak = Array.Empty<GameObject>();
    public GameObject? BaseOldMusic;
    public GameObject? BaseMusic;
    public GameObject? BaseLevel;
    public GameObject? BaseTime;
    public AudioSource? musicc;
    public GameObject? MusicButton;
    public GameObject? MusicButtonOFF;
    public GameObject? SoundButton;
    public GameObject? SoundButtonOFF;
    public GameObject? SelectGame;
    public HavaDurumu2? scriptHava;
    public bool sayi1;
    public GameObject? geriSayim;
    public GameObject? virtualButton;
    public GameObject? UstMenu;
    public MovementController? script;
    public GameObject? menu;
    public GameObject? SiyahEkranObj;
    public BlackFade? SiyahEkran;
    public GameObject? MenuCam;
    public GameObject? ShopCam;

    int shownCoins = int.MinValue;

    /// <summary>The soft light of the menu and the glass runs.</summary>
    public static readonly Color MenuAmbient = HavaDurumu2.Rgb(209, 209, 209);
    static readonly Color DollRunAmbient = HavaDurumu2.Rgb(99, 99, 99);

    protected override void OnCreate()
    {
        var time = Engine.Time;
        time.TimeScale = 1f;
        time.TargetFrameRate = 60;
        Freeze();

        var prefs = Engine.Prefs;
        bool soundOff = prefs.GetInt(SaveKeys.Sound) != 0;
        Engine.Audio.Paused = soundOff;
        SoundButton?.SetActive(!soundOff);
        SoundButtonOFF?.SetActive(soundOff);

        bool musicOff = prefs.GetInt(SaveKeys.Music) != 0;
        MuteMusic(musicOff);
        MusicButton?.SetActive(!musicOff);
        MusicButtonOFF?.SetActive(musicOff);

        prefs.GetInt(SaveKeys.FirstOpen);
    }

    protected override void OnStart()
    {
        VirtualButtons?.SetActive(false);
        GameObject.Scene.Look.Ambient = MenuAmbient;
    }

    protected override void Update()
    {
        // Read fresh every frame; a new text only when the balance changed.
        int coins = Engine.Prefs.GetInt(SaveKeys.Coins);
        if (coins == shownCoins) return;
        shownCoins = coins;
        LEvels.Show(coinText, coins);
        LEvels.Show(coinText2, coins);
    }

    void Freeze()
    {
        if (script == null) return;
        script.RunSpeed = 0f;
        script.SprintSpeed = 0f;
    }

    // The music switch mutes every music source (the doll run's too), the music player among them.
    void MuteMusic(bool muted) => Engine.Audio.MusicMuted = muted;

    public void SoundOFF()
    {
        Engine.Prefs.SetInt(SaveKeys.Sound, 1);
        Engine.Audio.Paused = true;
    }

    public void SoundON()
    {
        Engine.Prefs.SetInt(SaveKeys.Sound, 0);
        Engine.Audio.Paused = false;
    }

    public void MusicOFF()
    {
        Engine.Prefs.SetInt(SaveKeys.Music, 1);
        MuteMusic(true);
    }

    public void MusicON()
    {
        Engine.Prefs.SetInt(SaveKeys.Music, 0);
        MuteMusic(false);
    }

    /// <summary>The doll run: no rain, the player at its start, the run music, the menu gone, the countdown.</summary>
    public void GameModeBase()
    {
        EndRain(DollRunWeather);
        PlacePlayer(target1);
        BaseOldMusic?.SetActive(false);
        BaseMusic?.SetActive(true);
        BaseLevel?.SetActive(false);
        BaseTime?.SetActive(false);
        sayi1 = true;
        GameObject.Scene.Look.Ambient = DollRunAmbient;
        HideMenuScenery();
        StartCoroutine(GameMode2A());
    }

    /// <summary>The glass run: no rain, the player at the bridge, the menu gone, the countdown.</summary>
    public void GameModeCam()
    {
        EndRain(GlassRunWeather);
        PlacePlayer(target2);
        BaseLevel?.SetActive(false);
        GameObject.Scene.Look.Ambient = MenuAmbient;
        HideMenuScenery();
        StartCoroutine(GameMode2A());
    }

    public void OyunuBaslatt()
    {
        Engine.Prefs.SetInt(SaveKeys.Gamemodee, 1);
        StartCoroutine(StartSequence(voice: true));
    }

    void EndRain(int weather)
    {
        if (scriptHava == null) return;
        scriptHava.Yagmur?.SetActive(false);
        scriptHava.YagmurSes?.SetActive(false);
        scriptHava.sayi = weather;
    }

    void PlacePlayer(GameObject? start)
    {
        Karakter = FindWithTag("Player");
        if (Karakter != null && start != null) Karakter.Transform.Position = start.Transform.Position;
    }

    void HideMenuScenery()
    {
        foreach (var o in disableOlacak) o?.SetActive(false);
    }

    /// <summary>The start-up countdown both modes run.</summary>
    IEnumerator GameMode2A() => StartSequence(voice: false);

    IEnumerator StartSequence(bool voice)
    {
        yield return new Wait(BeforeCountdown);
        geriSayim?.SetActive(true);
        yield return new Wait(CountdownSeconds);
        if (voice) VoiceSound?.SetActive(true);
        virtualButton?.SetActive(true);
        UstMenu?.SetActive(true);
        if (script == null) yield break;
        script.RunSpeed = ModeSpeed;
        script.SprintSpeed = ModeSpeed;
    }

    public void Paused() => Engine.Time.TimeScale = 0f;

    public void Devam()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Audio.Volume = 1f;
    }

    public void Retry() => Reload(LEvels.MainScene);
    public void RetryLevel3() => Reload("level3");
    public void RetryLevel5() => Reload("level 5");
    public void RetryLevel7() => Reload("level7");

    void Reload(string scene)
    {
        Devam();
        Engine.Prefs.SetInt(SaveKeys.FirstOpen, 1);
        Engine.LoadSceneAsync(scene);
    }

    public void SelectGameBack() => Engine.Prefs.SetInt(SaveKeys.FirstOpen, 0);

    public void MenuBaslat()
    {
        Devam();
        StartCoroutine(HideMenu());
    }

    IEnumerator HideMenu()
    {
        yield return new Wait(MenuHideDelay);
        menu?.SetActive(false);
    }

    public void SiyahEkranOynat() => SiyahEkran?.Play();

    /// <summary>The cut to the shop, under the black fade.</summary>
    public void MenuyeGir()
    {
        Cut();
        MenuCam?.SetActive(false);
        ShopCam?.SetActive(true);
    }

    /// <summary>The cut back to the menu, under the black fade.</summary>
    public void MenuBack()
    {
        Cut();
        MenuCam?.SetActive(true);
        ShopCam?.SetActive(false);
    }

    void Cut()
    {
        SiyahEkranObj?.SetActive(true);
        SiyahEkranOynat();
    }

    /// <summary>The store page of the studio's promoted game.</summary>
    public void AdsReklam() => Engine.OpenPage(Engine.Pages.PromotedGame, "promoted game");

    /// <summary>This game's own store page, for rating it.</summary>
    public void RateUs() => Engine.OpenPage(Engine.Pages.RateUs, "rating");

    /// <summary>The studio's social-media page.</summary>
    public void SocialPage() => Engine.OpenPage(Engine.Pages.Social, "social");
}

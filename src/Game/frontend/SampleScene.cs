using Trials.Game.Ads;
using Trials.Game.DollRun;
using Trials.Game.Frontend.CharacterShop;
using Trials.Game.GlassRun;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Frontend;

/// <summary>The main scene: the menu over the field, the doll run, the glass run beside it and the shop.</summary>
public static class SampleScene
{
    public const string Name = LEvels.MainScene;

    /// <summary>The main scene as the scene list holds it; <paramref name="crowd"/> contestants when given.</summary>
    public static SceneEntry Entry(int? crowd = null) => new(Name, s => Build(s, crowd))
    {
        Sounds = MainSceneSounds.Recipes,
        Autopilot = static () => new MainScenePilot(),
        Wires = MainSceneWires.All,
    };

    // A softer sun: the weather's ambient light is bright, and the two add up.
    const float SunIntensity = 0.6f;

    static readonly Mesh Podium = MeshOf(mb =>
    {
        mb.At(At(0, 0.04f, 0), Palette.Pink).Cylinder(1.3f, 1.3f, 0.08f, 36);
        mb.At(At(0, 0.09f, 0), Color.White).Cylinder(1.05f, 1.05f, 0.02f, 36);
    });

    public static void Build(Scene scene) => Build(scene, null);

    static void Build(Scene scene, int? crowd)
    {
        // The shop settles the selection as it loads; the run is rigged on the same character.
        var prefs = scene.Engine.Prefs;
        prefs.SetInt(SaveKeys.KarakterSelect, Shop.StartEntry(prefs, 0));
        var run = DollRunKit.Build(scene, crowdSize: crowd);
        scene.FindFirst<DirectionalLight>()!.Intensity = SunIntensity;
        var camera = run.Camera.GetComponent<Camera>()!;
        var canvas = run.Canvas;
        var start = run.StartPoint.Transform.Position;

        var menu = scene.Create("Menu").AddComponent<Menu>();
        menu.script = run.Movement;
        menu.target1 = run.StartPoint;
        menu.scriptHava = WeatherKit.Build(scene, camera.Transform);
        var glass = GlassBridgeKit.Build(scene, run);
        menu.target2 = glass.StartPoint;
        menu.VirtualButtons = menu.virtualButton = run.Control.GameObject;
        menu.UstMenu = run.TopBar.Root;
        // The signs belong to the run: hidden while the menu shows, up from the countdown on, so the player
        // sees where the doll is in her cycle before the start.
        var signs = scene.Create("RunSigns", canvas);
        run.Hud.RedText.Transform.SetParent(signs.Transform, keepWorld: false);
        run.Hud.GreenText.Transform.SetParent(signs.Transform, keepWorld: false);

        var menuMusic = scene.Create("MenuMusic");
        menu.musicc = SoundBank.AddSource(menuMusic, "menu_music", 0.5f, loop: true, music: true);
        menu.musicc.PlayOnEnable = true;
        menu.BaseOldMusic = menuMusic;
        // The doll's music and song start with the doll run.
        menu.BaseMusic = run.Doll.GameObject.FindChild("DollSounds");
        menu.BaseMusic?.SetActive(false);

        var fade = scene.Create("SiyahEkran");
        menu.SiyahEkran = fade.AddComponent<BlackFade>();
        menu.SiyahEkran.Camera = camera;
        menu.SiyahEkranObj = fade;
        fade.SetActive(false);

        var stage = scene.Create("MenuStage");
        stage.Transform.Position = start;
        Render(stage, Podium, CharacterBuilder.Paint);
        menu.menu = stage;

        menu.geriSayim = CountdownDisplay(canvas);
        var showSigns = canvas.AddComponent<ShowWhile>();
        showSigns.Target = signs;
        showSigns.Any = [menu.geriSayim, run.TopBar.Root];
        var hint = run.Hud.Failed.AddComponent<FailedHint>();
        hint.Panels = glass.Panels;
        hint.Hint = run.Hud.Failed.FindChild("Hint")?.GetComponent<UIText>();
        hint.Timer = run.TopBar.Timer;

        var menuCam = Post(scene, "MenuCam", camera, start + new Vector3(-0.9f, 3.3f, -5.8f), start + new Vector3(0, -1.2f, 14f));
        menu.MenuCam = menuCam.GameObject;

        void Cut()
        {
            fade.SetActive(true);
            menu.SiyahEkranOynat();
        }
        var banner = scene.Create("BannerAds").AddComponent<BannerAdsNew>();
        void Begin(Action mode)
        {
            // The banner runs across the top of the menu only; the run has its own top bar there.
            banner.hideAd();
            Cut();
            mode();
            menu.MenuBaslat();
            run.Camera.Snap();
        }
        void DollRun() => Begin(menu.GameModeBase);
        void GlassRun()
        {
            // The doll and her clock keep to the field: nobody is shot or timed out on the bridge.
            run.Doll.GameObject.SetActive(false);
            run.TopBar.TimerObject.SetActive(false);
            run.Hud.RedText.SetActive(false);
            run.Hud.GreenText.SetActive(false);
            hint.GlassRun = true;
            // On the narrow panes a short A or D is a step across, not a dash for the edge.
            foreach (var p in run.Players) p.Movement.SideShare = GlassBridgeKit.SideShare;
            Begin(menu.GameModeCam);
        }

        ShopKit? shop = null;
        MenuKit? menuUi = null;
        void OpenShop()
        {
            banner.hideAd();
            menu.MenuyeGir();
            menuUi!.Root.SetActive(false);
            shop!.Ui.SetActive(true);
        }
        void LeaveShop()
        {
            banner.ShowAd();
            menu.MenuBack();
            shop!.Ui.SetActive(false);
            menuUi!.Root.SetActive(true);
            // The run follows the character chosen, whatever it was at load.
            menu.script = run.InPlay.PutInPlay(scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect));
        }

        DailyRewardsKit? daily = null;
        BonusCoinsKit? bonus = null;
        GameObject? moreGames = null;
        var extras = new MenuExtras(() => daily?.Root.SetActive(true), () => bonus?.Root.SetActive(true), () => moreGames?.SetActive(true));
        menuUi = MenuKit.Build(canvas, menu, RoundTime(scene), DollRun, GlassRun, OpenShop, extras);
        // After the menu, so they draw over it.
        daily = DailyRewardsKit.BuildRewards(canvas);
        bonus = BonusCoinsKit.Build(canvas);
        var balance = bonus.Root.AddComponent<TextEcho>();
        balance.Source = menuUi.Coins;
        balance.Text = bonus.Offers.coinText;
        moreGames = MoreGamesKit.Build(canvas);
        shop = ShopKit.Build(scene, canvas, camera, run.Players, menu, LeaveShop);
        menu.ShopCam = shop.Post.GameObject;
        menu.BaseLevel = menuUi.LevelPill;
        menu.BaseTime = menuUi.TimePill;
        menu.disableOlacak = new[] { menuUi.Root, menuCam.GameObject, menuUi.SelectPanel, menuUi.RatePrompt, stage };

        var pause = MenuKit.BuildPausePanel(canvas, menu);
        run.TopBar.PauseButton.OnClick = () =>
        {
            menu.Paused();
            pause.SetActive(true);
        };
        run.RetryButton.OnClick = menu.Retry;

        // The interstitial comes up over the finish screen and the failed screen, once it has loaded.
        var reklam = scene.Create("Reklam").AddComponent<Reklam>();
        run.FinishScreen.Panel.AddComponent<WhenShown>().Shown = reklam.showInterstitialAd;
        run.Hud.Failed.AddComponent<WhenShown>().Shown = reklam.showInterstitialAd;

        var levels = scene.Create("Levels").AddComponent<LEvels>();
        levels.script = run.Doll;
        levels.menuLeveltext = menuUi.LevelCaption;
        levels.levelText = run.TopBar.LevelText;
        levels.coinText = menuUi.Coins;
        levels.coinText2 = run.FinishScreen.RewardText;
        levels.RateUs = menuUi.RatePrompt;
        run.FinishScreen.Book = levels.LevelBasarili;
        var echo = levels.GameObject.AddComponent<TextEcho>();
        echo.Source = run.TopBar.LevelText;
        echo.Text = run.FinishScreen.LevelText;

    }

    static CameraPost Post(Scene scene, string name, Camera camera, Vector3 at, Vector3 lookAt)
    {
        var post = scene.Create(name).AddComponent<CameraPost>();
        post.Camera = camera;
        post.Aim(at, lookAt);
        return post;
    }

    /// <summary>The round's length as the timer will give it, for the menu's clock chip.</summary>
    static string RoundTime(Scene scene)
    {
        // The progression brings the cycle into range as it loads; the chip shows the round of that level.
        var prefs = scene.Engine.Prefs;
        SaveKeys.FixUpMainRun(prefs);
        float seconds = Timeleft.RoundSeconds(prefs.GetInt(SaveKeys.LevelsNew), DollRunKit.LateLevelSeconds);
        return seconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " s";
    }

    static GameObject CountdownDisplay(GameObject canvas)
    {
        var text = UiBuilder.Label(canvas, "GeriSayim", "3", 300, Color.White, UiBuilder.Centre, new Vector2(0, -200), new Vector2(700, 360));
        text.Color = Palette.Gold;
        var countdown = text.GameObject.AddComponent<Countdown>();
        countdown.Text = text;
        countdown.Tick = SoundBank.AddSource(text.GameObject, "countdown", 0.8f);
        countdown.Go = SoundBank.AddSource(text.GameObject, "go", 0.9f);
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}

using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Frontend;

/// <summary>
/// The menu over the field: title, level caption, coin balance, play with its game-selection panel, the shop
/// button, the sound and music switches, the page buttons and the rate-us prompt, all wired to the menu; the
/// way back to the hub, the daily rewards, the free coins, the studio's other games and the quit control. The top
/// row sits below the banner that runs across the top of the menu.
/// </summary>
public sealed record MenuKit(GameObject Root, GameObject SelectPanel, UIText LevelCaption, GameObject LevelPill, GameObject TimePill, UIText Coins, GameObject RatePrompt)
{
    public const string Play = "PlayButton", OpenShop = "ShopButton", RateLater = "RateLaterButton";
    public const string Daily = "DailyButton", FreeCoins = "FreeCoinsButton", MoreGames = "MoreGamesButton";
    /// <summary>The menu's and the pause card's way to the settings screen, and its key.</summary>
    public const string Settings = "SettingsButton", PauseSettings = "PauseSettingsButton";
    public const Key SettingsKey = Key.P;
    /// <summary>How far the top row and the title stand below the top, clear of the banner.</summary>
    const float BelowBanner = 140f;
    /// <summary>The two game modes' buttons on the selection panel.</summary>
    public const string DollRunMode = "GameModeBase", GlassRunMode = "GameModeCam", CandyMode = "GameModeCandy";
    /// <summary>The selection panel's button into the "level3" scene, the tug of war.</summary>
    public const string TugMode = "GameModeTug";
    /// <summary>The selection panel's button into the "level7" scene, the glass bridge level.</summary>
    public const string Level7Mode = "GameModeLevel7";

    /// <summary>
    /// Builds the menu's interface under <paramref name="canvas"/>; the two modes start through the given actions,
    /// and <paramref name="extras"/> open the screens beside the menu.
    /// </summary>
    public static MenuKit Build(GameObject canvas, Menu menu, string roundTime, Action dollRun, Action glassRun, Action shop, MenuExtras extras)
    {
        var root = canvas.Scene.Create("MenuUi", canvas);
        root.AddComponent<UIRect>().Stretch();

        Hub.HubKit.BackToHub(root, UiBuilder.TopLeft, new Vector2(40, 50 + BelowBanner), new Vector2(200, 110), Key.Backspace);
        var coins = UiBuilder.CoinPill(root, "CoinPill", "MenuCoins", UiBuilder.TopLeft, new Vector2(270, 50 + BelowBanner), 300);
        menu.coinText = coins;

        Switch(root, menu, "Sound", ImageShape.IconSound, new Vector2(-40, 50 + BelowBanner), Key.N, menu.SoundOFF, menu.SoundON, on => (menu.SoundButton, menu.SoundButtonOFF) = on);
        Switch(root, menu, "Music", ImageShape.IconMusic, new Vector2(-190, 50 + BelowBanner), Key.M, menu.MusicOFF, menu.MusicON, on => (menu.MusicButton, menu.MusicButtonOFF) = on);

        // A wide window's 1080 units of height take the title between the top row's ends and the rest closer together.
        // Drawn smaller there rather than into the coin balance.
        foreach (var (name, text, size, color, y, wideY) in new[] { ("TitleTop", "PLAYGROUND", 120f, Color.White, 210f, 20f), ("TitleBottom", "TRIALS", 170f, Palette.Pink, 340f, 140f) })
        {
            var title = UiBuilder.Label(root, name, text, size, color, UiBuilder.Top, new Vector2(0, y + BelowBanner), new Vector2(1000, size + 20));
            title.ShrinkToFit = true;
            UiBuilder.Wide(title, UiBuilder.Top, new Vector2(0, wideY + BelowBanner), new Vector2(700, size + 20));
        }

        var levelPill = UiBuilder.Wide(UiBuilder.Panel(root, "BaseLevel", UiBuilder.Top, new Vector2(-135, 550 + BelowBanner), new Vector2(330, 100), Palette.Gold),
            UiBuilder.Top, new Vector2(-135, 340 + BelowBanner));
        levelPill.CornerRadius = 50;
        var caption = UiBuilder.Fill(levelPill.GameObject, "MenuLevelText", "LEVEL 1", 56, Palette.Ink);
        var timePill = UiBuilder.Wide(UiBuilder.Panel(root, "BaseTime", UiBuilder.Top, new Vector2(185, 550 + BelowBanner), new Vector2(270, 100), Palette.Ink.WithAlpha(0.8f)),
            UiBuilder.Top, new Vector2(185, 340 + BelowBanner));
        timePill.CornerRadius = 50;
        UiBuilder.IconNumber(timePill, "MenuTimeIcon", ImageShape.IconClock, Color.White, "MenuTimeText", 50, Color.White).Text = roundTime;

        GameObject? select = null;
        var play = UiBuilder.Button(root, Play, "PLAY", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -330), new Vector2(640, 190), () => select?.SetActive(true), Key.Enter);
        play.GameObject.AddComponent<Pulse>();
        UiBuilder.Wide(play, UiBuilder.Bottom, new Vector2(0, -290));
        UiBuilder.Button(root, OpenShop, "SHOP", ButtonStyle.Secondary, UiBuilder.Bottom, new Vector2(-170, -150), new Vector2(300, 130), shop, Key.S);
        Named(root, "RateButton", "RATE US", ImageShape.IconStar, Palette.Gold, 90, 100, menu.RateUs, Key.R);
        Named(root, MoreGames, "MORE GAMES", ImageShape.IconPlay, Palette.Teal, 265, 300, extras.MoreGames, Key.O);
        Named(root, "SocialButton", "FOLLOW US", ImageShape.IconHeart, Palette.Pink, 440, 500, menu.SocialPage, Key.L);

        Side(root, Daily, "DAILY", ImageShape.IconStar, Palette.Gold, UiBuilder.TopLeft, new Vector2(40, 900), new Vector2(60, 480), extras.Daily, Key.D);
        Side(root, FreeCoins, "FREE COINS", ImageShape.IconCoin, Palette.Primary, UiBuilder.TopRight, new Vector2(-40, 900), new Vector2(-60, 480), extras.FreeCoins, Key.F);
        // Under the side buttons: the top row is full with the switches and the quit control.
        UiBuilder.Wide(SettingsGear(root, new Vector2(-55, 1110)), UiBuilder.TopRight, new Vector2(-75, 720));

        // Built after the menu's buttons, so they draw on top and take a shared key first.
        select = BuildSelectPanel(canvas, menu, dollRun, glassRun);
        var prompt = BuildRatePrompt(canvas, menu);
        QuitKit.Build(root, UiBuilder.TopRight, new Vector2(-340, 50 + BelowBanner));
        return new MenuKit(root, select, caption, levelPill.GameObject, timePill.GameObject, coins, prompt);
    }

    // A round button of the bottom row with its name beneath it, so that an icon alone need not say what it opens.
    // A wide window draws the names larger (its text floor), so there the buttons stand further apart.
    static void Named(GameObject root, string name, string label, ImageShape icon, Color color, float x, float wideX, Action open, Key key)
    {
        const float size = 130f, bottom = 150f;
        UiBuilder.Wide(UiBuilder.IconButton(root, name, icon, color, UiBuilder.Bottom, new Vector2(x, -bottom), size, open, key),
            UiBuilder.Bottom, new Vector2(wideX, -bottom));
        UiBuilder.Wide(UiBuilder.Label(root, name + "Label", label, 26, Color.White, UiBuilder.Bottom, new Vector2(x, -(bottom - 50f)), new Vector2(172, 40)),
            UiBuilder.Bottom, new Vector2(wideX, -(bottom - 50f)));
    }

    // A round button at the side of the field with its name beneath it.
    static void Side(GameObject root, string name, string label, ImageShape icon, Color color, Vector2 anchor, Vector2 at, Vector2 wide, Action open, Key key)
    {
        const float size = 150f;
        UiBuilder.Wide(UiBuilder.IconButton(root, name, icon, color, anchor, at, size, open, key), anchor, wide);
        Vector2 Below(Vector2 p) => p + new Vector2(anchor.X == 0 ? size / 2 : -size / 2, size + 10);
        // No wider than twice the way to the window's edge, which a small window's larger letters fill.
        var text = UiBuilder.Label(root, name + "Label", label, 34, Color.White, anchor, Below(at), new Vector2(220, 50));
        text.Pivot = new Vector2(0.5f, 0);
        text.Wide = new Placement(anchor, anchor, text.Pivot, Below(wide), text.Size);
    }

    // Each switch is two buttons, its on look and its off look; a tap swaps them.
    static void Switch(GameObject root, Menu menu, string name, ImageShape icon, Vector2 at, Key key, Action off, Action on, Action<(GameObject, GameObject)> wire)
    {
        UIButton? onLook = null, offLook = null;
        onLook = UiBuilder.IconButton(root, name + "Button", icon, Palette.Secondary, UiBuilder.TopRight, at, 120, () =>
        {
            off();
            onLook!.GameObject.SetActive(false);
            offLook!.GameObject.SetActive(true);
        }, key);
        offLook = UiBuilder.IconButton(root, name + "ButtonOFF", icon, Palette.Danger, UiBuilder.TopRight, at, 120, () =>
        {
            on();
            offLook!.GameObject.SetActive(false);
            onLook.GameObject.SetActive(true);
        }, key);
        var slash = UiBuilder.Panel(offLook.GameObject, name + "Slash", UiBuilder.Centre, Vector2.Zero, new Vector2(96, 12), Color.White, shadow: false);
        slash.CornerRadius = 6;
        offLook.GameObject.SetActive(false);
        wire((onLook.GameObject, offLook.GameObject));
    }

    static GameObject BuildSelectPanel(GameObject canvas, Menu menu, Action dollRun, Action glassRun)
    {
        var panel = UiBuilder.Screen(canvas, "SelectGame", Palette.Veil).GameObject;
        (string Name, string Top, string Bottom, Color Color, Action Start, Key Key)[] modes =
        {
            (DollRunMode, "RED LIGHT", "GREEN LIGHT", Palette.Primary, dollRun, Key.Enter),
            (GlassRunMode, "GLASS", "BRIDGE", Palette.Teal, glassRun, Key.G),
            (TugMode, "TUG", "OF WAR", Palette.Danger, menu.RetryLevel3, Key.T),
            (CandyMode, "CANDY", "CARVING", Palette.Pink, menu.RetryLevel5, Key.C),
            (Level7Mode, "MEMORY", "BRIDGE", Palette.Ink, menu.RetryLevel7, Key.B),
        };
        var card = UiBuilder.Card(panel, "SelectCard", new Vector2(900, ModeTop + modes.Length * ModeStep + 30), new Vector2(0, 40));
        // Three and two side by side in a wide window, clear of the banner.
        UiBuilder.Wide(card, UiBuilder.Centre, new Vector2(0, 70), new Vector2(3 * WideModeStep + 60, ModeTop + 2 * ModeStep + 30));
        UiBuilder.Label(card.GameObject, "SelectTitle", "CHOOSE A GAME", 84, Palette.Ink, UiBuilder.Top, new Vector2(0, 50), new Vector2(820, 110)).Outline = false;
        for (int i = 0; i < modes.Length; i++)
        {
            var m = modes[i];
            var wide = new Vector2(i < 3 ? (i - 1) * WideModeStep : (i - 3.5f) * WideModeStep, ModeTop + i / 3 * ModeStep);
            Mode(card.GameObject, m.Name, m.Top, m.Bottom, m.Color, new Vector2(0, ModeTop + i * ModeStep), wide, m.Start, m.Key);
        }
        UiBuilder.IconButton(card.GameObject, "SelectBack", ImageShape.IconClose, Palette.Danger, UiBuilder.TopRight, new Vector2(30, -30), 110, () =>
        {
            menu.SelectGameBack();
            panel.SetActive(false);
        }, Key.Escape);
        menu.SelectGame = panel;
        panel.SetActive(false);
        return panel;
    }

    // The games' tiles stack down the card, one step apart.
    const float ModeTop = 190f, ModeStep = 250f, ModeHeight = 220f, WideModeStep = 580f, WideModeWidth = 540f;

    static void Mode(GameObject card, string name, string top, string bottom, Color color, Vector2 at, Vector2 wide, Action start, Key key)
    {
        var face = UiBuilder.Panel(card, name, UiBuilder.Top, at, new Vector2(780, ModeHeight), color);
        face.CornerRadius = 44;
        UiBuilder.AddButton(face, start, key);
        UiBuilder.Wide(face, UiBuilder.Top, wide, new Vector2(WideModeWidth, ModeHeight));
        var lines = new Vector2(WideModeWidth - 40, 86);
        UiBuilder.Wide(UiBuilder.Label(face.GameObject, name + "Top", top, 70, Color.White, UiBuilder.Top, new Vector2(0, 28), new Vector2(700, 86)), UiBuilder.Top, new Vector2(0, 28), lines);
        UiBuilder.Wide(UiBuilder.Label(face.GameObject, name + "Bottom", bottom, 70, Color.White, UiBuilder.Top, new Vector2(0, 112), new Vector2(700, 86)), UiBuilder.Top, new Vector2(0, 112), lines);
    }

    static GameObject BuildRatePrompt(GameObject canvas, Menu menu)
    {
        var prompt = UiBuilder.Screen(canvas, "RateUsPrompt", Palette.Veil).GameObject;
        // It comes up as the scene loads, over a menu the player may already be pressing on.
        prompt.AddComponent<HoldOffWhenShown>();
        var card = UiBuilder.Card(prompt, "RateCard", new Vector2(860, 700));
        UiBuilder.Label(card.GameObject, "RateTitle", "ENJOYING IT?", 86, Palette.Ink, UiBuilder.Top, new Vector2(0, 60), new Vector2(780, 110)).Outline = false;
        for (int i = 0; i < 5; i++)
            UiBuilder.Icon(card.GameObject, "RateStar" + i, ImageShape.IconStar, Palette.Gold, UiBuilder.Top, new Vector2((i - 2) * 130, 210), 110).Shadow = true;
        UiBuilder.Button(card.GameObject, "RateUsButton", "RATE US", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(-170, -60), new Vector2(360, 140), () =>
        {
            menu.RateUs();
            prompt.SetActive(false);
        }, Key.Enter);
        UiBuilder.Button(card.GameObject, RateLater, "LATER", ButtonStyle.Secondary, UiBuilder.Bottom, new Vector2(210, -60), new Vector2(300, 140), () => prompt.SetActive(false), Key.Escape);
        prompt.SetActive(false);
        return prompt;
    }

    /// <summary>The pause card over the run: continue, or start the main scene afresh.</summary>
    public static GameObject BuildPausePanel(GameObject canvas, Menu menu)
    {
        var panel = UiBuilder.Screen(canvas, "PausePanel", Palette.Veil).GameObject;
        panel.AddComponent<SoundHold>();
        var card = UiBuilder.Card(panel, "PauseCard", new Vector2(800, 820), popIn: false);
        UiBuilder.Label(card.GameObject, "PauseTitle", "PAUSED", 110, Palette.Ink, UiBuilder.Top, new Vector2(0, 60), new Vector2(700, 140)).Outline = false;
        UiBuilder.Button(card.GameObject, "ContinueButton", "CONTINUE", ButtonStyle.Primary, UiBuilder.Top, new Vector2(0, 240), new Vector2(560, 150), () =>
        {
            menu.Devam();
            panel.SetActive(false);
        }, Key.Escape);
        UiBuilder.Button(card.GameObject, "RestartButton", "MENU", ButtonStyle.Secondary, UiBuilder.Top, new Vector2(0, 420), new Vector2(560, 150), menu.Retry, Key.Backspace);
        PauseSettingsButton(card.GameObject, 600, 150);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>SETTINGS on a pause card, <paramref name="y"/> from its top (P).</summary>
    public static UIButton PauseSettingsButton(GameObject card, float y, float height) =>
        UiBuilder.Button(card, PauseSettings, "SETTINGS", ButtonStyle.Secondary, UiBuilder.Top, new Vector2(0, y), new Vector2(560, height), () => OpenSettings(card), SettingsKey);

    /// <summary>The gear in a menu's top row that opens the settings screen (O).</summary>
    public static UIButton SettingsGear(GameObject parent, Vector2 fromTopRight) =>
        UiBuilder.IconButton(parent, Settings, ImageShape.IconGear, Palette.Secondary, UiBuilder.TopRight, fromTopRight, 120, () => OpenSettings(parent), SettingsKey);

    // The settings screen belongs to the window, not to the scene: the host opens it over whatever is on show.
    static void OpenSettings(GameObject any) => any.Scene.Engine.OpenSettings?.Invoke();
}

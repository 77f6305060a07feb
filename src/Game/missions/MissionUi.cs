using System.Globalization;
using Trials.Game.Frontend;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Missions;

/// <summary>
/// The missions' interface: the briefing with the mission table's three captions, the top bar while playing
/// (mission, objective, pause), the stick and the kick button, and the pause, win, lose and loading screens.
/// The briefing, win and lose buttons bear the numbered levels' names, so that a level's pilot finds them.
/// </summary>
static class MissionUi
{
    public const string MenuButton = "MenuButton";
    public const string LoseMenuButton = "LoseMenuButton";
    public const string PauseButton = "PauseButton";
    public const string ResumeButton = "ResumeButton";
    public const string PauseRetryButton = "PauseRetryButton";
    public const string PauseMenuButton = "PauseMenuButton";
    const float EndCardHeight = 530f;

    /// <summary>The canvas of the cards and the top bar; the stick of the top bar comes back for the player to steer by.</summary>
    public static Joystick Build(Scene scene, MissionPlay play, LevelsOyun table)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var hud = Hud(canvas, play, out var stick, out var mission);
        play.hud = hud;
        play.startpanel = Briefing(canvas, play, table);
        mission.Source = table.levelBelirt;
        play.pausepanel = PauseCard(canvas, play, table);
        play.winpanel = WinCard(canvas, table);
        play.losepanel = LoseCard(canvas, play, table);

        var top = UiBuilder.Canvas(scene, "LoadingCanvas", 10);
        var loading = UiBuilder.Screen(top, "Loading", Palette.Ink).GameObject;
        UiBuilder.Fill(loading, "LoadingText", "LOADING...", 90, Color.White);
        loading.SetActive(false);
        table.loading = loading;
        return stick;
    }

    /// <summary>The kick button goes on the top bar once the player it kicks for stands in the scene.</summary>
    public static void Kick(MissionPlay play, lvl2playerctr player) => KickFightLevel.KickButton(play.hud!, player);

    static GameObject Hud(GameObject canvas, MissionPlay play, out Joystick stick, out TextEcho mission)
    {
        var hud = canvas.Scene.Create("Hud", canvas).AddComponent<UIRect>();
        hud.Stretch();
        var root = hud.GameObject;

        var pill = Pill(root, "HudMissionPill", UiBuilder.TopLeft, new Vector2(36, 60), 300);
        var name = UiBuilder.Fill(pill, "HudMission", "", 52, Palette.Ink);
        // The caption is the briefing's, made after the bar so that the cards draw over it.
        mission = name.GameObject.AddComponent<TextEcho>();
        mission.Text = name;

        var goal = Pill(root, "HudGoalPill", UiBuilder.Top, new Vector2(0, 60), 340);
        play.goalIcon = UiBuilder.Icon(goal, "HudGoalIcon", ImageShape.IconClose, Palette.Danger, new Vector2(0, 0.5f), new Vector2(30, 0), 62);
        play.goal = UiBuilder.Label(goal, "HudGoal", "", 56, Palette.Ink, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(230, 100));
        play.goal.Outline = false;

        UiBuilder.IconButton(root, PauseButton, ImageShape.IconPause, Palette.Secondary, UiBuilder.TopRight, new Vector2(-36, 60), 110, play.Pause, Key.Escape);

        stick = KickFightLevel.Stick(root);
        root.SetActive(false);
        return root;
    }

    static GameObject Pill(GameObject parent, string name, Vector2 anchor, Vector2 position, float width)
    {
        var pill = UiBuilder.Panel(parent, name, anchor, position, new Vector2(width, 110), Palette.Panel);
        pill.CornerRadius = 55;
        return pill.GameObject;
    }

    static GameObject Briefing(GameObject canvas, MissionPlay play, LevelsOyun table)
    {
        var veil = UiBuilder.Screen(canvas, "StartPanel", Palette.Veil.WithAlpha(0.3f)).GameObject;
        // Low on the screen, under the view over the mission's ground.
        // Beside the view in a wide window, which has no room under it.
        var card = UiBuilder.Wide(UiBuilder.Card(veil, "StartPanelCard", new Vector2(880, 860), new Vector2(0, 470)), new Vector2(1, 0.5f), new Vector2(-60, 40)).GameObject;
        table.levelBelirt = Caption(card, "MissionCaption", 100, Palette.Ink, 40);
        play.title = Caption(card, "PlaceCaption", 44, Palette.Teal, 165);

        var coinRow = UiBuilder.Panel(card, "RewardRow", UiBuilder.Top, new Vector2(-200, 240), new Vector2(320, 110), Palette.Ink.WithAlpha(0.08f), shadow: false);
        coinRow.CornerRadius = 55;
        UiBuilder.Icon(coinRow.GameObject, "RewardCoin", ImageShape.IconCoin, Palette.Gold, new Vector2(0, 0.5f), new Vector2(22, 0), 76);
        table.coin = UiBuilder.Label(coinRow.GameObject, "CoinCaption", "", 60, Palette.Ink, new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(200, 90));
        table.coin.Outline = false;

        var killRow = UiBuilder.Panel(card, "TargetRow", UiBuilder.Top, new Vector2(200, 240), new Vector2(320, 110), Palette.Danger.WithAlpha(0.12f), shadow: false);
        killRow.CornerRadius = 55;
        UiBuilder.Icon(killRow.GameObject, "TargetIcon", ImageShape.IconClose, Palette.Danger, new Vector2(0, 0.5f), new Vector2(26, 0), 64);
        table.killedEnemy = UiBuilder.Label(killRow.GameObject, "KillCaption", "", 58, Palette.Danger, new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(210, 90));
        table.killedEnemy.Outline = false;

        play.orders = Caption(card, "OrdersCaption", 44, Palette.Ink.WithAlpha(0.85f), 390);
        play.orders.Bold = false;
        // Two lines: on one it ran past the card's sides.
        var hint = UiBuilder.NamingKeys(UiBuilder.Label(card, "StartKeys", "", 32, Palette.Ink.WithAlpha(0.55f),
            UiBuilder.Top, new Vector2(0, 450), new Vector2(820, 84)), MissionPlay.Keys, upper: true);
        hint.Outline = false;
        hint.Bold = false;
        hint.ShrinkToFit = true;
        play.briefTip = hint;

        MenuAndMain(card, MenuButton, table, LevelPanels.StartButton, "START", play.Begin);
        return veil;
    }

    static UIText Caption(GameObject card, string name, float size, Color color, float y)
    {
        var text = UiBuilder.Label(card, name, "", size, color, UiBuilder.Top, new Vector2(0, y), new Vector2(820, size * 1.3f));
        text.Outline = false;
        return text;
    }

    static GameObject PauseCard(GameObject canvas, MissionPlay play, LevelsOyun table)
    {
        var root = UiBuilder.Dialog(canvas, "PausePanel", new Vector2(820, 1060), ImageShape.IconPause, Palette.Teal, "PAUSED",
            "The guards wait for you.", out var card);
        UiBuilder.Button(card, ResumeButton, "RESUME", ButtonStyle.Primary, UiBuilder.Top, new Vector2(0, 370), new Vector2(560, 150), play.Resume, Key.Escape);
        UiBuilder.Button(card, PauseRetryButton, "RETRY", ButtonStyle.Secondary, UiBuilder.Top, new Vector2(0, 550), new Vector2(560, 130), play.Retry, Key.R);
        UiBuilder.Button(card, PauseMenuButton, "MENU", ButtonStyle.Secondary, UiBuilder.Top, new Vector2(0, 710), new Vector2(560, 130), table.MainMenu, Key.Backspace);
        MenuKit.PauseSettingsButton(card, 870, 130);
        return root;
    }

    /// <summary>A card over a veil, hidden until the mission ends: badge, heading, and the mission's caption beneath.</summary>
    static GameObject EndCard(GameObject canvas, string name, string heading, Color headingColor, ImageShape badge, Color badgeColor, LevelsOyun table, out GameObject card)
    {
        var veil = UiBuilder.Screen(canvas, name, Palette.Veil.WithAlpha(0.3f)).GameObject;
        // Under the close shot of the player, and short enough that its foot stays above the window's offer to watch
        // the replay, four fifths of the way down, however tall the window.
        card = UiBuilder.Card(veil, name + "Card", new Vector2(860, EndCardHeight), new Vector2(0, EndCardHeight / 2f - 30f)).GameObject;
        UiBuilder.Icon(card, name + "Badge", badge, badgeColor, UiBuilder.Top, new Vector2(0, -80), 120).Shadow = true;
        Caption(card, name + "Heading", 72, headingColor, 40).Text = heading;
        var mission = Caption(card, name + "Mission", 52, Palette.Ink, 140);
        var echo = mission.GameObject.AddComponent<TextEcho>();
        echo.Source = table.levelBelirt;
        echo.Text = mission;
        veil.SetActive(false);
        return veil;
    }

    static GameObject WinCard(GameObject canvas, LevelsOyun table)
    {
        var root = EndCard(canvas, "WinPanel", "MISSION COMPLETE", Palette.Primary, ImageShape.IconStar, Palette.Gold, table, out var card);
        var pay = UiBuilder.Panel(card, "WinPay", UiBuilder.Top, new Vector2(0, 222), new Vector2(340, 96), Palette.Ink.WithAlpha(0.08f), shadow: false);
        pay.CornerRadius = 48;
        UiBuilder.Icon(pay.GameObject, "WinCoin", ImageShape.IconCoin, Palette.Gold, new Vector2(0, 0.5f), new Vector2(22, 0), 72);
        var coins = UiBuilder.Label(pay.GameObject, "WinCoins", "+" + LevelsOyun.MissionCoins.ToString(CultureInfo.InvariantCulture), 58, Palette.Ink,
            new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(220, 84));
        coins.Outline = false;
        UiBuilder.Button(card, LevelPanels.NextButton, "CONTINUE", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -44), new Vector2(580, 150), table.LevelBasarili, Key.Enter);
        return root;
    }

    static GameObject LoseCard(GameObject canvas, MissionPlay play, LevelsOyun table)
    {
        var root = EndCard(canvas, "LosePanel", "MISSION FAILED", Palette.Danger, ImageShape.IconClose, Palette.Danger, table, out var card);
        var line = Caption(card, "LoseHint", 38, Palette.Ink.WithAlpha(0.7f), 230);
        line.Bold = false;
        line.ShrinkToFit = true;
        play.loseTip = line;
        MenuAndMain(card, LoseMenuButton, table, LevelPanels.RetryButton, "RETRY", play.Retry);
        return root;
    }

    /// <summary>A card's foot: the mission table's way back to the menu (Backspace) beside the card's main button (Enter).</summary>
    static void MenuAndMain(GameObject card, string menuName, LevelsOyun table, string mainName, string mainLabel, Action main)
    {
        UiBuilder.Button(card, menuName, "MENU", ButtonStyle.Secondary, UiBuilder.Bottom, new Vector2(-240, -60), new Vector2(280, 160), table.MainMenu, Key.Backspace);
        UiBuilder.Button(card, mainName, mainLabel, ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(150, -60), new Vector2(460, 160), main, Key.Enter);
    }
}

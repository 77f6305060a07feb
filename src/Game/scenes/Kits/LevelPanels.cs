using Trials.Game.LevelFramework;
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Scenes.Kits;

/// <summary>
/// The panels of a numbered level, wired into its <see cref="UiManager"/>: start card, gameplay bar with the
/// timer, the song bar and green light, win and lose cards, and the chances display.
/// </summary>
public static class LevelPanels
{
    /// <summary>The start card's, the win card's and the lose card's buttons.</summary>
    public const string StartButton = "btnstart", NextButton = "nextlvl", RetryButton = "btn_retry";
    /// <summary>A main-world lose card's way back to the main scene.</summary>
    public const string MenuButton = "LoseToMenu";

    static readonly Color Track = Color.FromHex(0x1f2a44, 0.55f);

    /// <summary>
    /// Builds every panel under <paramref name="canvas"/>; <paramref name="start"/> picks the start operation, and
    /// <paramref name="songBar"/> keeps the doll run's song bar in the gameplay bar. The lose card comes back for the
    /// level to name what ended the round.
    /// </summary>
    public static LoseCard Build(GameObject canvas, UiManager ui, int levelNumber, string title, string hint, Func<UiManager, Action?> start, bool songBar)
    {
        ui.gameplaypanel = Gameplay(canvas, ui, songBar);
        Chances(canvas);
        ui.startpanel = Parts(canvas, "StartPanel", $"LEVEL {levelNumber}", title, hint, Palette.Ink, ImageShape.IconPlay, Palette.Primary,
            StartButton, "START", start(ui), toHub: true).Veil;
        return Ends(canvas, ui, levelNumber);
    }

    /// <summary>The win and lose cards, hidden, wired into <paramref name="ui"/>: for every numbered level, and all a level with panels of its own takes.</summary>
    public static LoseCard Ends(GameObject canvas, UiManager ui, int levelNumber)
    {
        var win = WinWords(levelNumber);
        ui.winpanel = Parts(canvas, "WinPanel", "YOU WIN!", win.Subtitle, win.Hint, Palette.Primary,
            ImageShape.IconStar, Palette.Gold, NextButton, win.Button, ui.nextlvl).Veil;
        var card = LosePanel(canvas, ui);
        ui.losepanel = card.GameObject;
        ui.winpanel.SetActive(false);
        return card;
    }

    /// <summary>
    /// What a numbered level's win card says: the next level, or after the last one that every trial is won and the
    /// next round begins again at the first.
    /// </summary>
    public static (string Subtitle, string Hint, string Button) WinWords(int levelNumber) =>
        levelNumber >= GameScenes.NumberedLevels
            ? ($"ALL {GameScenes.NumberedLevels} TRIALS CLEARED", "Every trial won! The next round starts again at level 1.", "LEVEL 1")
            : ($"LEVEL {levelNumber} CLEARED", "On to the next trial.", "NEXT LEVEL");

    /// <summary>
    /// The lose card of a numbered level, hidden: it names what ended the round and says what its retry button
    /// (<see cref="UiManager.btn_retry"/>) will do with the chances left.
    /// </summary>
    public static LoseCard LosePanel(GameObject canvas, UiManager ui)
    {
        var (card, lose) = Lose(canvas, "", RetryButton, ui.btn_retry);
        (card.Note, card.RetryLabel) = (lose.Note, lose.ButtonLabel);
        return card;
    }

    /// <summary>
    /// A main-world level's lose card, hidden: it names what ended the round like the numbered levels' card, and
    /// keeps <paramref name="hint"/> (no chances are at stake there). Beside its retry, the back arrow
    /// (<see cref="MenuButton"/>, Backspace as on the main menu's MENU) calls <paramref name="toMenu"/>.
    /// </summary>
    public static LoseCard MainLosePanel(GameObject canvas, string hint, string buttonName, Action? onClick, Action? toMenu)
    {
        var card = Lose(canvas, hint, buttonName, onClick).Card;
        // On the card itself: below it lies the offer to watch the replay.
        UiBuilder.IconButton(card.GameObject.FindChild("LosePanelCard")!, MenuButton, ImageShape.IconBack, Palette.Secondary, UiBuilder.TopRight,
            new Vector2(30, -30), 110, toMenu, Key.Backspace);
        return card;
    }

    static (LoseCard Card, CardParts Parts) Lose(GameObject canvas, string hint, string buttonName, Action? onClick)
    {
        var lose = Parts(canvas, "LosePanel", "YOU LOSE", LoseCard.Eliminated, hint, Palette.Danger,
            ImageShape.IconClose, Palette.Danger, buttonName, LoseCard.Retry, onClick);
        var card = lose.Veil.AddComponent<LoseCard>();
        card.Title = lose.Title;
        lose.Veil.SetActive(false);
        return (card, lose);
    }

    static GameObject Gameplay(GameObject canvas, UiManager ui, bool songBar)
    {
        var scene = canvas.Scene;
        var panel = scene.Create("GameplayPanel", canvas).AddComponent<UIRect>();
        panel.Stretch();
        var pill = UiBuilder.Panel(panel.GameObject, "TimerPill", UiBuilder.Top, new Vector2(0, 60), new Vector2(300, 130), Palette.Panel);
        pill.CornerRadius = 65;
        ui.timershow = UiBuilder.IconNumber(pill, "TimerIcon", ImageShape.IconClock, Palette.Ink, "Timer", 92, Palette.Ink);
        ui.timershow.Text = "65";

        var track = UiBuilder.Panel(panel.GameObject, "SongBar", UiBuilder.Top, new Vector2(0, 226), new Vector2(720, 46), Track, shadow: false);
        track.CornerRadius = 23;
        var red = UiBuilder.Panel(track.GameObject, "Red", UiBuilder.Centre, Vector2.Zero, Vector2.Zero, Palette.Danger, shadow: false);
        red.Stretch();
        red.CornerRadius = 23;
        red.FillAmount = 0f;
        ui.red = red.GameObject;
        var seconds = UiBuilder.Label(track.GameObject, "TimeLeft", "65", 34, Color.White, new Vector2(1, 0.5f), new Vector2(90, 0), new Vector2(120, 46));
        seconds.Rich = true;
        ui.txtpr = seconds;
        track.GameObject.SetActive(songBar);
        var clocks = panel.GameObject.AddComponent<ClockAfterWin>();
        clocks.Ui = ui;
        clocks.Clocks = new[] { pill.GameObject, seconds.GameObject };

        var green = UiBuilder.Panel(panel.GameObject, "Green", UiBuilder.Top, new Vector2(0, 300), new Vector2(600, 120), Palette.Primary);
        green.CornerRadius = 60;
        // A runner beside the words, so the sign is told by its figure as well as its colour.
        UiBuilder.Icon(green.GameObject, "GreenFigure", ImageShape.IconRunner, Color.White, new Vector2(0, 0.5f), new Vector2(60, 0), 90);
        UiBuilder.Label(green.GameObject, "GreenLabel", "GREEN LIGHT", 64, Color.White, UiBuilder.Centre, new Vector2(50, 0), new Vector2(460, 110)).Outline = false;
        green.GameObject.AddComponent<Pulse>();
        green.GameObject.AddComponent<ShowFor>();
        green.GameObject.SetActive(false);
        ui.green = green.GameObject;

        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    // Always on show, so that it starts with the scene and tells the player their chances before play.
    internal static void Chances(GameObject canvas)
    {
        var pill = UiBuilder.Panel(canvas, "Chances", UiBuilder.TopLeft, new Vector2(36, 60), new Vector2(230, 110), Palette.Panel);
        pill.CornerRadius = 55;
        pill.GameObject.AddComponent<livechance>();
        var count = UiBuilder.Label(pill.GameObject, "ChancesText", "3", 68, Palette.Ink, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(110, 100));
        count.Outline = false;
        UiBuilder.Icon(pill.GameObject, "Heart", ImageShape.IconHeart, Palette.Danger, new Vector2(0, 0.5f), new Vector2(26, 0), 76);
    }

    /// <summary>A card in the levels' style over a full-screen veil: badge, heading, title, hint and one main button (Enter).</summary>
    public static GameObject Card(GameObject canvas, string name, string heading, string title, string hint, Color headingColor,
        ImageShape badge, Color badgeColor, string buttonName, string buttonLabel, Action? onClick, bool toHub = false) =>
        Parts(canvas, name, heading, title, hint, headingColor, badge, badgeColor, buttonName, buttonLabel, onClick, toHub).Veil;

    /// <summary>A card's backdrop and the texts that can change after it is built.</summary>
    readonly record struct CardParts(GameObject Veil, UIText Title, UIText Note, UIText ButtonLabel);

    static CardParts Parts(GameObject canvas, string name, string heading, string title, string hint, Color headingColor,
        ImageShape badge, Color badgeColor, string buttonName, string buttonLabel, Action? onClick, bool toHub = false)
    {
        var veil = UiBuilder.Screen(canvas, name, Palette.Veil).GameObject;
        // Shorter and higher in a wide window: its button clears the banner and a caption above it.
        var card = UiBuilder.Wide(UiBuilder.Card(veil, name + "Card", new Vector2(860, 820)), UiBuilder.Centre, new Vector2(0, -50), new Vector2(860, 760));
        UiBuilder.Icon(card.GameObject, name + "Badge", badge, badgeColor, UiBuilder.Top, new Vector2(0, 56), 160).Shadow = true;
        UiBuilder.Label(card.GameObject, name + "Heading", heading, 112, headingColor, UiBuilder.Top, new Vector2(0, 240), new Vector2(800, 130)).Outline = false;
        var caption = UiBuilder.Label(card.GameObject, name + "Title", title, 58, Palette.Ink, UiBuilder.Top, new Vector2(0, 380), new Vector2(800, 80));
        caption.Outline = false;
        var note = UiBuilder.Label(card.GameObject, name + "Hint", hint, 42, Palette.Ink.WithAlpha(0.7f), UiBuilder.Top, new Vector2(0, 462), new Vector2(800, 70));
        note.Outline = false;
        note.Bold = false;
        note.ShrinkToFit = true;
        // Before a level starts nothing is at stake, so its card offers the way back to the hub beside START.
        if (toHub) Hub.HubKit.BackToHub(card.GameObject, UiBuilder.Bottom, new Vector2(-240, -64), new Vector2(280, 160), Key.Backspace);
        var button = UiBuilder.Button(card.GameObject, buttonName, buttonLabel, ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(toHub ? 150 : 0, -64), new Vector2(toHub ? 460 : 580, 160), onClick, Key.Enter);
        return new CardParts(veil, caption, note, button.GameObject.FindChild(buttonName + "Label")!.GetComponent<UIText>()!);
    }
}

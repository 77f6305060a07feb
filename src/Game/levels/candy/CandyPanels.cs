/*
 * Builds the level's interface under one canvas and returns the handles other code needs to drive
 * it. The prompt and the timer's root are siblings that each fill the canvas, while the clock,
 * guide, start button, carving pad and ribbon hang under a panel inside the timer's root. That
 * panel is built hidden, and the timer sits outside it, so hiding the panel leaves the timer's own
 * object active. Pressing start calls the timer, which hides the button and guide and lets the
 * clock and pad take over.
 */
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.Candy;

/// <summary>
/// The candy level's own interface: the prompt to choose a box, then the countdown panel with its guide, start
/// button, carving pad and press gauge, and the "time's up" ribbon.
/// </summary>
public sealed record CandyPanels(GameObject Prompt, Level_5_timer Timer, GameObject PanelTimer, PressGauge Gauge)
{
    /// <summary>
    /// CandyPilot finds the button by this name, so the built object and the pilot must share the
    /// constant.
    /// </summary>
    public const string StartButton = "btn_start";
    public const string CountdownText = "CountdownText";

    // Clear of the house banner along the bottom edge.
    static readonly Vector2 PadAt = new(0, -230), PadSize = new(680, 190);
    /// <summary>
    /// The heading and guide lines take their wide widths from this, less a margin: 580 and 600
    /// inside a 640 card.
    /// </summary>
    const float GuideWideWidth = 640f;

    public static CandyPanels Build(GameObject canvas, string caption)
    {
        var scene = canvas.Scene;
        var prompt = scene.Create("ChooseBox", canvas);
        prompt.AddComponent<UIRect>().Stretch();
        var pill = UiBuilder.Panel(prompt, "CaptionPill", UiBuilder.Top, new Vector2(0, 60), new Vector2(420, 110), Palette.Gold);
        pill.CornerRadius = 55;
        UiBuilder.Fill(pill.GameObject, "Caption", caption, 56, Palette.Ink);
        var title = UiBuilder.Label(prompt, "ChooseTitle", "CHOOSE A BOX", 110, Color.White, UiBuilder.Top, new Vector2(0, 210), new Vector2(1000, 140));
        title.GameObject.AddComponent<Pulse>().Amount = 0.03f;
        // The rows abut: the title ends at 210 + 140 = 350, and this one at 350 + 64 = 414, where
        // the next starts.
        UiBuilder.Label(prompt, "ChooseHint", "Each tin hides a shape. Click one,", 46, Color.White, UiBuilder.Top, new Vector2(0, 350), new Vector2(1000, 64));
        UiBuilder.Label(prompt, "ChooseKeys", "or pick with the arrows and press Enter.", 46, Color.White, UiBuilder.Top, new Vector2(0, 414), new Vector2(1000, 64));

        var timerRoot = scene.Create("Level5Timer", canvas);
        timerRoot.AddComponent<UIRect>().Stretch();
        var timer = timerRoot.AddComponent<Level_5_timer>();
        // total_time is a number of counts and max_time the seconds each one lasts, so the
        // countdown's length depends on both.
        timer.total_time = CandyLevel.CountdownCounts;
        timer.max_time = CandyLevel.SecondsPerCount;

        var panel = scene.Create("PanelTimer", timerRoot);
        panel.AddComponent<UIRect>().Stretch();
        var inGame = scene.Create("InGamePanel", panel);
        inGame.AddComponent<UIRect>().Stretch();
        var clock = UiBuilder.Panel(inGame, "CountdownPill", UiBuilder.Top, new Vector2(0, 60), new Vector2(280, 130), Palette.Panel);
        clock.CornerRadius = 65;
        // Left empty because the timer's OnStart writes the first count into it.
        timer.text_timer = UiBuilder.Fill(clock.GameObject, CountdownText, "", 92, Palette.Ink);
        timer.InGame_panel = inGame;
        var gauge = Pad(inGame);

        var guide = UiBuilder.Card(panel, "Guide", new Vector2(900, 480), new Vector2(0, 230));
        // Beside the candy in a wide window, whose short height has it under the card; its words drawn smaller there.
        UiBuilder.Wide(guide, new Vector2(0, 0.5f), new Vector2(40, -125), new Vector2(GuideWideWidth, 480));
        var heading = UiBuilder.Label(guide.GameObject, "GuideTitle", "HOW TO CARVE", 84, Palette.Ink, UiBuilder.Top, new Vector2(0, 50), new Vector2(820, 110));
        heading.Outline = false;
        // The wide layout narrows the heading from 820 to 580 at the same font size, so the words
        // must be able to shrink.
        heading.ShrinkToFit = true;
        UiBuilder.Wide(heading, UiBuilder.Top, new Vector2(0, 50), new Vector2(GuideWideWidth - 60, 110));
        string[] lines = ["Hold the mouse button or {Space}:", "the needle runs round the shape.", "Let go when it shakes,", "or the candy cracks!"];
        for (int i = 0; i < lines.Length; i++)
        {
            // Rows start at 165, 235, 305 and 375, so the last ends at 439, inside the card's 480.
            // The label is made empty because NamingKeys supplies its text.
            var line = UiBuilder.NamingKeys(UiBuilder.Label(guide.GameObject, "GuideLine" + i, "", 46, Palette.Ink.WithAlpha(0.8f), UiBuilder.Top, new Vector2(0, 165 + i * 70), new Vector2(840, 64)), lines[i]);
            UiBuilder.Wide(line, UiBuilder.Top, new Vector2(0, 165 + i * 70), new Vector2(GuideWideWidth - 40, 64));
            line.ShrinkToFit = true;
            line.Outline = false;
            // Rows 0 and 2, the two instructions, are bold; the rows that finish them are not.
            line.Bold = i % 2 == 0;
        }
        timer.guide = guide.GameObject;
        // Over the carving pad, which it uncovers once pressed.
        timer.btn_start = UiBuilder.Button(panel, StartButton, "START", ButtonStyle.Primary, UiBuilder.Bottom, PadAt, PadSize, timer.btn_start_game, Key.Enter).GameObject;

        // Parented to the panel, not to InGamePanel, because the timer hides InGamePanel just
        // after showing this. It shares the guide's height, which is free once start has been
        // pressed.
        var ribbon = UiBuilder.Panel(panel, "TimesUp", UiBuilder.Top, new Vector2(0, 230), new Vector2(820, 150), Palette.Danger);
        ribbon.CornerRadius = 40;
        UiBuilder.Fill(ribbon.GameObject, "TimesUpText", "TIME'S UP!", 96, Color.White);
        ribbon.GameObject.AddComponent<Pulse>();
        ribbon.GameObject.SetActive(false);
        timer.lose_panel = ribbon.GameObject;

        // Hidden only after everything is wired, so whoever activates it shows a complete panel.
        panel.SetActive(false);
        return new CandyPanels(prompt, timer, panel, gauge);
    }

    // The carving pad at the bottom: a word that follows the needle, and a bar of how long the press has lasted.
    static PressGauge Pad(GameObject inGame)
    {
        var pad = UiBuilder.Panel(inGame, "CarvePad", UiBuilder.Bottom, PadAt, PadSize, Palette.Secondary);
        pad.CornerRadius = 80;
        var word = UiBuilder.Label(pad.GameObject, "CarveWord", PressGauge.Hold, 70, Palette.Ink, UiBuilder.Top, new Vector2(0, 30), new Vector2(640, 90));
        word.Outline = false;
        var keys = UiBuilder.Label(pad.GameObject, "CarveKeys", "", 38, Palette.Ink.WithAlpha(0.6f), UiBuilder.Top, new Vector2(0, 118), new Vector2(640, 50));
        UiBuilder.NamingKeys(keys, "mouse button or {Space}");
        keys.Outline = false;
        keys.Bold = false;
        // A sibling of the pad: the pad spans 230 to 420 up from the bottom edge, so the bar at
        // 450 clears it by 30.
        var track = UiBuilder.Panel(inGame, "PressTrack", UiBuilder.Bottom, new Vector2(0, -450), new Vector2(620, 40), Palette.Ink.WithAlpha(0.55f), shadow: false);
        track.CornerRadius = 20;
        var fill = UiBuilder.Panel(track.GameObject, "PressFill", UiBuilder.Centre, Vector2.Zero, Vector2.Zero, Palette.Primary, shadow: false);
        // Replaces the zero size given above with the track's own, so resizing the track needs no
        // change here.
        fill.Stretch();
        fill.CornerRadius = 20;
        fill.FillAmount = 0f;
        var gauge = inGame.AddComponent<PressGauge>();
        gauge.Fill = fill;
        gauge.Label = word;
        gauge.Keys = keys;
        gauge.Pad = pad;
        return gauge;
    }
}

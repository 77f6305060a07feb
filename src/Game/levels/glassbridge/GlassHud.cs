using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// What the glass bridge shows over the view: the call to watch during the preview, and in play the countdown,
/// the row reached and how to pick a panel. It sits under the cards, on a canvas of its own.
/// </summary>
sealed record GlassHud(GameObject InGame, UIText Countdown, GameObject Preview, GameObject Top)
{
    public static GlassHud Build(Scene scene, Level_4_Controller controller, string seconds)
    {
        var canvas = UiBuilder.Canvas(scene, "HudCanvas", sortOrder: -1);

        var preview = scene.Create("PreviewHint", canvas);
        preview.AddComponent<UIRect>().Stretch();
        var call = UiBuilder.Panel(preview, "WatchPill", UiBuilder.Top, new Vector2(0, 200), new Vector2(820, 130), Palette.Ink.WithAlpha(0.82f));
        call.CornerRadius = 65;
        UiBuilder.Fill(call.GameObject, "WatchText", "WATCH THE SAFE PANELS", 60, Palette.Gold);
        call.GameObject.AddComponent<Pulse>().Amount = 0.03f;
        UiBuilder.Label(preview, "WatchHint", "Only the glass that lights up will hold you.", 44, Color.White, UiBuilder.Top, new Vector2(0, 350), new Vector2(1000, 70));

        var inGame = scene.Create("InGamePanel", canvas);
        inGame.AddComponent<UIRect>().Stretch();
        var pill = UiBuilder.Panel(inGame, "TimerPill", UiBuilder.Top, new Vector2(0, 60), new Vector2(280, 130), Palette.Panel);
        pill.CornerRadius = 65;
        var countdown = UiBuilder.Fill(pill.GameObject, "Countdown", seconds, 92, Palette.Ink);
        var rowPill = UiBuilder.Panel(inGame, "RowPill", UiBuilder.Top, new Vector2(0, 214), new Vector2(380, 88), Palette.Ink.WithAlpha(0.8f));
        rowPill.CornerRadius = 44;
        var row = UiBuilder.Fill(rowPill.GameObject, "RowText", "", 48, Color.White);
        var counter = inGame.AddComponent<RowCounter>();
        counter.Controller = controller;
        counter.Text = row;

        // Clear of the house banner along the bottom edge.
        var help = UiBuilder.Panel(inGame, "PickHelp", UiBuilder.Bottom, new Vector2(0, -196), new Vector2(900, 124), Palette.Ink.WithAlpha(0.72f));
        help.CornerRadius = 44;
        var tap = UiBuilder.Label(help.GameObject, "PickTap", PickHelp.PanelTap, 44, Color.White, UiBuilder.Top, new Vector2(0, 10), new Vector2(860, 58));
        tap.Outline = false;
        var keys = UiBuilder.Label(help.GameObject, "PickKeys", PickHelp.PanelKeys, 36, Palette.Gold, UiBuilder.Top, new Vector2(0, 68), new Vector2(860, 48));
        keys.Outline = false;
        keys.Bold = false;
        // Only while a pick can be made.
        var shown = inGame.AddComponent<PickHelp>();
        shown.Controller = controller;
        shown.Help = help.GameObject;
        (shown.Tap, shown.Keys) = (tap, keys);
        inGame.SetActive(false);

        // Always on show over both, for the main world's level caption.
        var top = scene.Create("HudTop", canvas);
        top.AddComponent<UIRect>().Stretch();
        return new GlassHud(inGame, countdown, preview, top);
    }

    /// <summary>The "LEVEL n" caption in the top left, as the main run shows it.</summary>
    public UIText Caption()
    {
        var pill = UiBuilder.Panel(Top, "LevelPill", UiBuilder.TopLeft, new Vector2(36, 60), new Vector2(300, 110), Palette.Gold);
        pill.CornerRadius = 55;
        return UiBuilder.Fill(pill.GameObject, "LevelCaption", "", 54, Palette.Ink);
    }
}

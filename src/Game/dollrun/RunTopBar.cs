using Trials.Game.Scenes.Ui;

namespace Trials.Game.DollRun;

/// <summary>
/// The in-run top bar: the round timer in a clock pill, the level caption and the pause button. It starts hidden;
/// showing it starts the timer, because the timer counts from its object's first active frame.
/// </summary>
public sealed record RunTopBar(GameObject Root, GameObject TimerObject, Timeleft Timer, UIText TimerText, UIText LevelText, UIButton PauseButton)
{
    public static RunTopBar Build(GameObject canvas, Baby doll, float sceneTime)
    {
        var scene = canvas.Scene;
        var bar = scene.Create("UstMenu", canvas);
        var pill = UiBuilder.Panel(bar, "TimerPill", UiBuilder.Top, new Vector2(0, 40), new Vector2(330, 130), Palette.Ink.WithAlpha(0.82f));
        pill.CornerRadius = 65;
        var text = UiBuilder.IconNumber(pill, "TimerIcon", ImageShape.IconClock, Color.White, "TimeText", 84, Color.White);
        text.Text = "";
        var timer = pill.GameObject.AddComponent<Timeleft>();
        timer.timeLeft = sceneTime;
        timer.startText = text;
        timer.script = doll;

        var level = UiBuilder.Label(bar, "RunLevelText", "", 54, Color.White, UiBuilder.TopLeft, new Vector2(40, 70), new Vector2(300, 80));
        level.Align = TextAlign.Left;
        var pause = UiBuilder.IconButton(bar, "PauseButton", ImageShape.IconPause, Palette.Secondary, UiBuilder.TopRight, new Vector2(-40, 40), 130, null, Key.Escape);
        bar.SetActive(false);
        return new RunTopBar(bar, pill.GameObject, timer, text, level, pause);
    }
}

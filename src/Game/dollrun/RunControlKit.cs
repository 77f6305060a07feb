using Trials.Game.Scenes.Ui;

namespace Trials.Game.DollRun;

/// <summary>The on-screen run control at the bottom of the screen: a ring to drag in and a knob.</summary>
public static class RunControlKit
{
    public const string Name = "RunControl";
    public const float Diameter = 380f;

    public static RunControl Build(GameObject canvas, GameObject runningSound)
    {
        var control = UiBuilder.Joystick<RunControl>(canvas, Name, "Ring", "Knob", Diameter, 170);
        // In the corner of a wide window, whose short height would put it over the runner.
        UiBuilder.Wide(control, UiBuilder.BottomLeft, new Vector2(80, -60));
        control.RunningSound = runningSound;
        runningSound.SetActive(false);
        return control;
    }
}

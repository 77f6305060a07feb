using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.DollRun;

/// <summary>The doll-run level's on-screen joystick at the bottom of the gameplay panel: a ring to drag in and a knob.</summary>
public static class Level1Joystick
{
    const float Diameter = 360f;

    public static Joystick Build(GameObject panel)
    {
        // Clear of the house banner along the bottom edge; in a wide window in the corner, off the runner.
        return UiBuilder.Wide(UiBuilder.Joystick<Joystick>(panel, "Joystick", "StickRing", "StickKnob", Diameter, 300), UiBuilder.BottomLeft, new Vector2(80, -190));
    }
}
